/*
 * Checks motion rows: their fields, their type and how they are filed. Motion builds a row that
 * the tests add to MotionMaster.Manager, which is keyed by motion id alone, while GetMotions
 * filters the same table by fighter. Order and reuse of ids therefore decide what a fighter gets.
 */
using Battle.Data;
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstMotionItem;

namespace Game.Tests.Master;

public class MotionMasterTests : WorldTest
{
    /// <summary>
    /// Internal because the finish-motion tests also build their motions with it.
    /// </summary>
    internal static MotionMaster Motion(int fighter, int id, int type = 1) => MotionMaster.CreateFrom(Decode<Item>(
        ("mm_id", fighter), ("mm_motion_id", id), ("mm_asset", "Attack_Punch_L"), ("mm_weight", 2),
        ("mm_motion_type", type), ("mm_sound_id", "se_3011_vorn_PL")));

    [Fact]
    public void AMotionTakesItsFieldsAndIsKeyedByMotionId()
    {
        var row = Motion(100001, 10000101, 2);
        MotionMaster.Manager.Add(row);

        Assert.Equal((100001, 10000101, "Attack_Punch_L", 2, MotionType.Throw, "se_3011_vorn_PL"),
            (row.CharacterID, row.MotionID, row.Asset, row.Weight, row.MotionType, row.SoundID));
        Assert.Same(row, MotionMaster.Manager.Get(10000101));
    }

    /// <summary>
    /// An enum can hold a number it has no name for, so the sent value survives the cast and is not
    /// replaced by Normal.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(5)]
    public void AnUnknownTypeIsKeptAsItsNumberAndIsNotNormal(int type)
    {
        var row = Motion(100001, 1, type);

        Assert.Equal(type, (int)row.MotionType);
        Assert.NotEqual(MotionType.Normal, row.MotionType);
    }

    [Fact]
    public void AFightersMotionsComeInTableOrderAndIncludeRowsAddedLater()
    {
        MotionMaster.Manager.Add(Motion(100001, 12));
        MotionMaster.Manager.Add(Motion(100002, 21));
        MotionMaster.Manager.Add(Motion(100001, 11));
        // Taken before motion 13 is added but enumerated after, so the result has to reflect the
        // table at enumeration time. The order is that of adding, 12 before 11.
        var motions = MotionMaster.GetMotions(100001);

        MotionMaster.Manager.Add(Motion(100001, 13));

        Assert.Equal([12, 11, 13], motions.Select(m => m.MotionID));
        Assert.Empty(MotionMaster.GetMotions(100009));
    }

    [Fact]
    public void AMotionIdTakenOverByAnotherFighterLeavesTheFirstWithoutIt()
    {
        MotionMaster.Manager.Add(Motion(100001, 11));
        // The fighter is not part of the key, so this row replaces the first fighter's motion 11
        // instead of standing beside it.
        MotionMaster.Manager.Add(Motion(100002, 11));

        Assert.Empty(MotionMaster.GetMotions(100001));
        Assert.Single(MotionMaster.GetMotions(100002));
    }
}
