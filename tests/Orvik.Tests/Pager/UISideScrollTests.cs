/*
 * Tests the pager whose pages form a ring: a page that leaves one end jumps to the other, and a
 * teleport event reports it. A jump spans the whole ring, which is 300 points for three pages and
 * 500 for five. Most tests compare page positions and the selected page after a movement, and
 * those about jumps also read the teleports list, which the Subscribed helper fills from inside
 * the event. Initialising three or more pages already causes one jump, so that entry comes first
 * in the list.
 */
using Orvik.Utility;

namespace Orvik.Tests.Pager;

public sealed class UISideScrollTests : PagerTest
{
    /// <summary>
    /// Each entry holds the jump direction and the pages at the left and right ends, as the pager
    /// reported them during the event.
    /// </summary>
    private readonly List<(bool Right, int Left, int RightPage)> teleports = [];

    /// <summary>
    /// Columns are page count, positions, jumps and arrow visibility. The last of five pages goes
    /// from 400 to 400 − 500 = −100, while two pages stay put but still show both arrows.
    /// </summary>
    public static TheoryData<int, float[], int, bool> Rings => new()
    {
        { 1, [0f], 0, false },
        { 2, [0f, 100f], 0, true },
        { 3, [0f, 100f, -100f], 1, true },
        { 5, [0f, 100f, 200f, 300f, -100f], 1, true },
    };

    [Theory]
    [MemberData(nameof(Rings))]
    public void Initialising_moves_the_last_page_of_three_or_more_to_the_left_end(int pages, float[] expected, int jumps, bool arrowsShown)
    {
        var pager = Subscribed(pages);

        AssertXs(expected, Xs);
        Assert.Equal(jumps, teleports.Count);
        Assert.False(pager.GetIsTeleportRight());
        Assert.Equal(1, pager.GetSelectPage());
        Assert.Equal((arrowsShown, arrowsShown), (RightShown, LeftShown));
    }

    // Three pages at 0, 100, −100 after initialising. A page pushed past ±100 jumps 300 points to the other end.
    public static TheoryData<string, float, int, float[], float[], bool, int> Drags => new()
    {
        { "flick left", -30f, FlickHold, [-30f, 70f, 170f], [-100f, 0f, 100f], true, 2 },
        { "flick right wraps back to the last page", 30f, FlickHold, [30f, -170f, -70f], [100f, -100f, 0f], false, 3 },
        { "slow drag short of half a page", -40f, SlowHold, [-40f, 60f, 160f], [0f, 100f, 200f], true, 1 },
        { "slow drag past half a page", -60f, SlowHold, [-60f, 40f, 140f], [-100f, 0f, 100f], true, 2 },
        { "slow drag to exactly half a page keeps the lower step", -50f, SlowHold, [-50f, 50f, 150f], [-100f, 0f, 100f], true, 2 },
    };

