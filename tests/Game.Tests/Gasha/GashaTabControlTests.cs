using Common.Gasha;
using Gasha;
using Navigation;

namespace Game.Tests.Gasha;

/// <summary>The four tabs: lights for tabs with gachas, the tab the lobby opens on, clicks, and the recount after a closure.</summary>
public sealed class GashaTabControlTests : GashaLobbyTest
{
    private GashaTabControl Tabs => Lobby.TabControl;

    private static string Shown(bool[] lights) => string.Join(", ", lights.Select(lit => lit ? "true" : "false"));

    private bool[] Lights => [.. GashaViewer.Tabs.Select(tab => Tabs.Tab(tab).HasLight)];

    public static TheoryData<bool, TabType, int[], TabType> Openings => new()
    {
        // the footer's default tab: Event when it has a gacha
        { true, TabType.Standard, [1, 2], TabType.Event },
        { true, TabType.Standard, [2, 3], TabType.Standard },
        // the side menu, the shop and the tutorial: Standard, even empty
        { false, TabType.Standard, [1, 3], TabType.Standard },
        { false, TabType.Ticket, [1, 3], TabType.Ticket },
    };

    [Theory]
    [MemberData(nameof(Openings))]
    public void The_lobby_opens_on_the_context_s_tab_even_an_empty_one(bool defaultTab, TabType asked, int[] tabs, TabType shown)
    {
        var context = new GashaSceneContext { IsDefaultTab = defaultTab, ActiveType = asked };
        if (defaultTab && tabs.Contains((int)TabType.Event))
        {
            // What the preload does for the footer once it saw an Event gacha.
            context.ActiveType = TabType.Event;
        }

        Open(context, [.. tabs.Select(tab => Gasha(tab * 10, (TabType)tab, tab))]);

        Assert.Equal(shown, Tabs.Selected);
        Assert.True(Tabs.Tab(shown).Content!.ActiveSelf);
        Assert.Equal(GashaViewer.Tabs.Select(tab => tabs.Contains((int)tab)), Lights);
        Assert.Single(GashaViewer.Tabs, tab => Tabs.Tab(tab).Content!.ActiveSelf);
    }

    [Fact]
    public void A_tab_with_gachas_takes_clicks_and_one_without_has_no_handler()
    {
        Open(null, Gasha(10, TabType.Event, 1), Gasha(30, TabType.Ticket, 3, costType: 3, costId: Ticket));

        Tabs.Tab(TabType.Ticket).Button!.Press();
        Step();
        Assert.Equal(TabType.Ticket, Tabs.Selected);
        Assert.True(Tabs.Tab(TabType.Ticket).IsLit);

        Tabs.Tab(TabType.Other).Button!.Press();
        Step();
        Assert.Equal(TabType.Ticket, Tabs.Selected);
        Assert.Equal(0, Tabs.Tab(TabType.Other).Button!.OnClick.ListenerCount);
    }

    [Fact]
    public void When_the_selected_tab_s_last_gacha_closes_the_first_tab_still_lit_takes_over()
    {
        Open(
            new GashaSceneContext { ActiveType = TabType.Ticket },
            Gasha(10, TabType.Event, 1, close: "2026-06-01 21:00:10"),
            Gasha(30, TabType.Ticket, 3, costType: 3, costId: Ticket, close: "2026-06-01 21:00:20"),
            Gasha(31, TabType.Ticket, 3, costType: 3, costId: OtherTicket),
            Gasha(40, TabType.Other, 4));

        // An Event gacha closed: the Ticket tab stays, Event goes dark.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Tabs.ResetTab();
        Assert.Equal((TabType.Ticket, "false, false, true, true"), (Tabs.Selected!.Value, Shown(Lights)));

        // One of two Ticket gachas closed: the tab keeps its light.
        Clock.Advance(TimeSpan.FromSeconds(10));
        Tabs.ResetTab();
        Assert.Equal((TabType.Ticket, "false, false, true, true"), (Tabs.Selected!.Value, Shown(Lights)));

        GashaList.Manager.Add(Gasha(31, TabType.Ticket, 3, costType: 3, costId: OtherTicket, close: "2026-06-01 21:00:20"));
        Tabs.ResetTab();
        Assert.Equal((TabType.Other, "false, false, false, true"), (Tabs.Selected!.Value, Shown(Lights)));
    }

    [Fact]
    public void With_no_gacha_left_anywhere_the_recount_changes_no_selection()
    {
        Open(new GashaSceneContext { ActiveType = TabType.Event }, Gasha(10, TabType.Event, 1, close: "2026-06-01 21:00:10"));
        Clock.Advance(TimeSpan.FromSeconds(10));

        Tabs.ResetTab();

        Assert.Equal((TabType.Event, "false, false, false, false"), (Tabs.Selected!.Value, Shown(Lights)));
    }
}
