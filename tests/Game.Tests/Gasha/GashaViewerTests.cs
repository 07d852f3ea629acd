/*
 * Checks how the lobby's GashaViewer turns a list of gachas into page rows, one row per tab. Each
 * test opens the lobby with made-up gachas and then reads the pages, the scroll and the page
 * table, which maps a group to the page where it first stands. Page numbers start at one. The
 * later tests look at how gachas share buttons on the Ticket tab and at what survives when a
 * single tab is rebuilt.
 */
using Common.Gasha;
using Navigation;

namespace Game.Tests.Gasha;

/// <summary>The page rows: one page per run of a group, rows of two or three pages laid out twice, opening on a group, and the Ticket tab's shared buttons.</summary>
public sealed class GashaViewerTests : GashaLobbyTest
{
    /// <summary>
    /// Number of groups, the group of each page in order, and whether the scroll arrows show. Two
    /// groups become four pages and three become six; one, four or five groups get no copies.
    /// </summary>
    public static TheoryData<int, int[], bool> RowSizes => new()
    {
        { 1, [1], false },
        { 2, [1, 2, 1, 2], true },
        { 3, [1, 2, 3, 1, 2, 3], true },
        { 4, [1, 2, 3, 4], true },
        { 5, [1, 2, 3, 4, 5], true },
    };

    [Theory]
    [MemberData(nameof(RowSizes))]
    public void A_row_of_two_or_three_pages_holds_a_copy_of_each_and_only_a_row_of_two_or_more_pages_scrolls(int groups, int[] shown, bool scrolls)
    {
        Open(null, [.. Enumerable.Range(1, groups).Select(g => Gasha(100 + g, TabType.Standard, g, priority: g))]);

        var pages = Lobby.GashaViewer.Pages(TabType.Standard);
        Assert.Equal(shown, pages.Select(page => page.GroupID));
        // Copies stand one page width after another; the ring then puts the last before the first.
        var scroll = Lobby.GashaViewer.Scroll(TabType.Standard)!;
        // A fresh row stands on page one, and both arrows are switched on or off together.
        Assert.Equal((1, scrolls, scrolls), (scroll.GetSelectPage(), scroll.rightButton!.GameObject.ActiveSelf, scroll.leftButton!.GameObject.ActiveSelf));
        // Copies add no entries: with two groups on four pages the table holds 1 to 1 and 2 to 2,
        // and nothing for pages 3 and 4.
        Assert.Equal(Enumerable.Range(1, groups).Select(g => (g, g)), Lobby.GashaViewer.PageTable(TabType.Standard).Select(entry => (entry.Key, entry.Value)));
    }

    /// <summary>
    /// The group asked for, the page selected and the group in view. In the row 1, 2, 3, 1, 2, 3
    /// group 2 stands on pages 2 and 5, and page 2 is expected.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2)]
    [InlineData(3, 3, 3)]
    [InlineData(99, 1, 1)]
    public void Opening_on_a_group_of_a_doubled_row_shows_its_first_copy_and_a_group_the_tab_lacks_leaves_page_one(int group, int page, int shown)
    {
        Open(
            new GashaSceneContext { ActiveType = TabType.Event, ActiveID = group },
            Gasha(1, TabType.Event, 1, priority: 1), Gasha(2, TabType.Event, 2, priority: 2), Gasha(3, TabType.Event, 3, priority: 3));

        Assert.Equal(page, Lobby.GashaViewer.Scroll(TabType.Event)!.GetSelectPage());
        // The page in view is the one placed within one unit of the centre. Single also fails the
        // test if two pages overlap there.
        var inView = Lobby.GashaViewer.Pages(TabType.Event).Single(set => Math.Abs(set.RectTransform.AnchoredPosition.X) < 1f);
        Assert.Equal(shown, inView.GroupID);
    }

