/*
 * Checks the three tables that describe a fighter: starting status, profile information and battle
 * voices. Status and Info build complete wire items with the few values a test varies as
 * parameters, and CreateFrom turns them into rows. The tests look for fields in the wrong order,
 * for the values the rows work out themselves, and for what happens when a number is missing on
 * the wire.
 */
using Data.Master;
using WebAPI;
using static Game.Tests.Master.MasterItems;

namespace Game.Tests.Master;

public class FighterTablesTests : WorldTest
{
    /// <summary>
    /// The skills become mcs_init_skill_id_1, _2 and so on by position. Callers pass eight, the
    /// number of card slots; an array such as new int[8] is taken as the whole list.
    /// </summary>
    private static CharacterStatusMaster Status(int hp, int attack, int defense, int speed, int mind, params int[] skills) =>
        CharacterStatusMaster.CreateFrom(Decode<GetMasterData.MstCharacterStatusItem>(
        [
            ("mcs_id", 100001), ("mcs_init_hitpoint", hp), ("mcs_init_attack", attack), ("mcs_init_defense", defense),
            ("mcs_init_speed", speed), ("mcs_init_mind", mind), ("mcs_basic_skill_gauge_gain", 25), ("mcs_auto_skill_gauge_gain", 4),
            ("mcs_dying_basic_skill_gauge_gain", 40), ("mcs_dying_auto_skill_gauge_gain", 8), ("mcs_normal_attack_num", 4),
            ("mcs_add_attack_num", 3), ("mcs_marker_first_half", 800), ("mcs_marker_last_half", 700),
            ("mcs_add_long_tap_marker", 2), ("mcs_add_flick_marker", 3),
            .. skills.Select((skill, i) => ($"mcs_init_skill_id_{i + 1}", (object?)skill)),
            ("mcs_init_costume_id", 1000011), ("mcs_init_skin_id", 1000012), ("mcs_open_date", "2020-01-01 00:00:00"),
            ("mcs_close_date", "2099-12-31 23:59:59"),
        ]));

    /// <summary>
    /// blowTime may be null, which sends mci_flying_control without a value. The related contents
    /// always hold an [n], so that their handling can be compared with the description's.
    /// </summary>
    private static CharacterInfoMaster Info(string name, string description, int? blowTime) =>
        CharacterInfoMaster.CreateFrom(Decode<GetMasterData.MstCharacterInfoItem>(
            ("mci_id", 100001), ("mci_no", 1), ("mci_name", name), ("mci_kana", "ヴォルン"), ("mci_related_contents", "サーガ[n]"),
            ("mci_height", 178), ("mci_weight", 76), ("mci_national_origin", "ブレヴァルド"), ("mci_description", description),
            ("mci_resource_id_1", "vorn"), ("mci_resource_id_2", "r2"), ("mci_resource_id_3", "r3"), ("mci_resource_id_4", "r4"),
            ("mci_resource_id_5", "r5"), ("mci_flying_control", blowTime), ("mci_growth_type", "バランス型"),
            ("mci_preferred_attribute", "武技")));

    [Fact]
    public void AStatusRowTakesEveryFieldAndTheEightCardsInOrder()
    {
        // The seventh card is 0 on purpose: an empty slot in the middle must stay where it is and
        // not pull the eighth forward.
        var row = Status(2000, 150, 120, 110, 100, 101001, 101002, 101003, 101004, 101005, 101006, 0, 101008);
        CharacterStatusMaster.Manager.Add(row);

        Assert.Equal((100001, 2000, 150, 120, 110, 100), (row.CharacterID, row.InitHitPoint, row.InitAttack, row.InitDefense, row.InitSpeed, row.InitMind));
        // The wire puts the gauge gains before the step counts, so the expected values follow the
        // properties and not the order in Status.
        Assert.Equal((4, 3, 25, 4, 40, 8), (row.AttackStepCount, row.ExtraAttackStepCount, row.SkillGaugeGainBase,
            row.SkillGaugeGainAuto, row.DyingSkillGaugeGainBase, row.DyingSkillGaugeGainAuto));
        Assert.Equal((800, 700, 1000011, 1000012), (row.MarkerSpeedBefore, row.MarkerSpeedAfter, row.InitCostumeID, row.InitSkinID));
        Assert.Equal(("2020-01-01 00:00:00", "2099-12-31 23:59:59"), (row.OpenDate, row.CloseDate));
        Assert.Equal([101001, 101002, 101003, 101004, 101005, 101006, 0, 101008], row.InitSkillIds);
        Assert.Same(row, CharacterStatusMaster.Manager.Get(100001));
    }

