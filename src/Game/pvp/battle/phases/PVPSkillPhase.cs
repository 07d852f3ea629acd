using Battle.Data;
using Battle.Phases;
using Common;

namespace PVPBattle.Phases;

/// <summary>A special move of a PVP battle: the single-player clash, whose every step goes into the battle's log.</summary>
public class PVPSkillPhase(bool isByPlayer, CardData? skill, List<BattleLogData> battleLog) : SkillPhase(isByPlayer, skill)
{
    /// <summary>The log of the whole PVP battle, which this clash adds to.</summary>
    public List<BattleLogData> BattleLog { get; } = battleLog;
}
