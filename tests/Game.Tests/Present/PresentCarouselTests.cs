/*
 * Checks the page counter and the page carousel of the present box without starting the box
 * itself. The constructor builds one canvas that holds the scene and the counter with its two
 * texts. Each test first calls Fill, which loads the shared context and hands it to the scene,
 * then initialises the counter from that scene. The carousel tests go on to Carousel, which hangs
 * a PresentScroll on the same object and wires it to the same counter, so a page turn can be read
 * off the counter's text.
 */
using System.Globalization;
using System.Numerics;
using Common.Data;
using Engine;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Present;
using Present.UI;

namespace Game.Tests.Present;

/// <summary>The page counter and the five-slot page carousel, which no flow of the box starts, on objects of the test's own.</summary>
public sealed class PresentCarouselTests : MetaViewTest
{
    /// <summary>
    /// Handed to the scene by Fill and kept here, so a test can shorten its lists later and have a
    /// recount see the change.
    /// </summary>
    private readonly PresentBoxSceneContext context = new();
    private readonly PresentBoxScene scene;
    private readonly PresentPageManager counter;
    private readonly Text current;
    private readonly Text max;

    public PresentCarouselTests()
    {
        var canvas = GameObject.CreateUI("Carousel");
        canvas.AddComponent<Canvas>();
        scene = canvas.AddComponent<PresentBoxScene>();
        current = DefaultControls.CreateText(canvas.Transform, "Current", "", 20f, TextAnchor.MiddleCenter, new Vector2(100, 40));
        max = DefaultControls.CreateText(canvas.Transform, "Max", "", 20f, TextAnchor.MiddleCenter, new Vector2(100, 40));
        counter = canvas.AddComponent<PresentPageManager>();
        // The texts are set by field name, before any Initialize, because the counter writes to
        // them; a renamed field must be renamed here too.
        Fields.Set(counter, "currentPageText", current);
        Fields.Set(counter, "maxPageText", max);
    }

    /// <summary>
    /// Pages are the entries divided by six, rounded up: 7 gives 2 and 13 gives 3, while exactly 12
    /// gives 2 with no empty page after them. No entries still give 1.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 1, 1)]
    [InlineData(6, 7, 1, 2)]
    [InlineData(13, 12, 3, 2)]
    public void The_counter_counts_pages_of_six_and_at_least_one_for_each_tab(int waiting, int received, int pages, int historyPages)
    {
        Fill(waiting, received);

        counter.Initialize(scene);

        // The max text follows the tab shown first, the waiting presents, so the history count is
        // read only through its getter.
        Assert.Equal((pages, historyPages, "1", pages.ToString(CultureInfo.InvariantCulture)), (counter.GetMaxPageNum(), counter.GetHistoryMaxPageNum(), current.Content, max.Content));
    }

    [Fact]
    public void Paging_wraps_within_the_tab_shown_and_a_recount_keeps_both_current_pages_within_their_counts()
    {
        // 13 waiting make 3 pages and 7 received make 2, so the two tabs wrap at different
        // numbers.
        Fill(13, 7);
        counter.Initialize(scene);

        // Stepping back from page 1 lands on the last page, 3, and the step forward from there
        // returns to 1.
        counter.DecreasePageNum();
        Assert.Equal((3, "3"), (counter.GetCurrentPageNum(), current.Content));
        counter.IncreasePageNum();
        Assert.Equal(1, counter.GetCurrentPageNum());
        // The tab is set on the scene first, and ChangePageType then makes the counter follow it.
        scene.CurrentType = PresentWindowType.History;
        counter.ChangePageType();
        counter.DecreasePageNum();
        // The last figure is the waiting tab's own page, still 1: paging the history must not move
        // it.
        Assert.Equal((2, "2", "2", 1), (counter.GetCurrentPageNum(), current.Content, max.Content, counter.CurrentPageNum));

        // One received present is left, so the history has 1 page and its current page 2 has to
        // come down to 1.
        context.ReceivedPresentDataList.RemoveRange(0, 6);
        counter.ReCalculation();
        Assert.Equal((1, "1", "1"), (counter.HistoryCurrentPageNum, current.Content, max.Content));
    }