    [Fact]
    public void EightZeroCardsStillGiveEightSlots()
    {
        // Zero ids are not filtered out, so code that goes through the slots by index can count on
        // eight of them.
        Assert.Equal(new int[8], Status(100, 20, 30, 40, 50, new int[8]).InitSkillIds);
    }

    [Fact]
    public void TheInitialTotalLeavesMindOut()
    {
        // 100 + 20 + 30 + 40 makes 190; with the mind value of 50 it would be 240.
        Assert.Equal(190, Status(100, 20, 30, 40, 50, new int[8]).InitTotalPower);
    }

    [Fact]
    public void OnlyTheDescriptionTurnsLineFeedMarkersIntoLineBreaks()
    {
        // The marker is put into the name as well as the description, to show that CreateFrom
        // replaces it in one and leaves it in the other.
        var row = Info("ヴォ[n]ルン", "若き[n]格闘士", 400);

        Assert.Equal("若き\n格闘士", row.Description);
        Assert.Equal(("ヴォ[n]ルン", "サーガ[n]"), (row.Name, row.RelatedContents));
        Assert.Equal((100001, 1, "ヴォルン", 178, 76, "ブレヴァルド"), (row.CharacterID, row.No, row.Kana, row.Height, row.Weight, row.NationalOrigin));
        Assert.Equal(["vorn", "r2", "r3", "r4", "r5"], [row.ResourceID1, row.ResourceID2, row.ResourceID3, row.ResourceID4, row.ResourceID5]);
        Assert.Equal((400, "バランス型", "武技"), (row.BlowMotionTime, row.GrowthType, row.PreferredAttribute));
    }

    [Fact]
    public void AMissingBlowStopTimeGivesTheDefaultInsteadOfFailing()
    {
        // A null in a numeric field must not stop the row from being built. The empty description
        // goes through the marker replacement too.
        var row = Info("ヴォルン", "", null);
        CharacterInfoMaster.Manager.Add(row);

        // Compared with the constant and not a number, so the default can change without touching
        // this test.
        Assert.Equal(CharacterInfoMaster.MissingBlowMotionTime, CharacterInfoMaster.Manager.Get(100001)?.BlowMotionTime);
    }

    [Fact]
    public void AVoiceRowNamesTheFourVoicesInOrder()
    {
        // The knockout voice comes last on the wire and ends up in LoseDown; the three attacks map
        // to light, heavy and finish in that order.
        var row = CharacterBattleVoiceMaster.CreateFrom(Decode<GetMasterData.MstCharacterBattleVoiceItem>(
            ("mcbv_id", 100007), ("mcbv_attack_1", "voice_009-01"), ("mcbv_attack_2", "voice_009-02"),
            ("mcbv_attack_3", "voice_009-03"), ("mcbv_knockout", "voice_009-04")));
        CharacterBattleVoiceMaster.Manager.Add(row);

        Assert.Equal((100007, "voice_009-01", "voice_009-02", "voice_009-03", "voice_009-04"),
            (row.CharacterID, row.AttackLight, row.AttackHeavy, row.AttackFinish, row.LoseDown));
        Assert.Same(row, CharacterBattleVoiceMaster.Manager.Get(100007));
    }
}
