/*
 * Puts the static master-data tables into a small, known state in which every reference the
 * battle-table rules follow ends on a row. Fill empties fifteen tables through Clear and then adds
 * rows tied together by the constants at the top. AddEffect and AddLine add single rows to
 * whatever the store already holds and clear nothing. The store is shared static state, so rows
 * added after Fill stay there until the next Fill or load empties the tables.
 */
using Data.Master;
using WebAPI;

namespace StandIn.Tests.Data;

/// <summary>
/// The smallest world the battle-table rules accept: one fighter with one motion, one attack card with a damage
/// effect and a buff effect and its status, two rarities' worth of caps and costs, a line, skill logic named by an
/// AI row, and the fighter's rush and rank rows. Each row is made by its table's own <c>CreateFrom</c>.
/// </summary>
internal static class BattleTablesBFixture
{
    public const int Fighter = 100001;
    public const int Motion = 10000101;
    public const int Card = 101001;
    public const int SkillMotion = 1000011;
    public const int Logic = 9100001;

    /// <summary>
    /// Clears first, so that calling it again gives the same rows instead of adding to the earlier
    /// ones.
    /// </summary>
    public static void Fill()
    {
        Clear();
        CharacterInfoMaster.Manager.Add(CharacterInfoMaster.CreateFrom(new GetMasterData.MstCharacterInfoItem { mci_id = Fighter }));
        CharacterStatusMaster.Manager.Add(CharacterStatusMaster.CreateFrom(
            new GetMasterData.MstCharacterStatusItem { mcs_id = Fighter, mcs_init_skill_id_1 = Card }));
        // The owner has to be Fighter and the type the normal one, because the rush row below
        // names this motion and CheckMotionLists tests both.
        MotionMaster.Manager.Add(MotionMaster.CreateFrom(
            new GetMasterData.MstMotionItem { mm_id = Fighter, mm_motion_id = Motion, mm_motion_type = 1 }));
        // Both logic columns name the same id, so the single skill-logic row added below answers
        // both lookups.
        AIMaster.Manager.Add(AIMaster.CreateFrom(
            new GetMasterData.MstAiPatternItem { map_id = 9000998, map_attack_logic = Logic, map_deffence_logic = Logic }));
        // These caps, the rarity rows and the cost rows below have to move together: raising SR to
        // 3 here alone makes CheckRarities ask for a level 3 cost that no row gives.
        foreach (var (rarity, cap) in new[] { ("N", 3), ("R", 3), ("SR", 2), ("SSR", 2) })
        {
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(
                new GetMasterData.MstSettingParamsItem { sp_key = SettingKeys.SkillLevelLimitPrefix + rarity, sp_value = $"{cap}" }));
        }

        // Rarity 1 asks for no line art, and type 1 asks for a damage effect, which effect 1 below
        // supplies.
        SkillBaseMaster.Manager.Add(SkillBaseMaster.CreateFrom(new GetMasterData.MstSkillBaseItem
        {
            msb_id = Card, msb_name = "正拳突き", msb_rarity = 1, msb_type = 1, msb_attribute = 1, msb_restriction_id = Fighter,
            msb_gauge_cost = 1, msb_available = 1, msb_flying_type = 1, msb_image = $"{Card}", msb_skill_motion = SkillMotion,
        }));
        AddEffect(Card, 1, 102);
        AddEffect(Card, 2, 302);
        // The status id equals the code of effect 2, since CheckEffects looks a status up by the
        // whole effect code.
        SkillAbnormalStateMaster.Manager.Add(SkillAbnormalStateMaster.CreateFrom(
            new GetMasterData.MstSkillAbnormalStateItem { msas_id = 302, msas_name = "攻撃力", msas_type_1 = 1 }));
        for (var rarity = 1; rarity <= 4; rarity++)
        {
            SkillRarityMaster.Manager.Add(SkillRarityMaster.CreateFrom(new GetMasterData.MstSkillRarityItem
            {
                msr_rarity = rarity, msr_max_level = rarity <= 2 ? 3 : 2, msr_exp_pattern_id = rarity,
            }));
            // Starts at 2 because no cost is asked for level 1. Rarities 1 and 2 get levels 2 and
            // 3, rarities 3 and 4 only level 2, six rows in all.
            for (var level = 2; level <= (rarity <= 2 ? 3 : 2); level++)
            {
                SkillExpPatternMaster.Manager.Add(SkillExpPatternMaster.CreateFrom(new GetMasterData.MstSkillExpPatternItem
                {
                    msep_id = rarity, msep_level = level, msep_required_num = 1, msep_price = 10,
                }));
            }
        }
        SkillMotionMaster.Manager.Add(SkillMotionMaster.CreateFrom(new GetMasterData.MstSkillMotionItem
        {
            msm_id = SkillMotion, msm_cutin = "Skill_Pose_Punch", msm_after = "Skill_After_Punch", msm_sound_id = "se_3012_vorn_PH",
        }));
        AddLine(Fighter, 1);
        SkillLogicMaster.Manager.Add(SkillLogicMaster.CreateFrom(new GetMasterData.MstAiSkillLogicItem { masl_id = Logic, masl_cond_cost = 1 }));
        RushMotionMaster.Manager.Add(RushMotionMaster.CreateFrom(new GetMasterData.MstRushMotionItem { mrm_id = Fighter, mrm_motion1 = Motion }));
        MotionRankMaster.Manager.Add(MotionRankMaster.CreateFrom(new GetMasterData.MstMotionRankItem
        {
            mmr_id = Fighter, mmr_rank1_main_motion1 = Motion, mmr_rank1_sub_motion1 = Motion, mmr_rank2_main_motion1 = Motion,
            mmr_rank2_sub_motion1 = Motion, mmr_rank3_main_motion1 = Motion, mmr_rank3_sub_motion1 = Motion,
        }));
    }

    /// <summary>
    /// The number is taken as given: after Fill the card holds effects 1 and 2, so adding 3 keeps
    /// the run whole, while adding 4 leaves a gap that CheckCards reports.
    /// </summary>
    public static void AddEffect(int card, int no, int code) =>
        SkillParamsMaster.Manager.Add(SkillParamsMaster.CreateFrom(new GetMasterData.MstSkillParamsItem
        {
            msp_id = card, msp_no = no, msp_level_obtained = 1, msp_type = code, msp_target = 1, msp_probability = 100,
        }));

    public static void AddLine(int fighter, int no) =>
        SkillWordsMaster.Manager.Add(SkillWordsMaster.CreateFrom(new GetMasterData.MstSkillWordsItem
        {
            msw_id = fighter, msw_no = no, msw_turn = 1, msw_first = "はっ", msw_last = "！",
        }));

    /// <summary>
    /// Has to name each table that Fill writes to; rows of a table left out here would survive from
    /// an earlier test.
    /// </summary>
    private static void Clear()
    {
        SkillBaseMaster.Manager.Clear();
        SkillParamsMaster.Manager.Clear();
        SkillAbnormalStateMaster.Manager.Clear();
        SkillRarityMaster.Manager.Clear();
        SkillExpPatternMaster.Manager.Clear();
        SkillMotionMaster.Manager.Clear();
        SkillWordsMaster.Manager.Clear();
        SkillLogicMaster.Manager.Clear();
        RushMotionMaster.Manager.Clear();
        MotionRankMaster.Manager.Clear();
        CharacterInfoMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Clear();
        MotionMaster.Manager.Clear();
        AIMaster.Manager.Clear();
        SettingMaster.Manager.Clear();
    }
}
