/*
 * Pins the tables of button positions that StageLayoutData fills in. Each test builds a fresh
 * instance through Built and compares pattern numbers, point counts or single coordinates. Moving
 * a point or adding a pattern to the data therefore means changing the expected values here as
 * well.
 */
using System.Numerics;
using Common.Story;

namespace Game.Tests.Story;

public sealed class StageLayoutDataTests
{
    [Fact]
    public void Each_map_holds_exactly_its_patterns_with_their_point_counts()
    {
        var layout = Built();

        Assert.Equal(
            [(1, 5), (2, 5), (3, 6), (4, 6), (5, 7), (6, 7), (7, 8), (8, 8), (9, 9), (10, 10), (11, 10)],
            layout.StageLayoutDictionary.OrderBy(p => p.Key).Select(p => (p.Key, p.Value.Count)));
        Assert.Equal(Enumerable.Range(1, 11).Select(n => (n, 4)), layout.SubStageLayoutDictionary.OrderBy(p => p.Key).Select(p => (p.Key, p.Value.Count)));
        Assert.Equal([(1, 5), (2, 5), (3, 5), (4, 6), (5, 7), (6, 8)], layout.SubStageWindowLayout.OrderBy(p => p.Key).Select(p => (p.Key, p.Value.Count)));
        // Pattern 10 alone has an entry in the chain table.
        Assert.Equal([10], layout.StageChainStartDictionary.Keys);
        // Pattern numbers start at 1, so 0 is missing, as is the number after the last one.
        Assert.False(layout.StageLayoutDictionary.ContainsKey(0) || layout.StageLayoutDictionary.ContainsKey(12) || layout.SubStageWindowLayout.ContainsKey(7));
    }

    [Fact]
    public void Every_chapter_panel_starts_and_ends_at_the_same_points_and_every_point_lies_flat()
    {
        var layout = Built();

        Assert.All(layout.StageLayoutDictionary.Values, points =>
        {
            // The ends are shared by all patterns; only the points between them differ.
            Assert.Equal(new Vector3(-520, -101, 0), points[0]);
            Assert.Equal(new Vector3(528, -101, 0), points[^1]);
        });
        Assert.All(layout.StageLayoutDictionary.Values.Concat(layout.SubStageLayoutDictionary.Values).Concat(layout.SubStageWindowLayout.Values).SelectMany(p => p), point => Assert.Equal(0f, point.Z));
    }

    [Fact]
    public void Pattern_ten_branches_at_its_ninth_button_and_the_window_reuses_the_panels_of_patterns_four_six_and_eight()
    {
        var layout = Built();

        var ten = layout.StageLayoutDictionary[10];
        // There is one entry for each of the ten points. The first eight hold their own index, the
        // ninth holds -1, and the tenth goes back to 7, the index of the eighth point.
        Assert.Equal([0, 1, 2, 3, 4, 5, 6, 7, -1, 7], layout.StageChainStartDictionary[10]);
        Assert.Equal(new Vector3(480, 101, 0), ten[8]);
        Assert.Equal(layout.StageLayoutDictionary[9][..8], ten[..8]);
        Assert.Equal(new Vector3(-73, -75, 0), ten[4]);
        Assert.Equal(4, layout.SubStageLayoutDictionary[10].Count);
        Assert.Equal(new Vector3(41, 101, 0), layout.SubStageLayoutDictionary[1][3]);
        Assert.Equal(new Vector3(75, -173, 0), layout.StageLayoutDictionary[11][7]);
        // Window patterns 4, 5 and 6 take panels 4, 6 and 8, with six, seven and eight points, so
        // the numbers match only for the first.
        Assert.Equal(layout.StageLayoutDictionary[4], layout.SubStageWindowLayout[4]);
        Assert.Equal(layout.StageLayoutDictionary[6], layout.SubStageWindowLayout[5]);
        Assert.Equal(layout.StageLayoutDictionary[8], layout.SubStageWindowLayout[6]);
        Assert.Equal(new Vector3(-190, -100, 0), layout.SubStageWindowLayout[3][1]);
    }

    private static StageLayoutData Built()
    {
        var layout = new StageLayoutData();
        // The tables are filled by Initialize, so it has to run before anything is read.
        layout.Initialize();
        return layout;
    }
}