    /// <summary>
    /// The held positions are those before the release. For the flick left, page 3 would reach −100
    /// − 30 = −130, passes the left limit and lands at −130 + 300 = 170. A drag that falls short
    /// settles at 0, 100, 200, because the jumped page stays at the right end instead of returning
    /// to −100.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void A_drag_moves_the_ring_and_the_release_ends_on_a_page(
        string name, float dx, int hold, float[] held, float[] settled, bool jumpedRight, int page)
    {
        var pager = Subscribed(3);

        DragAndHold(dx, hold);
        AssertXs(held, Xs);
        // One jump comes from initialising and one from the drag.
        Assert.True(teleports.Count == 2, name);
        Assert.Equal(jumpedRight, pager.GetIsTeleportRight());

        Release();
        Step(AnimationFrames);
        AssertXs(settled, Xs);
        Assert.Equal(page, pager.GetSelectPage());
    }

    [Fact]
    public void A_teleport_listener_finds_the_page_that_jumped_at_the_end_it_jumped_to()
    {
        Subscribed(3);

        DragAndSettle(-30f, FlickHold);
        DragAndSettle(40f, FlickHold);

        // Page 3 goes to the left end, to the right end while dragging left, and back to the left end dragging right.
        Assert.Equal([(false, 3, 2), (true, 1, 3), (false, 3, 0)], teleports);
    }

    /// <summary>
    /// After the turn, page 3 goes back to the left end. Further right, page 2 would reach 130, so
    /// it jumps as well and ends at 130 − 300 = −170.
    /// </summary>
    [Fact]
    public void Reversing_a_drag_in_one_press_brings_the_jumped_page_back()
    {
        Subscribed(3);

        DragAndHold(-30f, 0);
        // The pointer was pressed at x = 640, so x here is the offset from the start, moving from
        // −20 to 30 with no release between.
        for (var x = -20; x <= 30; x += 10)
        {
            MoveTo(new System.Numerics.Vector2(640f + x, 360f));
        }

        AssertXs([30f, -170f, -70f], Xs);
        Assert.Equal([(false, 3, 2), (true, 1, 3), (false, 3, 2), (false, 2, 0)], teleports);
    }

    /// <summary>
    /// Three steps in one direction go full circle, so both rows end in the positions the pager had
    /// after initialising.
    /// </summary>
    public static TheoryData<string, int[], int[], float[][]> Arrows => new()
    {
        { "right", [1, 1, 1], [2, 3, 1], [[-100f, 0f, 100f], [100f, -100f, 0f], [0f, 100f, -100f]] },
        { "left", [-1, -1, -1], [3, 2, 1], [[100f, -100f, 0f], [-100f, 0f, 100f], [0f, 100f, -100f]] },
    };

    [Theory]
    [MemberData(nameof(Arrows))]
    public void The_arrows_step_round_the_ring(string name, int[] steps, int[] pages, float[][] positions)
    {
        var pager = AddPager<UISideScroll>(3);

        for (var i = 0; i < steps.Length; i++)
        {
            (steps[i] > 0 ? RightButton : LeftButton).Press();
            Step(AnimationFrames);
            Assert.True(pages[i] == pager.GetSelectPage(), $"{name} #{i + 1}");
            AssertXs(positions[i], Xs);
        }
    }

    /// <summary>
    /// Going to page 4 of five shifts the row by −300, which takes page 5 from −100 to −400; the
    /// jump of 500 then puts it at 100, just right of the selected page.
    /// </summary>
    public static TheoryData<int, int, float[]> Selections => new()
    {
        { 3, 2, [-100f, 0f, 100f] },
        { 3, 3, [100f, -100f, 0f] },
        { 3, 1, [0f, 100f, -100f] },
        { 5, 4, [-300f, -200f, -100f, 0f, 100f] },
        { 5, 5, [100f, -300f, -200f, -100f, 0f] },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void Selecting_a_page_at_once_or_animated_ends_in_the_same_place(int pages, int target, float[] expected)
    {
        var pager = AddPager<UISideScroll>(pages);
        pager.SetSelectPageMoment(target);
        // Xs builds a new array on each read, so this copy survives the replacement of the pages
        // below.
        var atOnce = Xs;

        MakePages(pages);
        pager.Initialize(Pages, false);
        pager.SetSelectPage(target);
        Step(AnimationFrames);

        AssertXs(expected, atOnce);
        AssertXs(expected, Xs);
        Assert.Equal(target, pager.GetSelectPage());
    }

    [Fact]
    public void A_drag_while_the_row_animates_moves_nothing()
    {
        var pager = AddPager<UISideScroll>(3);
        pager.SetSelectPage(2);

        // The drag's six move frames fit within the 30 of the animation, so press, moves and
        // release all fall while the row is moving. Had the drag counted, the pager would have
        // left page 2.
        DragAndHold(-60f, 0);
        Release();
        Step(AnimationFrames);

        AssertXs([-100f, 0f, 100f], Xs);
        Assert.Equal(2, pager.GetSelectPage());
    }

    [Fact]
    public void A_decoration_without_its_arrow_button_is_left_as_it_is()
    {
        var pager = Attach<UISideScroll>();
        pager.rightButton = null;
        RightDecoration.SetActive(false);

        pager.Initialize(MakePages(3), false);

        Assert.False(RightDecoration.ActiveSelf);
        // The left side, which still has its button, is shown as usual, so the missing right
        // button does not stop the rest of the setup.
        Assert.True(LeftShown);
    }

    [Fact]
    public void A_destroyed_pager_forgets_its_teleport_listeners()
    {
        var pager = Subscribed(3);
        // The spares hang under the canvas because pages under the viewport would go with it, and
        // ToList creates them before the viewport is destroyed.
        var spares = Enumerable.Range(0, 3).Select(i =>
        {
            var page = Engine.GameObject.CreateUI($"Spare{i + 1}", Canvas.Transform).RectTransform!;
            page.SizeDelta = new System.Numerics.Vector2(100f, 100f);
            page.AnchoredPosition = new System.Numerics.Vector2(i * 100f, 0f);
            return page;
        }).ToList();

        Engine.GameObject.Destroy(Viewport);
        Step();
        // Three pages make the last one jump again; the list still holds just the entry from the
        // first initialising, so the listener was not called.
        pager.Initialize(spares, false);

        Assert.Single(teleports);
    }

    /// <summary>
    /// Subscribes before Initialize, so that the jump made while initialising is recorded too.
    /// </summary>
    private UISideScroll Subscribed(int pages)
    {
        var pager = Attach<UISideScroll>();
        pager.TeleportEvent += () => teleports.Add((pager.GetIsTeleportRight(), pager.GetLeftPage(), pager.GetRightPage()));
        pager.Initialize(MakePages(pages), false);
        return pager;
    }
}
