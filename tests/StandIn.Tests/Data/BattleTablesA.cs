using Data.Master;

namespace StandIn.Tests.Data;

/// <summary>
/// The battle-facing master tables of the fighters, their motions, finishes, markers, costumes and the AI, as
/// converted rows in file order (duplicates included), with the neighbouring tables they refer to.
/// </summary>
internal sealed record BattleTablesA
{
    public required IReadOnlyList<AIMaster> AIs { get; init; }
    public required IReadOnlyList<AttackTimingAIMaster> AttackTimings { get; init; }
    public required IReadOnlyList<BuffTimingAIMaster> BuffTimings { get; init; }
    public required IReadOnlyList<MarkerAIMaster> MarkerAIs { get; init; }
    public required IReadOnlyList<BattleSettingMaster> BattleSettings { get; init; }
    public required IReadOnlyList<BattleActionTextMaster> ActionTexts { get; init; }
    public required IReadOnlyList<CharacterStatusMaster> Statuses { get; init; }
    public required IReadOnlyList<CharacterInfoMaster> Infos { get; init; }
    public required IReadOnlyList<CharacterBattleVoiceMaster> Voices { get; init; }
    public required IReadOnlyList<CharacterCostumeMaster> Costumes { get; init; }
    public required IReadOnlyList<DressupSkinMaster> Skins { get; init; }
    public required IReadOnlyList<MotionMaster> Motions { get; init; }
    public required IReadOnlyList<FinishMotionMaster> FinishMotions { get; init; }
    public required IReadOnlyList<FinishMotionParamsMaster> FinishParams { get; init; }
    public required IReadOnlyList<CounterMotionMaster> CounterMotions { get; init; }
    public required IReadOnlyList<CounterFinishMotionMaster> CounterFinishMotions { get; init; }
    public required IReadOnlyList<MarkerDataMaster> MarkerDatas { get; init; }
    public required IReadOnlyList<MarkerTableMaster> MarkerTables { get; init; }

    // Neighbouring tables the rows above refer to.
    public required IReadOnlyList<SkillLogicMaster> SkillLogics { get; init; }
    public required IReadOnlyList<SkillBaseMaster> Skills { get; init; }
    public required IReadOnlyList<SettingMaster> Settings { get; init; }
}
