/*
 * Checks marker steps and the numbered tables that string them together for a fighter. Data and
 * Table build rows from wire items, and Add files tables in the order given.
 * MarkerTableMaster.GetDatas walks a fighter's tables by number from 1 and stops at the first
 * missing one, so the tests choose numbers with gaps, mixed levels and late additions to pin down
 * where a walk ends and when it reads the table.
 */
using Battle.Marker;
using Data.Master;
using WebAPI;
using static Game.Tests.Master.MasterItems;

namespace Game.Tests.Master;

public class MarkerTablesTests : WorldTest
{
    private static MarkerDataMaster Data(int type, int delta, int hold, int? second, int? third) => MarkerDataMaster.CreateFrom(
        Decode<GetMasterData.MstMarkerDataItem>(("mmd_id", 100001051), ("mmd_type", type), ("mmd_spot", 5), ("mmd_delta_time", delta),
            ("mmd_long_tap_time", hold), ("mmd_motion_id_0", 10000101), ("mmd_motion_id_1", second), ("mmd_motion_id_2", third)));

    /// <summary>
    /// Step 0 is fixed at 100 and rest fills steps 1 to 7 by position; steps beyond its length are
    /// sent as nil. With rest 101, 102, null, 104, step 3 is nil and so are 5 to 7.
    /// </summary>
    private static MarkerTableMaster Table(int fighter, int no, int level, params int?[] rest) => MarkerTableMaster.CreateFrom(
        Decode<GetMasterData.MstMarkerTableItem>(
        [
            ("mmt_character_id", fighter), ("mmt_no", no), ("mmt_data_0", 100),
            .. Enumerable.Range(1, 7).Select(i => ($"mmt_data_{i}", i <= rest.Length ? (object?)rest[i - 1] : null)),
            ("mmt_level", level),
        ]));

    private static void Add(params MarkerTableMaster[] rows)
    {
        foreach (var row in rows)
        {
            MarkerTableMaster.Manager.Add(row);
        }
    }

    /// <summary>
    /// Negative times are not clamped: -30 becomes -0.03.
    /// </summary>
    [Theory]
    [InlineData(250, 0, 0.25f, 0f)]
    [InlineData(900, 1000, 0.9f, 1f)]
    [InlineData(0, -30, 0f, -0.03f)]
    public void MarkerTimesAreMillisecondsDividedByAThousand(int delta, int hold, float deltaTime, float longTapTime)
    {
        var row = Data(2, delta, hold, null, null);

        Assert.Equal(deltaTime, row.DeltaTime, 6);
        Assert.Equal(longTapTime, row.LongTapTime, 6);
    }

    [Fact]
    public void AMarkerStepTakesItsKindAsSentAndSkipsANilMotion()
    {
        var row = Data(7, 600, 0, null, 10000103);
        MarkerDataMaster.Manager.Add(row);

        Assert.Equal((100001051, (MarkerType)7, 5), (row.ID, row.Type, row.Spot));
        Assert.Equal([10000101, 10000103], row.Motions);
        // The hold time here is 0, so the kind comes from mmd_type alone and not from the time.
        Assert.Equal(MarkerType.LongTap, Data(2, 0, 0, 10000102, null).Type);
        Assert.Same(row, MarkerDataMaster.Manager.Get(100001051));
    }

    [Fact]
    public void ANilStepInTheMiddleLeavesNoGapAndTheLaterStepsFollow()
    {
        var row = Table(100001, 3, 2, 101, 102, null, 104);

        Assert.Equal([100, 101, 102, 104], row.Datas);
        Assert.Equal((100001, 3, 2), (row.IndexKey1, row.IndexKey2, row.Level));
    }

    [Fact]
    public void TablesAfterAGapAreNeverDrawn()
    {
        // Fighter 100001 has 1, 2 and 4, added out of order: the walk yields 1 and 2 and ends at
        // the missing 3. Fighter 100002 has no table 1, so its walk ends at once.
        Add(Table(100001, 4, 1), Table(100001, 2, 1), Table(100001, 1, 1), Table(100002, 3, 1));

        Assert.Equal([1, 2], MarkerTableMaster.GetDatas(100001).Select(row => row.No));
        Assert.Equal([1, 2], MarkerTableMaster.GetDatas(100001, 1).Select(row => row.No));
        Assert.Empty(MarkerTableMaster.GetDatas(100002));
    }

    [Fact]
    public void ALevelWithoutTablesGivesAnEmptyList()
    {
        // Table 1 belongs to another level, yet the walk for level 2 still reaches 2 and 3. A
        // level mismatch skips a table; only a missing number ends the walk.
        Add(Table(100001, 1, 1), Table(100001, 2, 2), Table(100001, 3, 2));

        Assert.Equal([2, 3], MarkerTableMaster.GetDatas(100001, 2).Select(row => row.No));
        Assert.Empty(MarkerTableMaster.GetDatas(100001, 3));
    }

    [Fact]
    public void EveryWalkStartsAtTheFirstTableAndReadsTheTableAsItIsThen()
    {
        Add(Table(100001, 1, 1), Table(100001, 3, 1));
        // Nothing is fixed at this call; each enumeration below reads the manager afresh.
        var walk = MarkerTableMaster.GetDatas(100001);

        Assert.Equal([1], walk.Select(row => row.No));
        // Table 2 closes the gap, so the same walk object now gets through to 3. The repeated
        // assertion shows that it restarts at 1 and is not used up.
        Add(Table(100001, 2, 1));
        Assert.Equal([1, 2, 3], walk.Select(row => row.No));
        Assert.Equal([1, 2, 3], walk.Select(row => row.No));
    }
}