    [Fact]
    public void Gachas_make_pages_in_priority_then_cost_order_a_leading_group_0_is_skipped_and_a_split_group_gets_two_pages()
    {
        Open(
            null,
            Gasha(10, TabType.Other, 0, priority: 0),
            Gasha(11, TabType.Other, 5, priority: 1, cost: 300),
            Gasha(12, TabType.Other, 5, priority: 1, cost: 30),
            Gasha(13, TabType.Other, 6, priority: 2),
            Gasha(14, TabType.Other, 5, priority: 3),
            Gasha(15, TabType.Other, 0, priority: 4));

        // Four pages: 5 (cheapest first), 6, 5 again, and group 0 once another group came before it.
        Assert.Equal([[12, 11], [13], [14], [15]], Rows(TabType.Other));
        // Group 5 has pages 1 and 3, and the table keeps the first. Gacha 10 got no page, so group
        // 0 points to page 4, made by gacha 15.
        Assert.Equal([(5, 1), (6, 2), (0, 4)], Lobby.GashaViewer.PageTable(TabType.Other).Select(entry => (entry.Key, entry.Value)));
    }

    [Fact]
    public void On_the_Ticket_tab_one_ticket_s_gachas_of_a_group_share_a_button_and_another_ticket_gets_its_own()
    {
        Open(
            null,
            Gasha(31, TabType.Ticket, 3, cost: 10, costType: 3, costId: Ticket),
            Gasha(32, TabType.Ticket, 3, cost: 1, costType: 3, costId: Ticket),
            Gasha(33, TabType.Ticket, 3, cost: 2, costType: 3, costId: Ticket),
            Gasha(34, TabType.Ticket, 3, cost: 1, costType: 3, costId: OtherTicket),
            // The same count of the same ticket again: the first one keeps the key.
            Gasha(35, TabType.Ticket, 3, cost: 2, costType: 3, costId: Ticket));

        var buttons = Lobby.GashaViewer.Pages(TabType.Ticket).Single().Buttons;
        // The cheapest gacha of a ticket becomes the button's OneData: 32 costs 1, ahead of 33 at
        // 2 and 31 at 10.
        Assert.Equal([32, 34], buttons.Select(button => button.OneData!.GashaID));
        // The dearer ones are keyed by cost in rising order. Gacha 35 also costs 2, so it finds
        // the key taken by 33 and is left out.
        Assert.Equal([(2, 33), (10, 31)], buttons[0].ManyDataList.Select(entry => (entry.Key, entry.Value.GashaID)));
        Assert.Empty(buttons[1].ManyDataList);
    }

    [Fact]
    public void Off_the_Ticket_tab_every_gacha_of_a_group_gets_a_button_whatever_it_pays_with()
    {
        Open(null, Gasha(1, TabType.Event, 1, cost: 1, costType: 3, costId: Ticket), Gasha(2, TabType.Event, 1, cost: 2, costType: 3, costId: Ticket));

        Assert.Equal([[1, 2]], Rows(TabType.Event));
        Assert.All(Lobby.GashaViewer.Pages(TabType.Event)[0].Buttons, button => Assert.Empty(button.ManyDataList));
    }

    [Fact]
    public void A_tab_rebuilt_after_a_closure_keeps_only_its_open_gachas_and_its_page_table_only_gains()
    {
        Open(
            null,
            Gasha(1, TabType.Standard, 1, priority: 1, close: "2026-06-01 21:00:30"),
            Gasha(2, TabType.Standard, 2, priority: 2),
            Gasha(3, TabType.Event, 7));
        // Two open groups are doubled into four pages, so the drop to one page below shows that
        // the copies go as well.
        Assert.Equal(4, Lobby.GashaViewer.Pages(TabType.Standard).Count);

        Clock.Advance(TimeSpan.FromSeconds(30));
        Lobby.GashaViewer.ResetTabGashaList(TabType.Standard);
        Step();

        Assert.Equal([[2]], Rows(TabType.Standard));
        // A rebuild does not clear the table: group 1 keeps its entry without a page, and group 2
        // still maps to 2 although its page is now the row's sole one. Don't take an entry as
        // proof that the page exists.
        Assert.Equal([(1, 1), (2, 2)], Lobby.GashaViewer.PageTable(TabType.Standard).Select(entry => (entry.Key, entry.Value)));
        // Resetting Standard leaves the Event row as it was.
        Assert.Single(Lobby.GashaViewer.Pages(TabType.Event));
    }
}
