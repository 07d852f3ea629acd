/*
 * Checks the arithmetic of RankingLayout without a view: which block of ranks opens, when reaching
 * an end of the scroll asks for another block, and where entries and content then stand. Opened
 * builds a layout with a load count of ten around the own place; the tests ask PagingAt for a
 * direction and hand the same direction to Page, true for the block above and false for the one
 * below. TopOf and ViewTop turn differing anchors and pivots into distances from the content's top
 * edge, so that entry and view positions compare on one scale.
 */
using PVPTop;

namespace Game.Tests.PVPTop;

public sealed class RankingLayoutTests
{
    private const float H = 84f;
    private const float Step = H + RankingLayout.Spacing;

    /// <summary>
    /// With n entries of the block above the own place, the content stands at (n - 1) steps less
    /// half an entry. Place 25 in block 21 to 30 has four above it, which gives 3 × Step - 42;
    /// place 1 has none, which gives -Step - 42. Own place 0 is not scrolled to and stays at 0.
    /// </summary>
    public static TheoryData<int, int, int, int, float> FirstBlocks => new()
    {
        // own place, entries answered, first shown, last shown, content y
        { 25, 100, 21, 30, (3 * Step) - (H / 2) },
        { 30, 100, 21, 30, (8 * Step) - (H / 2) },
        { 0, 100, 1, 10, 0f },
        { 22, 23, 21, 23, -H / 2 },
        { 1, 100, 1, 10, -Step - (H / 2) },
    };

    [Theory]
    [MemberData(nameof(FirstBlocks))]
    public void The_first_block_holds_the_own_place_scrolled_near_the_top(int own, int entries, int first, int last, float contentY)
    {
        var layout = Opened(own, entries);

        Assert.Equal(Enumerable.Range(first, last - first + 1), layout.Slots.Keys);
        Assert.Equal(contentY, layout.ContentY, 3);
        AssertStacked(layout);
    }

    [Fact]
    public void A_load_count_of_zero_builds_no_entry_whatever_the_own_place()
    {
        foreach (var own in new[] { 0, 7 })
        {
            var layout = new RankingLayout(H, 0, 101, 100);
            if (layout.FirstBlock(own) is { } block)
            {
                layout.Create(block.First, block.Last, false);
            }
            Assert.Empty(layout.Slots);
            Assert.Null(layout.PagingAt(1f));
        }
    }

    [Fact]
    public void At_the_top_end_the_first_block_does_nothing_and_a_lone_block_gains_the_block_above()
    {
        Assert.Null(Opened(0, 100).PagingAt(1f));

        var layout = Opened(25, 100);
        Assert.True(layout.PagingAt(1f));
        var (removed, made) = layout.Page(true);

        Assert.Empty(removed);
        // The new entries are made from the nearest outwards, 20 down to 11, while the slot keys
        // still read upwards.
        Assert.Equal(Enumerable.Range(11, 10).Reverse(), made);
        Assert.Equal(Enumerable.Range(11, 20), layout.Slots.Keys);
        AssertStacked(layout);
        // Entry 21 headed the list before the page and now lies at the view's top edge, with the
        // ten new entries above it.
        Assert.Equal(TopOf(layout, 21), ViewTop(layout), 3);
    }

    [Fact]
    public void At_the_top_end_of_two_blocks_the_bottom_block_goes_before_the_block_above_comes()
    {
        var layout = Opened(25, 100);
        Assert.False(layout.PagingAt(0f));
        layout.Page(false);
        Assert.Equal(Enumerable.Range(21, 20), layout.Slots.Keys);

        Assert.True(layout.PagingAt(1f));
        var (removed, made) = layout.Page(true);

        Assert.Equal(Enumerable.Range(31, 10), removed);
        Assert.Equal(Enumerable.Range(11, 10).Reverse(), made);
        Assert.Equal(Enumerable.Range(11, 20), layout.Slots.Keys);
        AssertStacked(layout);
        Assert.Equal(TopOf(layout, 21), ViewTop(layout), 3);
    }

    [Fact]
    public void At_the_bottom_end_the_next_block_comes_and_a_third_block_drops_the_top_one()
    {
        var layout = Opened(0, 100);
        Assert.False(layout.PagingAt(0f));
        var first = layout.Page(false);
        // With one block held there is nothing to drop; the second page below starts from two
        // blocks and so removes 1 to 10.
        Assert.Equal((0, 10), (first.Removed.Count, first.Made.Count));

        Assert.False(layout.PagingAt(0f));
        var (removed, made) = layout.Page(false);

        Assert.Equal(Enumerable.Range(1, 10), removed);
        Assert.Equal(Enumerable.Range(21, 10), made);
        Assert.Equal(Enumerable.Range(11, 20), layout.Slots.Keys);
        AssertStacked(layout);
        // The formerly last entry (20) stays in view: its top is three entries above the view's top, plus 10.
        Assert.Equal(TopOf(layout, 20) - (3 * Step) + 10, ViewTop(layout), 3);
    }

    /// <summary>
    /// Place 25 opens 21 to 30, where the 30 answered entries end; place 95 of 97 opens a short
    /// block. In the third row 300 entries were answered, so only the maximum of 100 can stop the
    /// paging.
    /// </summary>
    [Theory]
    [InlineData(25, 30, 101)]
    [InlineData(95, 97, 101)]
    [InlineData(95, 300, 100)]
    public void At_the_bottom_end_nothing_happens_once_the_last_answered_or_allowed_place_shows(int own, int entries, int max)
    {
        var layout = new RankingLayout(H, 10, max, entries);
        var block = layout.FirstBlock(own)!.Value;
        layout.Create(block.First, block.Last, false);

        Assert.Null(layout.PagingAt(0f));
        Assert.Null(layout.PagingAt(0.5f));
    }

    private static RankingLayout Opened(int own, int entries)
    {
        var layout = new RankingLayout(H, 10, 101, entries);
        var block = layout.FirstBlock(own)!.Value;
        layout.Create(block.First, block.Last, false);
        // Own place 0 opens the first block with no entry to scroll to.
        if (own != 0)
        {
            layout.ScrollTo(own, true, true);
        }
        return layout;
    }

    // Every entry's top edge measured down from the content's top edge, whichever edge it is anchored to.
    private static float TopOf(RankingLayout layout, int rank)
    {
        var slot = layout.Slots[rank];
        return slot.TopAnchored ? -slot.Y : layout.ContentHeight - slot.Y;
    }

    // How far the content's top edge lies above the view's top: the content's y, from its bottom edge while its pivot is there.
    private static float ViewTop(RankingLayout layout) => layout.ContentY + (layout.ContentPivotY == 0f ? layout.ContentHeight : 0f);

    /// <summary>
    /// Entry tops must rise by one step from zero in key order, so a gap, an overlap or unordered
    /// keys fail. The content height counts one spacing after the last entry too: count × Step.
    /// </summary>
    private static void AssertStacked(RankingLayout layout)
    {
        var tops = layout.Slots.Keys.Select(rank => TopOf(layout, rank)).ToList();
        Assert.Equal(tops.Select((_, index) => index * Step), tops);
        Assert.Equal(layout.Slots.Count * Step, layout.ContentHeight, 3);
    }
}
