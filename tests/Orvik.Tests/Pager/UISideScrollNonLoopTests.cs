/*
 * Tests the pager whose row of pages has two ends: drags, arrows and page selection stop at the
 * first and last page. Positions are read from the pages themselves, with the selected page at x =
 * 0 and its neighbours 100 points apart. Each test sets up a pager through the base class, moves
 * it, lets the animation frames run and then compares positions, selected page and arrow
 * visibility.
 */
using Orvik.Utility;

namespace Orvik.Tests.Pager;

public sealed class UISideScrollNonLoopTests : PagerTest
{
    /// <summary>
    /// With page p selected, page i rests at (i − p) × 100; on page 2 of three that gives −100, 0
    /// and 100.
    /// </summary>
    private static readonly float[] onPage1 = [0f, 100f, 200f];
    private static readonly float[] onPage2 = [-100f, 0f, 100f];
    private static readonly float[] onPage3 = [-200f, -100f, 0f];

    // Three pages; the drag starts on the given page.
    public static TheoryData<string, int, float, int, float[], int> Drags => new()
    {
        { "slow pull right on the first page returns", 1, 40f, SlowHold, onPage1, 1 },
        { "flick right on the first page returns", 1, 30f, FlickHold, onPage1, 1 },
        { "flick left on the first page pages on", 1, -30f, FlickHold, onPage2, 2 },
        { "slow drag past half a page pages on", 2, -60f, SlowHold, onPage3, 3 },
        { "slow drag short of half a page stays", 2, 40f, SlowHold, onPage2, 2 },
        { "flick left on the last page returns", 3, -30f, FlickHold, onPage3, 3 },
        { "slow pull left on the last page returns", 3, -40f, SlowHold, onPage3, 3 },
        { "flick right on the last page pages back", 3, 30f, FlickHold, onPage2, 2 },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_ends_on_a_page_and_never_past_an_end(string name, int from, float dx, int hold, float[] settled, int page)
    {
        var pager = AddPager<UISideScrollNonLoop>(3);
        // Jumps to the starting page without animation, so the drag is not made while the row
        // still moves.
        pager.SetSelectPageMoment(from);

        DragAndSettle(dx, hold);

        AssertXs(settled, Xs);
        Assert.True(page == pager.GetSelectPage(), name);
        // The right arrow goes away on page 3 and the left one on page 1; page 2 shows both.
        Assert.Equal((page != 3, page != 1), (RightShown, LeftShown));
    }

    [Fact]
    public void The_arrows_page_on_and_hide_at_the_ends()
    {
        var pager = AddPager<UISideScrollNonLoop>(3);
        var seen = new List<(int Page, bool Right, bool Left)> { (pager.GetSelectPage(), RightShown, LeftShown) };

        foreach (var arrow in new[] { RightButton, RightButton, LeftButton })
        {
            arrow.Press();
            Step(AnimationFrames);
            seen.Add((pager.GetSelectPage(), RightShown, LeftShown));
        }

        Assert.Equal([(1, true, false), (2, true, true), (3, false, true), (2, true, true)], seen);
        AssertXs(onPage2, Xs);
    }

    [Fact]
    public void One_page_hides_the_arrows_and_ignores_drags_and_page_selection()
    {
        var pager = AddPager<UISideScrollNonLoop>(1);

        // Zero hold frames keep the pointer down, so the positions read next show that the page
        // does not follow the drag even before the release.
        DragAndHold(-40f, 0);
        var held = Xs;
        Release();
        pager.SetSelectPage(2);
        Step(AnimationFrames);

        AssertXs([0f], held);
        AssertXs([0f], Xs);
        Assert.False(RightShown || LeftShown);
        Assert.Equal(1, pager.GetSelectPage());
    }

    [Fact]
    public void The_selected_page_is_never_0()
    {
        // Attach leaves the pager uninitialised, so the first reading comes before it has been
        // given pages.
        var pager = Attach<UISideScrollNonLoop>();
        var beforeInitialize = pager.GetSelectPage();
        pager.Initialize([], false);
        var withoutPages = pager.GetSelectPage();
        pager.Initialize(MakePages(3), false);
        // Page numbers start at 1, so 0 is out of range; the test asks only that the result lies
        // between 1 and 3.
        pager.SetSelectPageMoment(0);

        Assert.Equal((1, 1), (beforeInitialize, withoutPages));
        Assert.InRange(pager.GetSelectPage(), 1, 3);
    }

    [Fact]
    public void Reset_rebuilds_the_pages_and_keeps_the_arrow_actions()
    {
        var pager = AddPager<UISideScrollNonLoop>(3);
        // Leaves the pager on page 2, so the hidden left arrow after the resets shows that the
        // selection went back to page 1.
        RightButton.Press();
        Step(AnimationFrames);

        pager.Reset(MakePages(1));
        var oneShown = (RightShown, LeftShown);
        pager.Reset(MakePages(2));
        var twoShown = (RightShown, LeftShown);
        // No handler is attached again after the resets, so this press pages on only if the arrow
        // kept its action.
        RightButton.Press();
        Step(AnimationFrames);

        Assert.Equal((false, false), oneShown);
        Assert.Equal((true, false), twoShown);
        AssertXs([-100f, 0f], Xs);
        Assert.Equal(2, pager.GetSelectPage());
    }
}
