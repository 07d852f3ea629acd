/*
 * Checks the costume and dress-up skin tables: wire items become rows through CreateFrom, keep
 * their texts as sent and are found by id. The costume row also derives the scale of its skeleton
 * from the size on the wire.
 */
using Data.Master;
using WebAPI;
using static Game.Tests.Master.MasterItems;

namespace Game.Tests.Master;

public class CostumeTablesTests : WorldTest
{
    /// <summary>
    /// The position in this list gives the value: the first field gets pic0 and the last pic7,
    /// which the first test reads back in the same order.
    /// </summary>
    private static readonly string[] pictureFields =
    [
        "mcc_vs_left_head_1p", "mcc_vs_left_head_2p", "mcc_vs_left_body_1p", "mcc_vs_left_body_2p",
        "mcc_vs_right_head_1p", "mcc_vs_right_head_2p", "mcc_vs_right_body_1p", "mcc_vs_right_body_2p",
    ];

    private static CharacterCostumeMaster Costume(int id, int fighter, int size) => CharacterCostumeMaster.CreateFrom(
        Decode<GetMasterData.MstCharacterCostumeItem>(
        [
            ("mcc_id", id), ("mcc_character_id", fighter), ("mcc_name", "通常[n]"), ("mcc_spine_1p", "vorn"), ("mcc_spine_2p", "vorn_2p"),
            .. pictureFields.Select((field, i) => (field, (object?)$"pic{i}")),
            ("mcc_spine_size", size), ("mcc_open_date", "2020-01-01"), ("mcc_close_date", "2099-12-31"),
        ]));

    [Fact]
    public void ACostumeTakesItsSixteenFieldsUnchanged()
    {
        var row = Costume(1000011, 100001, 10000);

        Assert.Equal((1000011, 100001, "通常[n]", "vorn", "vorn_2p", 10000, "2020-01-01", "2099-12-31"),
            (row.CostumeID, row.CharacterID, row.Name, row.Spine, row.Spine2P, row.SpineSize, row.OpenDate, row.CloseDate));
        // Left before right, head before body, 1P before 2P; a picture assigned to the wrong side
        // breaks the sequence.
        Assert.Equal(["pic0", "pic1", "pic2", "pic3", "pic4", "pic5", "pic6", "pic7"],
            [row.VSLeftHead1P, row.VSLeftHead2P, row.VSLeftBody1P, row.VSLeftBody2P,
             row.VSRightHead1P, row.VSRightHead2P, row.VSRightBody1P, row.VSRightBody2P]);
    }

    /// <summary>
    /// The factor is 0.0000075: 10000 gives 0.075 and 12000 gives 0.09. A size of 0 gives a scale
    /// of 0 and not some default.
    /// </summary>
    [Theory]
    [InlineData(10000, 0.075f)]
    [InlineData(12000, 0.09f)]
    [InlineData(0, 0f)]
    public void TheSkeletonScaleIsTheSizeTimesThreeQuartersOfAHundredThousandth(int size, float scale)
    {
        Assert.Equal(scale, Costume(1, 100001, size).SkeletonScale, 6);
    }

    [Fact]
    public void CostumeIdsAreSharedByAllFightersSoTheLaterRowWins()
    {
        // The key is the costume id without the fighter, so adding the same id for a second
        // fighter replaces the first row and does not throw.
        CharacterCostumeMaster.Manager.Add(Costume(1000011, 100001, 10000));
        CharacterCostumeMaster.Manager.Add(Costume(1000011, 100002, 10000));

        Assert.Equal(100002, Assert.Single(CharacterCostumeMaster.Manager.GetAll()).CharacterID);
        // An id that was not added gives null.
        Assert.Null(CharacterCostumeMaster.Manager.Get(1000021));
    }

    [Fact]
    public void ASkinTakesItsSixFieldsUnchanged()
    {
        var row = DressupSkinMaster.CreateFrom(Decode<GetMasterData.MstDressupSkinItem>(
            ("mds_id", 1000011), ("mds_character_id", 100001), ("mds_name", "ノーマル"), ("mds_skin", "default"),
            ("mds_open_date", "2020-01-01"), ("mds_close_date", "2099-12-31")));
        DressupSkinMaster.Manager.Add(row);

        Assert.Equal((1000011, 100001, "ノーマル", "default", "2020-01-01", "2099-12-31"),
            (row.SkinID, row.CharacterID, row.Name, row.Skin, row.OpenDate, row.CloseDate));
        Assert.Same(row, DressupSkinMaster.Manager.Get(1000011));
    }
}
