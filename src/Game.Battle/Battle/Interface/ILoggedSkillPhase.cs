using Common;

namespace Battle.Interface;

/// <summary>
/// A skill phase whose clash is recorded in a battle log, as a PVP battle's is: the skill calculator's recorder binds
/// to each one that starts.
/// </summary>
public interface ILoggedSkillPhase : ISkillPhase
{
    /// <summary>The battle's log the clash's steps are added to.</summary>
    List<BattleLogData> BattleLogList { get; }
}
