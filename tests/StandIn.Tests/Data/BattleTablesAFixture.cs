/*
 * Builds broken variants of loaded tables by name. The theory takes a name from Faults and hands
 * it to Apply with freshly loaded tables; Apply returns a copy made with a with expression, in
 * which one list is replaced, plus the id, key or level the problem text must contain. Added rows
 * borrow their other references from rows already present, so that the named value is the only one
 * to raise a problem. The faults lean on fighter 100001 and on the first AI and marker-table rows,
 * which the loaded data must therefore hold.
 */
using Data.Master;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>Single faults laid over good tables; each should be the one problem the check reports.</summary>
internal static class BattleTablesAFixture
{
    /// <summary>
    /// Each name must match an arm of Apply letter for letter, because an unknown name ends in
    /// ArgumentOutOfRangeException. A new fault needs an entry here and an arm there; an arm
    /// without an entry is not run.
    /// </summary>
    public static IEnumerable<object[]> Faults =>
    [
        ["AI row names a missing marker row"],
        ["marker table names a missing marker step"],
        ["marker table after a gap"],
        ["fighter without a table for its top level"],
        ["finish names another fighter's motion"],
        ["practice AI row missing"],
        ["battle setting missing"],
        ["initial costume of another fighter"],
    ];

    /// <summary>The tables with the named fault, and a text the one problem must contain.</summary>
    public static (BattleTablesA Tables, string Expected) Apply(string fault, BattleTablesA t) => fault switch
    {
        "AI row names a missing marker row" => (t with
        {
            AIs = [.. t.AIs, AIMaster.CreateFrom(new GetMasterData.MstAiPatternItem
            {
                map_id = 9000777, map_attack_skill = t.AIs[0].AttackTimingAI, map_buff_skill = t.AIs[0].BuffTimingAI,
                map_attack_logic = t.AIs[0].AttackLogicAI, map_deffence_logic = t.AIs[0].DefenseLogicAI,
                map_marker_step1 = 9499999, map_marker_step2 = t.AIs[0].ExtraAttackMarkerAI,
                map_rash_tap_min = 5, map_rash_tap_max = 9,
            })],
        }, "9499999"),
        "marker table names a missing marker step" => (t with
        {
            MarkerTables = [.. t.MarkerTables, MarkerTableMaster.CreateFrom(new GetMasterData.MstMarkerTableItem
            {
                mmt_character_id = 100001, mmt_no = NextNo(t, 100001), mmt_data_0 = t.MarkerTables[0].Datas[0],
                mmt_data_2 = 100001999, mmt_level = 1,
            })],
        }, "100001999"),
        "marker table after a gap" => (t with
        {
            MarkerTables = [.. t.MarkerTables, MarkerTableMaster.CreateFrom(new GetMasterData.MstMarkerTableItem
            {
                mmt_character_id = 100001, mmt_no = NextNo(t, 100001) + 1, mmt_data_0 = t.MarkerTables[0].Datas[0], mmt_level = 1,
            })],
        }, $"No {NextNo(t, 100001) + 1}"),
        "fighter without a table for its top level" => (t with
        {
            MarkerTables = [.. t.MarkerTables.Where(r => r.CharacterID != 100001 || r.Level != TopLevel(t, 100001))],
        }, $"level {TopLevel(t, 100001)}"),
        "finish names another fighter's motion" => (t with
        {
            FinishMotions = [.. t.FinishMotions.Select(r => r.CharacterID != 100001 ? r : FinishMotionMaster.CreateFrom(
                new GetMasterData.MstFinishMotionItem { mfm_id = 100001, mfm_finish_motion1 = r.Motions[0], mfm_finish_motion2 = 10000201 }))],
        }, "10000201"),
        "practice AI row missing" => (t with { AIs = [.. t.AIs.Where(r => r.AIID != 9000998)] }, "9000998"),
        "battle setting missing" => (t with { BattleSettings = [.. t.BattleSettings.Where(r => r.Key != "RushBaseTime")] }, "RushBaseTime"),
        "initial costume of another fighter" => (t with
        {
            Statuses = [.. t.Statuses.Select(r => r.CharacterID != 100001 ? r : WithCostume(r, 1000021))],
        }, "1000021"),
        _ => throw new ArgumentOutOfRangeException(nameof(fault), fault, null),
    };

    /// <summary>
    /// Gives the number right after the fighter's highest. With tables 1 to 7 it returns 8, which
    /// continues the run, while the gap fault uses 8 + 1 = 9 and leaves 8 empty. Max throws when
    /// the fighter has no table.
    /// </summary>
    private static int NextNo(BattleTablesA t, int fighter) => t.MarkerTables.Where(r => r.CharacterID == fighter).Max(r => r.No) + 1;

    /// <summary>
    /// Apply drops the tables of this level and expects the level in the problem text, read from
    /// the tables before the removal. Those rows must carry the fighter's last numbers, or the
    /// removal would also open a gap in the numbering.
    /// </summary>
    private static int TopLevel(BattleTablesA t, int fighter) => t.MarkerTables.Where(r => r.CharacterID == fighter).Max(r => r.Level);

    /// <summary>
    /// Rebuilds the row through CreateFrom with only the costume changed. The other values must be
    /// carried over, since an omitted one would stay at its default and could raise a second
    /// problem, such as a step count of 0. The row must have at least eight card slots, because
    /// they are read by index.
    /// </summary>
    private static CharacterStatusMaster WithCostume(CharacterStatusMaster row, int costume) =>
        CharacterStatusMaster.CreateFrom(new GetMasterData.MstCharacterStatusItem
        {
            mcs_id = row.CharacterID, mcs_init_hitpoint = row.InitHitPoint, mcs_init_attack = row.InitAttack,
            mcs_init_defense = row.InitDefense, mcs_init_speed = row.InitSpeed, mcs_init_mind = row.InitMind,
            mcs_basic_skill_gauge_gain = row.SkillGaugeGainBase, mcs_auto_skill_gauge_gain = row.SkillGaugeGainAuto,
            mcs_dying_basic_skill_gauge_gain = row.DyingSkillGaugeGainBase, mcs_dying_auto_skill_gauge_gain = row.DyingSkillGaugeGainAuto,
            mcs_normal_attack_num = row.AttackStepCount, mcs_add_attack_num = row.ExtraAttackStepCount,
            mcs_marker_first_half = row.MarkerSpeedBefore, mcs_marker_last_half = row.MarkerSpeedAfter,
            mcs_init_skill_id_1 = row.InitSkillIds[0], mcs_init_skill_id_2 = row.InitSkillIds[1],
            mcs_init_skill_id_3 = row.InitSkillIds[2], mcs_init_skill_id_4 = row.InitSkillIds[3],
            mcs_init_skill_id_5 = row.InitSkillIds[4], mcs_init_skill_id_6 = row.InitSkillIds[5],
            mcs_init_skill_id_7 = row.InitSkillIds[6], mcs_init_skill_id_8 = row.InitSkillIds[7],
            mcs_init_costume_id = costume, mcs_init_skin_id = row.InitSkinID,
        });
}
