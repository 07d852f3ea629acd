/*
 * Opens the confirmation windows on a running lobby and checks their texts, visible buttons and
 * where Yes leads. OpenWith prepares the lobby, the ticket's name and the stones held; Confirm
 * then opens the currency window for one gacha and steps a frame before anything is read. Ticket
 * gachas on the Ticket tab use a separate viewer that offers one draw or many. The holding has to
 * be set before a viewer opens, and a scene change or a closing notice shows only after further
 * steps.
 */
using System.Numerics;
using Common.Gasha;
using Data;
using Data.Master;
using Gasha;
using Load;

namespace Game.Tests.Gasha;

/// <summary>The draw's confirmations opened from the lobby's buy buttons, and the notice of a gacha closed meanwhile.</summary>
public sealed class ConfirmationTests : GashaLobbyTest
{
    private const string TicketName = "ガシャチケット";

    /// <summary>
    /// The ticket's name is registered here because the texts for ticket gachas are built from it.
    /// Tickets themselves are not given: a test that needs some calls Hold afterwards, and without
    /// that call none are held.
    /// </summary>
    private void OpenWith(int stones, params GashaList[] gashas)
    {
        Open(null, gashas);
        ItemMaster.Manager.Add(new ItemMaster { ItemID = Ticket, Name = TicketName });
        PlayerData.Manager.Get()!.Stones = stones;
    }

    private ConfirmationViewer Confirm(GashaList gasha)
    {
        var viewer = Lobby.ConfirmationViewer!;
        viewer.OpenViewer(gasha);
        Step();
        return viewer;
    }

    /// <summary>
    /// Reads whether a row's own object is switched on. The name is a path below Window, so a
    /// renamed row makes Find return null and the test fail here.
    /// </summary>
    private static bool Row(ConfirmationViewer viewer, string name) => viewer.Transform.Find($"Window/{name}")!.GameObject.ActiveSelf;

    /// <summary>
    /// Only cost type 1 together with gacha type 5 or 6 is unpriced; type 6 with cost type 2, or
    /// type 5 with cost type 4, still compares. The price is 30, so holding exactly 30 is enough
    /// and 29 leads to the shop.
    /// </summary>
    public static TheoryData<int, int, int, string, bool, bool> Currency => new()
    {
        // cost type, gacha type, held: main text, led to the shop, yes and no shown (else the lone close)
        { 1, 5, 0, "ガシャ9を引きます。\nよろしいですか?", false, true },
        { 1, 6, 99999, "ガシャ9を引きます。\nよろしいですか?", false, true },
        { 2, 6, 30, "ガシャを引きます。よろしいですか?", false, true },
        { 4, 5, 29, "{stone}が足りません", true, true },
        { 1, 1, 30, "ガシャを引きます。よろしいですか?", false, true },
        { 2, 1, 29, "{stone}が足りません", true, true },
    };

