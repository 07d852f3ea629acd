using System.Collections;
using Battle.Data;
using Battle.Phases;
using Common;

namespace PVPBattle.Phases;

/// <summary>
/// A special move of a PVP battle: the single-player clash, whose every step goes into the battle's log. Under the
/// PVP controller the clash is not played yet: the phase takes both sides' pending requests and ends at once, as a
/// draw.
/// </summary>
public class PVPSkillPhase(bool isByPlayer, CardData? skill, List<BattleLogData> battleLog) : SkillPhase(isByPlayer, skill), IPVPPhase
{
    /// <summary>The log of the whole PVP battle, which this clash adds to.</summary>
    public List<BattleLogData> BattleLog { get; } = battleLog;

    public IEnumerator SyncReady()
    {
        yield break;
    }

    public override IEnumerator Run()
    {
        if (Hub.Phase is not PVPPhaseController controller)
        {
            return base.Run();
        }
        controller.SkillNet.Requested = null;
        controller.SkillNet.EnemyRequested = null;
        Hub.Skill.Requested = null;
        return Ended();
    }

    private static IEnumerator Ended()
    {
        yield break;
    }
}
