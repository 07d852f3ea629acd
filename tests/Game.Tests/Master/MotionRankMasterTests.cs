/*
 * Checks that the motion fields of a rank row are sorted into six lists, a main and a sub list for
 * each of three ranks. The table of lists drives both the field names sent and the values
 * expected, and ListsOf returns the row's lists in the same order, so index j ties the two
 * together.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstMotionRankItem;

namespace Game.Tests.Master;

public class MotionRankMasterTests : WorldTest
{
    // rank, list, number of fields
    private static readonly (int Rank, string List, int Count)[] lists =
        [(1, "main", 5), (1, "sub", 3), (2, "main", 5), (2, "sub", 3), (3, "main", 5), (3, "sub", 3)];

    /// <summary>
    /// The order must match that of the table above; swapping two entries in one place only would
    /// compare the wrong lists.
    /// </summary>
    private static List<int>[] ListsOf(MotionRankMaster row) =>
        [row.Rank1MainMotions, row.Rank1SubMotions, row.Rank2MainMotions, row.Rank2SubMotions, row.Rank3MainMotions, row.Rank3SubMotions];

    [Fact]
    public void EachOfTheTwentyFourMotionFieldsLandsInItsOwnListAndPlace()
    {
        // Motion field k of list j carries 1000 × (j + 1) + k, so a field sent to the wrong list or place shows.
        var fields = new List<(string, object?)> { ("mmr_id", 100003) };
        foreach (var (list, j) in lists.Select((list, j) => (list, j)))
        {
            for (var k = 1; k <= list.Count; k++)
            {
                // The second sub list has j = 3, so mmr_rank2_sub_motion3 carries 4003. The value
                // names both list and place.
                fields.Add(($"mmr_rank{list.Rank}_{list.List}_motion{k}", 1000 * (j + 1) + k));
            }
        }

        var row = MotionRankMaster.CreateFrom(Decode<Item>([.. fields]));

        Assert.Equal(100003, row.IndexKey);
        foreach (var (list, j) in lists.Select((list, j) => (list, j)))
        {
            // Rebuilds the same numbers from j and k, so a dropped, moved or swapped field breaks
            // the comparison.
            Assert.Equal(Enumerable.Range(1, list.Count).Select(k => 1000 * (j + 1) + k), ListsOf(row)[j]);
        }
    }

    [Fact]
    public void NilsLeaveNoGapsAndNoListIsEverEmpty()
    {
        // Nil and left-out fields are both skipped, while 0 is kept: 11, nil, 13, nil, 0 gives
        // [11, 13, 0]. Each list is given its first motion, so the shortest result holds one
        // entry.
        var row = MotionRankMaster.CreateFrom(Decode<Item>(
            ("mmr_id", 1),
            ("mmr_rank1_main_motion1", 11), ("mmr_rank1_main_motion2", null), ("mmr_rank1_main_motion3", 13),
            ("mmr_rank1_main_motion4", null), ("mmr_rank1_main_motion5", 0),
            ("mmr_rank1_sub_motion1", 21), ("mmr_rank1_sub_motion2", null), ("mmr_rank1_sub_motion3", null),
            ("mmr_rank2_main_motion1", 31), ("mmr_rank2_sub_motion1", 41),
            ("mmr_rank3_main_motion1", 51), ("mmr_rank3_sub_motion1", 61), ("mmr_rank3_sub_motion3", 63)));

        Assert.Equal([[11, 13, 0], [21], [31], [41], [51], [61, 63]], ListsOf(row));
    }
}