    [Theory]
    [MemberData(nameof(Currency))]
    public void A_currency_confirmation_compares_the_price_with_the_currency_held_and_an_unpriced_one_only_asks(
        int costType, int gashaType, int held, string main, bool shop, bool choice)
    {
        var gasha = Gasha(9, TabType.Standard, 21, cost: 30, costType: costType, gashaType: gashaType);
        OpenWith(held, gasha);

        var viewer = Confirm(gasha);

        // Repeats the rule for an unpriced draw so that texts, position and rows can all be
        // expected from one flag.
        var unpriced = costType == 1 && gashaType is 5 or 6;
        // The table cannot hold the currency's name because it comes from the settings at run
        // time, so {stone} is swapped for it here.
        Assert.Equal(main.Replace("{stone}", global::Common.CommonModule.ItemSettings.StoneName, StringComparison.Ordinal), viewer.Texts.Main);
        Assert.Equal(unpriced ? ("", "", "", "") : ("消費ブレヴァルド小判", "30", "所持ブレヴァルド小判", held.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            (viewer.Texts.UseName, viewer.Texts.UseCount, viewer.Texts.SelfName, viewer.Texts.SelfCount));
        // With no price rows below it, the question sits at 50 instead of 118.
        Assert.Equal(new Vector2(0, unpriced ? 50 : 118), viewer.MainTextPosition);
        // An unpriced draw's question stands alone: the rows of the price and the holding are hidden, not left empty.
        Assert.Equal((!unpriced, !unpriced), (Row(viewer, "Use"), Row(viewer, "Self")));
        // When the currency is short, Yes stays visible but its label changes and it leads to the
        // shop, so the label and IsShop have to change together.
        Assert.Equal((shop, shop ? "購入する" : "OK"), (viewer.IsShop, viewer.YesText));
        Assert.Equal((choice, choice, !choice), (viewer.YesButton!.GameObject.ActiveSelf, viewer.NoButton!.GameObject.ActiveSelf, viewer.BackButton!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The draw costs 2 tickets, so one held is as short as none. Unlike short stones, short
    /// tickets offer no shop: Yes disappears and only the back button is left.
    /// </summary>
    [Theory]
    [InlineData(0, false, "ガシャチケットが足りません。")]
    [InlineData(1, false, "ガシャチケットが足りません。")]
    [InlineData(2, true, "ガシャチケットを消費して\nガシャを引きます。よろしいですか?")]
    public void A_ticket_gacha_off_the_Ticket_tab_asks_in_the_currency_window_with_the_tickets_held(int held, bool enough, string main)
    {
        var gasha = Gasha(9, TabType.Event, 11, cost: 2, costType: 3, costId: Ticket);
        OpenWith(0, gasha);
        // With 0 no ticket record is added at all, so this row also covers a player who has never
        // held the ticket.
        if (held > 0)
        {
            Hold(Ticket, held);
        }

        var viewer = Confirm(gasha);

        Assert.Equal((main, "消費チケット", "2", "所持チケット", held.ToString(System.Globalization.CultureInfo.InvariantCulture)), viewer.Texts);
        Assert.Equal((enough, !enough), (viewer.YesButton!.GameObject.ActiveSelf, viewer.BackButton!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The offer drawn has the highest count that the holding covers. With 7 held and offers of 2,
    /// 3, 5 and 10 that is 5; with 3 held and only 5 and 10 on offer there is none, and the button
    /// is hidden.
    /// </summary>
    public static TheoryData<int, int[], bool, string, int?> Tickets => new()
    {
        // held, ticket counts of the button's other offers: many shown, its label, the offer it draws
        { 25, [2, 3, 4, 5, 6, 7, 8, 9, 10], true, "10回引く", 10 },
        { 7, [2, 3, 4, 5, 6, 7, 8, 9, 10], true, "7回引く", 7 },
        { 7, [2, 3, 5, 10], true, "5回引く", 5 },
        { 1, [2, 10], false, "", null },
        { 3, [5, 10], false, "", null },
    };

    [Theory]
    [MemberData(nameof(Tickets))]
    public void The_many_button_names_and_draws_the_largest_offer_not_above_the_tickets_held(int held, int[] counts, bool shown, string label, int? drawn)
    {
        var one = Gasha(3001, TabType.Ticket, 31, cost: 1, costType: 3, costId: Ticket);
        // Each offer is keyed by its ticket count, which is also its cost, and gets the id 3000
        // plus that count. The sorted dictionary keeps the offers in rising order.
        var many = new SortedDictionary<int, GashaList>(counts.ToDictionary(count => count, count => Gasha(3000 + count, TabType.Ticket, 31, cost: count, costType: 3, costId: Ticket)));
        OpenWith(0, [one, .. many.Values]);
        Hold(Ticket, held);
        var viewer = Lobby.ConfirmationTicketViewer!;

        viewer.OpenViewer(one, many);
        Step();

        Assert.Equal($"{held:#,0} 枚", viewer.Texts.SelfCount);
        Assert.Equal(shown, viewer.ManyButton!.GameObject.ActiveSelf);
        // With the many button hidden, the button group moves 115 to the right; otherwise it stays
        // at its origin.
        Assert.Equal(shown ? Vector3.Zero : new Vector3(115, 0, 0), viewer.ButtonPosition);
        if (shown)
        {
            Assert.Equal(label, viewer.ManyText);
        }
        // ManyOffer returns null when no offer fits, so the expected cost is null as well.
        Assert.Equal(drawn, ConfirmationTicketViewer.ManyOffer(many, held)?.Cost);
    }

    [Fact]
    public void No_ticket_record_counts_as_none_held_and_leaves_only_OK()
    {
        var one = Gasha(3001, TabType.Ticket, 31, cost: 1, costType: 3, costId: Ticket);
        OpenWith(0, one);
        var viewer = Lobby.ConfirmationTicketViewer!;

        // The empty set of other offers and the missing ticket record together must still open the
        // window without an error.
        viewer.OpenViewer(one, []);
        Step();

        Assert.Equal(("ガシャチケットが足りません。", "0 枚"), viewer.Texts);
        Assert.Equal((true, false, false, false),
            (viewer.OkButton!.GameObject.ActiveSelf, viewer.OneButton!.GameObject.ActiveSelf, viewer.ManyButton!.GameObject.ActiveSelf, viewer.CancelButton!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The price is 30, so the two rows sit exactly on either side of the limit.
    /// </summary>
    [Theory]
    [InlineData(30, "GashaMovieScene")]
    [InlineData(29, "ShopScene")]
    public void Yes_switches_the_date_line_off_and_leaves_for_the_draw_or_with_short_currency_the_shop(int stones, string next)
    {
        var gasha = Gasha(9, TabType.Standard, 21, cost: 30);
        OpenWith(stones, gasha);
        global::Load.LoadScene.RegisterScene();
        var viewer = Confirm(gasha);

        viewer.YesButton!.Press();
        // The scene change does not happen within the press itself, so frames are stepped until a
        // load begins, and the test fails if none does within 30.
        Driver.StepUntil(() => LoadScene.Current is not null, maxFrames: 30);

        Assert.Equal(next, LoadScene.Current!.NextSceneName);
        Assert.False(Lobby.DailyUpdate!.CanSceneChange);
    }

    [Fact]
    public void A_gacha_closed_a_moment_ago_brings_the_notice_and_closing_it_rebuilds_the_tab_without_it()
    {
        // Closes 30 seconds from now, written in Japan time as the server writes it.
        var closing = Clock.GetUtcNow().ToOffset(GashaTimeData.ServerOffset).AddSeconds(30);
        var gasha = Gasha(9, TabType.Standard, 21, close: closing.ToString(GashaTimeData.DateFormat, System.Globalization.CultureInfo.InvariantCulture));
        var other = Gasha(10, TabType.Standard, 22);
        OpenWith(1000, gasha, other);
        var viewer = Confirm(gasha);
        // The gacha closes 30 seconds after the start, so it was still open when the window
        // appeared, and a full minute puts the press after closing. The new time is also given to
        // the server time before Yes is pressed.
        Clock.Advance(TimeSpan.FromMinutes(1));
        Orvik.WebAPI.Time.UpdateServerTime(DeviceNow);

        viewer.YesButton!.Press();
        Step(2);

        var warning = Lobby.TimeWarningViewer!;
        Assert.True(warning.GameObject.ActiveSelf);
        Assert.Equal("ガシャ9は\n終了しました", warning.Message);
        // The press must stop at the notice: no scene load may have begun.
        Assert.Null(LoadScene.Current);

        warning.ClosingButton!.Press();
        // Closing takes time: after 10 frames the loading picture is up with the notice still
        // active, and 30 frames later the notice is gone.
        Step(10);
        Assert.True(warning.LoadImage!.GameObject.ActiveSelf);
        Step(30);
        Assert.False(warning.GameObject.ActiveSelf);
        // Assert.All passes on an empty sequence, so this line is needed to prove that gacha 10 is
        // still listed.
        Assert.NotEmpty(Rows(TabType.Standard));
        Assert.All(Rows(TabType.Standard).SelectMany(row => row), id => Assert.Equal(10, id));
        Assert.False(Lobby.DailyUpdate!.CanSceneChange);
    }
}
