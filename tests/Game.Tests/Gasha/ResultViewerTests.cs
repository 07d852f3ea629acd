/*
 * Checks the screen that lists the prizes of a draw: how prizes are split into pages, when pages
 * load, what each icon says, and when a redraw is offered. Every test feeds a
 * GashaMovieSceneContext to Open and reads the result viewer's state. PageTable maps a page
 * number, starting at one, to that page's icons. The gacha in the context may be missing, as for a
 * treasure box, and then no redraw is possible.
 */
using Common.Gasha;
using Navigation;
using WebAPI;

namespace Game.Tests.Gasha;

public sealed class ResultViewerTests : GashaMovieTest
{
    /// <summary>
    /// 15 prizes just fill one page and leave the number blank; 16 split into 15 and 1; 40 into 15,
    /// 15 and 10.
    /// </summary>
    [Theory]
    [InlineData(15, 1, "")]
    [InlineData(16, 2, "1/2")]
    [InlineData(40, 3, "1/3")]
    public void Prizes_fill_pages_of_fifteen_and_more_than_one_page_shows_its_number(int prizes, int pages, string text)
    {
        Open(new GashaMovieSceneContext { PrizeDataList = Prizes(prizes) });

        Assert.Equal(pages, Result.Pages.Count);
        Assert.Equal(prizes, Result.PageTable.Values.Sum(icons => icons.Count));
        // Dictionary keys have no promised order, so they are sorted before the last page, which
        // may be short, is left out.
        Assert.All(Result.PageTable.Keys.Order().SkipLast(1), page => Assert.Equal(15, Result.PageTable[page].Count));
        Assert.Equal(text, Result.PageText);
    }

    [Fact]
    public void Forty_prizes_load_page_two_while_page_one_shows_then_page_three_and_nothing_further()
    {
        Open(new GashaMovieSceneContext { PrizeDataList = Prizes(40) });
        // Page 3 is missing here: a page is loaded when its neighbour comes into view, not when
        // the result opens.
        Assert.Equal([0, 1, 2], Result.LoadPageList);

        Result.Scroll!.SetSelectPageMoment(2);
        Step(2);
        Assert.Equal([0, 1, 2, 3], Result.LoadPageList);
        Assert.Equal("2/3", Result.PageText);

        Result.Scroll.SetSelectPageMoment(3);
        Step(2);
        // The last page has no successor, so moving there adds no entry 4, and pages already
        // listed are not added twice.
        Assert.Equal([0, 1, 2, 3], Result.LoadPageList);
        Assert.Equal("3/3", Result.PageText);
    }

    /// <summary>
    /// The points are divided by all copies of the card first, dropping the remainder, and then
    /// multiplied by each icon's copies. 10 points over 3 copies give 3 each, so the icon shows 9;
    /// 7 points over 1 + 2 copies give 2 each, so 2 and 4. Card 20 was not sold and gets 0.
    /// </summary>
    public static TheoryData<int, (int Id, int Count)[], int, int[]> Shares => new()
    {
        // gacha type, icons (card, copies), points of card 10 sold: each icon's mark
        { 1, [(10, 3)], 10, [9] },
        { 2, [(10, 1), (10, 2)], 7, [2, 4] },
        { 2, [(10, 1), (20, 1)], 5, [5, 0] },
    };

    [Theory]
    [MemberData(nameof(Shares))]
    public void The_points_of_a_card_sold_are_shared_among_its_icons_by_their_copies(int gashaType, (int Id, int Count)[] icons, int sold, int[] marks)
    {
        var prizes = icons.Select(icon => new PrizeData { Rarity = 2, PrizeId = icon.Id, Count = icon.Count }).ToList();
        Open(new GashaMovieSceneContext
        {
            Gasha = Redrawable(0, gashaType), PrizeDataList = prizes, ResultPrizeDataList = prizes, SellDataList = [new SellData { SkillID = 10, SellsValue = sold }],
        });

        var shown = Result.PageTable[1].Select(icon => icon.SellText).ToArray();

        // A share of 0 shows as an empty text, not as "+0".
        Assert.Equal(marks.Select(mark => mark == 0 ? string.Empty : $"+{mark}"), shown);
    }

    /// <summary>
    /// The button needs fewer redraws made than allowed, so 3 of 3 hides it, as does an allowance
    /// of 0. The row with two nulls stands for a draw without any redraw data.
    /// </summary>
    public static TheoryData<int, int?, int?, bool> Offers => new()
    {
        // redraws allowed, made, cost: the redraw button shown
        { 3, 0, 100, true },
        { 3, 3, 100, false },
        { 0, 0, 100, false },
        { 3, null, null, false },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void The_redraw_button_shows_its_cost_while_the_draw_counts_fewer_redraws_than_allowed(int allowed, int? made, int? cost, bool shown)
    {
        Open(new GashaMovieSceneContext
        {
            Gasha = Redrawable(allowed), PrizeDataList = Prizes(10),
            redrawData = made is null && cost is null ? null : new ExecGasha.RedrawingData { redrawing_count = made, redrawing_cost = cost },
        });

        Assert.Equal(shown, Result.RedrawButton!.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal("100", Result.RedrawCostText);
        }
        // OK alone stands in the middle; with the redraw beside it the pair does.
        Step();
        // Measured in design units. The pair's middle is the mean of the two button centres, with
        // one unit of tolerance for rounding.
        var middle = Engine.UI.Canvas.DesignResolution.X / 2f;
        var ok = Engine.Automation.GameDriver.CenterOf(Result.BackButton!.GameObject).X;
        var pair = shown ? (ok + Engine.Automation.GameDriver.CenterOf(Result.RedrawButton.GameObject).X) / 2f : ok;
        Assert.InRange(pair, middle - 1f, middle + 1f);
    }

    [Fact]
    public void A_treasure_box_has_no_redraw_button()
    {
        Open(new GashaMovieSceneContext { PrizeDataList = Prizes(3) });

        Assert.False(Result.RedrawButton!.GameObject.ActiveSelf);
        // Without a gacha the redraw's confirmation is never set up.
        Assert.Equal(string.Empty, Screen.RedrawViewer!.Message);
    }

    [Fact]
    public void Each_icon_shows_its_copies_and_the_result_opens_at_once()
    {
        var prizes = new List<PrizeData> { new() { Rarity = 4, PrizeId = 7, Count = 3 }, new() { Rarity = 1, PrizeId = 8, Count = 1 } };
        Open(new GashaMovieSceneContext { PrizeDataList = prizes });

        // Checked without a further Step, so the result must already be active when Open returns.
        Assert.True(Result.GameObject.ActiveSelf);
        Assert.Equal(["3", "1"], Result.PageTable[1].Select(icon => icon.CountText));
    }
}