    [Fact]
    public void One_page_shows_a_single_page_object_in_the_centre_and_no_buttons()
    {
        Fill(4, 0);
        counter.Initialize(scene);

        var (carousel, right, left) = Carousel();

        var page = Assert.Single(carousel.PageList);
        Assert.Equal((0f, false, false, false), (page.X, right.GameObject.ActiveSelf, left.GameObject.ActiveSelf, carousel.CanUseRightButton));
        // Called directly because the button is hidden: even then a single page must not turn.
        carousel.OnClickButton(PresentScrollButtonType.Right);
        Assert.Equal((0, "1"), (carousel.SelectId, current.Content));
    }

    [Fact]
    public void The_buttons_turn_the_pages_round_and_settle_five_page_objects_back_in_their_slots()
    {
        Fill(15, 0);
        counter.Initialize(scene);
        var (carousel, right, left) = Carousel();
        // Five slots 1280 apart with the selected page in the centre; there are five objects
        // although 15 presents make only 3 pages.
        Assert.Equal([-2560f, -1280f, 0f, 1280f, 2560f], carousel.PageList.Select(p => p.X));
        Assert.True(right.GameObject.ActiveSelf && left.GameObject.ActiveSelf);

        Driver.Click(right.GameObject);
        Assert.True(carousel.IsScroll);
        // Forty frames are enough for the turn to finish, which the IsScroll value of false below
        // confirms.
        Step(40);
        Assert.Equal((1, 0, "2", false), (carousel.SelectId, carousel.PageIndex, current.Content, carousel.IsScroll));
        Assert.Equal([-2560f, -1280f, 0f, 1280f, 2560f], carousel.PageList.Select(p => p.X));

        // The first turn left goes from page 1 back to 0, the second wraps from 0 to the last, 2.
        // SelectId counts from zero and the text from one, hence "3".
        carousel.OnClickButton(PresentScrollButtonType.Left);
        Step(40);
        carousel.OnClickButton(PresentScrollButtonType.Left);
        Step(40);
        Assert.Equal((2, 0, "3"), (carousel.SelectId, carousel.PageIndex, current.Content));
        // Turning must neither lose page objects nor pile up new ones.
        Assert.Equal(5, carousel.PageList.Count(p => !p.IsDestroyed));
    }

    /// <summary>
    /// Needs a counter that is already initialised, since the carousel is set up against it here.
    /// It may be called once per test, as it adds the component to the scene's own object.
    /// </summary>
    private (PresentScroll Carousel, Button Right, Button Left) Carousel()
    {
        var root = scene.GameObject;
        var parent = GameObject.CreateUI("Slots").RectTransform!;
        parent.SetParent(root.Transform, worldPositionStays: false);
        var template = GameObject.CreateUI("SlotTemplate");
        template.Transform.SetParent(root.Transform, worldPositionStays: false);
        template.SetActive(false);
        var slot = template.AddComponent<PresentScrollObject>();
        var right = DefaultControls.CreateButton(root.Transform, "Right", "›");
        right.GameObject.RectTransform!.AnchoredPosition = new Vector2(500, 0);
        var left = DefaultControls.CreateButton(root.Transform, "Left", "‹");
        left.GameObject.RectTransform!.AnchoredPosition = new Vector2(-500, 0);
        var carousel = root.AddComponent<PresentScroll>();
        Fields.Set(carousel, "scrollObjectParent", parent);
        Fields.Set(carousel, "scrollObject", slot);
        Fields.Set(carousel, "rightButton", right);
        Fields.Set(carousel, "leftButton", left);
        Fields.Set(carousel, "pageManager", counter);
        carousel.Initialize();
        // Two frames pass before a test reads positions or button states.
        Step(2);
        return (carousel, right, left);
    }

    /// <summary>
    /// Adds to the lists and does not clear them, so each test calls it once. The scene gets the
    /// context last, when both lists are full.
    /// </summary>
    private void Fill(int waiting, int received)
    {
        for (var i = 1; i <= waiting; i++)
        {
            context.PresentDataList.Add(PresentData.CreateFrom(i.ToString(CultureInfo.InvariantCulture), new() { category = 8, received_limit_date = "2099-01-01 00:00:00" }));
        }
        for (var i = 1; i <= received; i++)
        {
            // Received IDs start at 101, apart from the waiting ones, which are numbered from 1.
            context.ReceivedPresentDataList.Add(new ReceivedPresentData { PresentID = 100 + i });
        }
        scene.Initialize(context);
    }
}
