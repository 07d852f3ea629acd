/*
 * Checks how finish, counter, counter-finish and finish-parameter rows are built from decoded wire
 * items and then found again. The list tests feed nil and zero motions into the factories and
 * compare the resulting lists. The parameter tests depend on a second table: a parameter row gets
 * its motion type from MotionMaster.Manager, so they add motions there before, between or after
 * the steps that build, save and load the row. The order of those steps is what each of them
 * proves.
 */
using Battle.Data;
using Data.Master;
using Game.Tests.MasterCache;
using WebAPI;
using static Game.Tests.Master.MasterItems;
using static Game.Tests.Master.MotionMasterTests;

namespace Game.Tests.Master;

public class FinishMotionTablesTests : WorldTest
{
    /// <summary>
    /// Only the key parts vary; the three texts are fixed, and the field test below compares
    /// against them literally.
    /// </summary>
    private static FinishMotionParamsMaster Params(int fighter, int no, int motion) => FinishMotionParamsMaster.CreateFrom(
        Decode<GetMasterData.MstFinishMotionParamsItem>(("mfmp_id", fighter), ("mfmp_no", no), ("mfmp_motion_id", motion),
            ("mfmp_finish", "Finish_Player"), ("mfmp_enemy_finish", "Finish_Enemy"), ("mfmp_after", "Nage_After")));

    /// <summary>
    /// Null is sent as nil and dropped, while 0 counts as a motion: (0, 7) after the fixed first
    /// motion 5 gives [5, 0, 7].
    /// </summary>
    public static TheoryData<int?, int?, int[]> Optionals => new()
    {
        { null, 7, [5, 7] },
        { 6, null, [5, 6] },
        { null, null, [5] },
        { 0, 7, [5, 0, 7] },
    };

    [Theory]
    [MemberData(nameof(Optionals))]
    public void FinishAndCounterListsSkipANilWithoutAGap(int? second, int? third, int[] expected)
    {
        var finish = FinishMotionMaster.CreateFrom(Decode<GetMasterData.MstFinishMotionItem>(
            ("mfm_id", 100001), ("mfm_finish_motion1", 5), ("mfm_finish_motion2", second), ("mfm_finish_motion3", third)));
        var counter = CounterMotionMaster.CreateFrom(Decode<GetMasterData.MstCounterMotionItem>(
            ("mcm_id", 100001), ("mcm_motion1", 5), ("mcm_motion2", second), ("mcm_motion3", third)));

        Assert.Equal(expected, finish.Motions);
        Assert.Equal(expected, counter.Motions);
        Assert.Equal((100001, 100001), (finish.IndexKey, counter.IndexKey));
    }

    [Theory]
    [InlineData(null, new[] { 5 })]
    [InlineData(8, new[] { 5, 8 })]
    public void ACounterFinishHoldsOneOrTwoMotions(int? second, int[] expected)
    {
        var row = CounterFinishMotionMaster.CreateFrom(Decode<GetMasterData.MstCounterFinishMotionItem>(
            ("mcfm_id", 100002), ("mcfm_motion1", 5), ("mcfm_motion2", second)));
        // Going through the manager also proves that the row is filed under mcfm_id, since it is
        // read back by 100002.
        CounterFinishMotionMaster.Manager.Add(row);

        Assert.Equal(expected, CounterFinishMotionMaster.Manager.Get(100002)?.Motions);
    }

    [Fact]
    public void Parameters_read_the_motion_type_the_motion_table_holds_at_lookup()
    {
        MotionMaster.Manager.Add(Motion(100001, 10000107, (int)MotionType.Throw));
        // Built while the motion is a Throw and not rebuilt afterwards, so the second type
        // assertion reads the same object.
        var row = Params(100001, 1, 10000107);
        Assert.Equal(MotionType.Throw, row.MotionType);

        // Reuses motion id 10000107 and so replaces the Throw row. A type copied at creation would
        // still read Throw below.
        MotionMaster.Manager.Add(Motion(100001, 10000107, (int)MotionType.Normal));

        Assert.Equal(MotionType.Normal, row.MotionType);
        Assert.Equal((100001, 1, 10000107, "Finish_Player", "Finish_Enemy", "Nage_After"),
            (row.CharacterID, row.No, row.MotionID, row.Finish, row.FinishEnemy, row.After));
    }

    [Fact]
    public void Parameters_restored_from_the_cache_follow_a_motion_table_changed_since_they_were_saved()
    {
        using var folder = new CacheFolder();
        MotionMaster.Manager.Add(Motion(100001, 10000107, (int)MotionType.Throw));
        // Asserting the save keeps a failed write from showing up later as a missing row.
        Assert.True(folder.Cache().SaveTable([Params(100001, 1, 10000107)], CacheFolder.Version));
        // Must come between save and load: a type stored with the cached row would come back as
        // Throw instead of Sweep.
        MotionMaster.Manager.Add(Motion(100001, 10000107, (int)MotionType.Sweep));

        folder.Cache().LoadDataFromLocal(FinishMotionParamsMaster.Manager, CacheFolder.Version);

        Assert.Equal(MotionType.Sweep, FinishMotionParamsMaster.Manager.Get(100001, 10000107)?.MotionType);
    }

    [Fact]
    public void ParametersOfAMotionNotInTheTableGetTheDefaultType()
    {
        // Motion 10000199 is not added here, so the lookup finds nothing and the row reports the
        // default type.
        Assert.Equal(FinishMotionParamsMaster.UnknownMotionType, Params(100001, 1, 10000199).MotionType);
    }

    [Fact]
    public void ParametersAreKeyedByFighterAndMotionNotByNumber()
    {
        MotionMaster.Manager.Add(Motion(100001, 10000106));
        FinishMotionParamsMaster.Manager.Add(Params(100001, 1, 10000106));
        FinishMotionParamsMaster.Manager.Add(Params(100001, 2, 10000106));

        // Both rows have the key (100001, 10000106), so number 2 replaces number 1 although their
        // numbers differ.
        var row = Assert.Single(FinishMotionParamsMaster.Manager.GetAll());
        Assert.Equal(2, row.No);
        Assert.Same(row, FinishMotionParamsMaster.Manager.Get(100001, 10000106));
        // 1 was the number of an added row; it finds nothing because the second key part is the
        // motion id.
        Assert.Null(FinishMotionParamsMaster.Manager.Get(100001, 1));
    }
}
