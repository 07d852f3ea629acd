/*
 * Checks that a rush row gathers its eight motion fields into one list and that rows are found by
 * fighter. The first motion is fixed at 11 and the theory varies the other seven; the last test
 * changes one row's list to see whether another row notices.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstRushMotionItem;

namespace Game.Tests.Master;

public class RushMotionMasterTests : WorldTest
{
    // Values of mrm_motion2 … mrm_motion8, null for nil.
    public static TheoryData<int?[], int[]> Optionals => new()
    {
        { [null, 13, null, null, null, null, null], [11, 13] },
        { [null, null, null, null, null, null, null], [11] },
        { [0, null, null, null, null, null, null], [11, 0] },
        { [12, 13, 14, 15, 16, 17, 18], [11, 12, 13, 14, 15, 16, 17, 18] },
        { [null, null, null, null, null, null, 18], [11, 18] },
    };

    /// <summary>
    /// Nil is skipped wherever it stands, while 0 is kept: a lone 18 in the last field gives [11,
    /// 18], and a 0 in the second gives [11, 0].
    /// </summary>
    [Theory]
    [MemberData(nameof(Optionals))]
    public void MotionsHoldTheFirstThenEveryPresentValueInFieldOrder(int?[] optionals, int[] expected)
    {
        var fields = new List<(string, object?)> { ("mrm_id", 100001), ("mrm_motion1", 11) };
        // Index 0 stands for mrm_motion2, hence i + 2; the seven values reach up to mrm_motion8.
        fields.AddRange(optionals.Select((value, i) => ($"mrm_motion{i + 2}", (object?)value)));

        var row = RushMotionMaster.CreateFrom(Decode<Item>([.. fields]));

        Assert.Equal(expected, row.Motions);
        Assert.Equal(100001, row.IndexKey);
    }

    [Fact]
    public void RowsAreFoundByFighterAndOwnTheirLists()
    {
        var first = RushMotionMaster.CreateFrom(Decode<Item>(("mrm_id", 1), ("mrm_motion1", 5)));
        var second = RushMotionMaster.CreateFrom(Decode<Item>(("mrm_id", 2), ("mrm_motion1", 5)));
        RushMotionMaster.Manager.Add(first);
        RushMotionMaster.Manager.Add(second);

        // Both rows were built from equal motions. With a shared list, the second row would now
        // read [5, 6].
        first.Motions.Add(6);

        Assert.Equal([5], RushMotionMaster.Manager.Get(2)?.Motions);
        Assert.Null(RushMotionMaster.Manager.Get(3));
    }
}
