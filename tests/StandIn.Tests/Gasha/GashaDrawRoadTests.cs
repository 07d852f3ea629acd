/*
 * Plays gacha draws through the client's own scenes against a test server and checks that the
 * local records end up matching the server's. Player state is written into the server's database
 * first and then fetched by RefreshLocal, because the screens read the local managers and not the
 * database. A test opens the lobby and buys there, or enters the draw screen directly through
 * Draw; both ways end in ShowResult, which brings the result up. Leaving the result is the step
 * under test: the requests posted, the next scene and the stored cards, stones and tickets are
 * compared. Refusals are made by switching one server path to an error.
 */
using System.Globalization;
using Common;
using Common.Gasha;
using Common.Tutorial;
using Data;
using Data.Player;
using Engine;
using Engine.Scenes;
using Gasha;
using GashaMovie;
using Navigation;
using Shop;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Gasha;

/// <summary>
/// The draw's road against the stand-in: from the lobby's buy button through the confirmation (and the shop when the
/// currency is short), the draw, the result, a redraw and the way back, the local records ending as the server's.
/// </summary>
public sealed class GashaDrawRoadTests : IDisposable
{
    /// <summary>
    /// Posted after leaving a redrawn result, where it must come first, and absent after leaving a
    /// ticket draw, so both tests look for this one path.
    /// </summary>
    private const string CommitPath = "gasha/reflect_redrawing_gasha_result.php";
    private const int Ticket = 5101001;

    /// <summary>
    /// A fixed start time keeps the set of open gachas the same on each run, since gachas have
    /// close dates.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 10, 0, 0, TimeSpan.Zero));
    private readonly StoryRig story;

    public GashaDrawRoadTests()
    {
        // The callback registers the scenes these tests pass through; the shop is among them
        // because a confirmation that is short of stones leads there.
        story = new StoryRig(clock, () =>
        {
            GashaScene.RegisterScene();
            GashaMovieScene.RegisterScene();
            ShopScene.RegisterScene();
        });
        // The draw movie's shop checkout saves the device's preferences.
        story.AddDevicePreferences();
        AssetPathSources.Install();
        story.LoadCommonModule();
    }

    public void Dispose() => story.Dispose();

    private ClientRig Client => story.Client;

    /// <summary>
    /// The stones are chosen around a price of 500: 100 + 399 is one short, and 100 + 600 leaves
    /// 200 for a redraw costing 100.
    /// </summary>
    [Fact]
    public void A_draw_short_then_bought_drawn_redrawn_and_left_returns_to_its_tab_with_the_servers_records()
    {
        FinishTutorial();
        SetStones(free: 100, charges: 399);
        var lobby = OpenLobby(new GashaSceneContext { IsDefaultTab = true });

        // One short: the confirmation leads to the shop, whose back button returns to the lobby.
        Buy(lobby, 1002);
        Assert.True(lobby.ConfirmationViewer!.IsShop);
        lobby.ConfirmationViewer.YesButton!.Press();
        var shop = story.StepUntilShown<ShopScene>();
        // No purchase is made in the shop. The balance is set on the server and fetched again
        // before the back button is pressed, so the lobby that opens next already sees 700 stones.
        SetStones(free: 100, charges: 600);
        shop.BackButton!.Press();
        lobby = story.StepUntilShown<GashaScene>();

        Buy(lobby, 1002);
        Assert.False(lobby.ConfirmationViewer!.IsShop);
        lobby.ConfirmationViewer.YesButton!.Press();
        var screen = ShowResult();
        Assert.Equal(10, screen.ResultViewer.PageTable[1].Sum(icon => icon.Count)); // copies of one card share an icon
        Assert.True(screen.ResultViewer.RedrawButton!.GameObject.ActiveSelf);
        Assert.Equal("100", screen.ResultViewer.RedrawCostText);
        // Free stones are spent first: of the 500, 100 come from the free stones and 400 from the
        // charged ones, so 600 - 400 leaves 200 charged and no free stones.
        Assert.Equal((200, 0, 200), Local());

        screen.ResultViewer.RedrawButton.Press();
        Client.StepFrames(2);
        // The last two texts are the stones before and after the redraw, 200 and 100, which agrees
        // with the cost of 100 shown on the result.
        Assert.Equal(("3", "2", "200", "100"), screen.RedrawViewer!.Counts);
        screen.RedrawViewer.YesButton!.Press();
        // The redraw opens a scene of the same type, so the first draw screen is handed to the
        // wait to tell the two apart.
        var redrawn = ShowResult(other: screen);
        Assert.True(redrawn.Context!.IsRedraw);
        Assert.Equal((0, 100), PlayerStateFixture.Stones(story.Server, story.PlayerId));
        Assert.Equal((100, 0, 100), Local());
        var cards = Skill.Manager.GetAll().Count;

        // The count of attempts so far marks where leaving begins, so the list checked below holds
        // no request from the draw or the redraw.
        var first = Client.Clients.Attempts.Count;
        redrawn.ResultViewer.BackButton!.Press();
        lobby = story.StepUntilShown<GashaScene>();

        // The order matters: the redrawn result is committed before the card list and player data
        // are fetched, so what the client stores already includes the committed prizes. This check
        // also has to come before ServerCards, which posts a request of its own.
        Assert.Equal([CommitPath, "skill/get_skill_list.php", "player/get_player_data.php", "gasha/get_gasha_latest_result.php"], story.Posted(first));
        Assert.Equal(TabType.Event, lobby.TabControl.Selected);
        // The lobby is entered again with the place of the drawn gacha: 11 is a group key of the
        // list's first tab, not the gacha's id 1002.
        Assert.Equal((TabType.Event, 11), (lobby.Context!.ActiveType, lobby.Context.ActiveID));
        Assert.Equal((0, 100), PlayerStateFixture.Stones(story.Server, story.PlayerId));
        Assert.Equal((100, 0, 100), Local());
        // Both sides are sorted by card id, so the comparison covers ids and stock but not the
        // order in which they are stored.
        Assert.Equal(ServerCards(), Skill.Manager.GetAll().Select(card => (card.SkillID, card.Stock)).OrderBy(card => card.SkillID));
        Assert.True(Skill.Manager.GetAll().Count >= cards);
        // A player without the ticket has no row on the server and no local item; both sides turn
        // that into zero.
        Assert.Equal(ServerTickets(), Item.Manager.Get(Ticket)?.Count ?? 0);
        Assert.Empty(Client.Errors);
    }

    /// <summary>
    /// Three tickets are held and the button for two draws is pressed at one ticket each, so 3 - 2
    /// leaves 1. A ticket draw offers no redraw, hence there is nothing to commit on leaving.
    /// </summary>
    [Fact]
    public void A_ticket_draw_lowers_the_ticket_leaves_without_a_commit_and_matches_the_server()
    {
        FinishTutorial();
        PlayerStateFixture.SetItems(story.Server, story.PlayerId, (Ticket, 3));
        RefreshLocal();
        var lobby = OpenLobby(new GashaSceneContext { ActiveType = TabType.Ticket });

        Buy(lobby, 3001);
        var viewer = lobby.ConfirmationTicketViewer!;
        Assert.Equal("2回引く", viewer.ManyText);
        viewer.ManyButton!.Press();
        var screen = ShowResult();
        Assert.Equal(1, Item.Manager.Get(Ticket)!.Count);
        Assert.False(screen.ResultViewer.RedrawButton!.GameObject.ActiveSelf);

        var first = Client.Clients.Attempts.Count;
        screen.ResultViewer.BackButton!.Press();
        lobby = story.StepUntilShown<GashaScene>();

        Assert.DoesNotContain(CommitPath, story.Posted(first));
        Assert.Equal(TabType.Ticket, lobby.TabControl.Selected);
        Assert.Equal((1, 1), (ServerTickets(), Item.Manager.Get(Ticket)!.Count));
    }

    [Fact]
    public void A_refused_draw_goes_to_the_error_event_and_changes_nothing_local()
    {
        FinishTutorial();
        SetStones(free: 0, charges: 1000);
        var lobby = OpenLobby(new GashaSceneContext { ActiveType = TabType.Standard });
        // ToList takes a snapshot now; a lazy query would read the manager after the draw and
        // compare it with itself.
        var stored = GashaList.Manager.GetAll().Select(gasha => gasha.GashaID).ToList();
        // The error is limited to the draw's path, so the other calls of the lobby still succeed
        // and the failure can come from the draw alone.
        story.Server.Switches.Current = new StandIn.Api.SwitchState(ErrorCode: 100008, OnlyPath: "gasha/exec_gasha.php");

        Buy(lobby, 2001);
        lobby.ConfirmationViewer!.YesButton!.Press();
        Client.StepUntil(() => Client.Errors.Count > 0);

        Assert.Equal(100008, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(Client.Errors)).ErrorCode);
        Assert.Equal((1000, 0, 1000), Local());
        Assert.Equal(stored, GashaList.Manager.GetAll().Select(gasha => gasha.GashaID));
        // The refusal has to stop the flow before the draw screen opens, not just report an error
        // on it.
        Assert.Null(GameObject.FindObjectOfType<GashaMovieScene>());
    }

    [Fact]
    public void A_card_list_refused_on_leaving_keeps_the_cards_and_goes_to_the_error_event()
    {
        FinishTutorial();
        SetStones(free: 0, charges: 1000);
        // Offer reads the local gacha list, so SetStones must run first: its refresh is what
        // stores that list.
        var screen = Draw(new GashaMovieSceneContext { Gasha = Offer(2001) });
        var cards = Skill.Manager.GetAll().Select(card => card.SkillID).ToList();
        // Switched on after the draw has finished, so the refusal hits the fetch made on leaving.
        story.Server.Switches.Current = new StandIn.Api.SwitchState(ErrorCode: 100008, OnlyPath: "skill/get_skill_list.php");

        screen.ResultViewer.BackButton!.Press();
        Client.StepUntil(() => Client.Errors.Count > 0);
        // A few more frames let anything that follows the error run, so a late clearing of the
        // cards, a scene change or a lock left behind would be seen.
        Client.StepFrames(5);

        Assert.Equal(cards, Skill.Manager.GetAll().Select(card => card.SkillID));
        Assert.NotNull(GameObject.FindObjectOfType<GashaMovieScene>());
        Assert.False(CommonModule.IsAnyLocked);
    }

    /// <summary>
    /// FinishTutorial is left out on purpose: with the name step still open, leaving the result
    /// leads to the tutorial instead of the lobby.
    /// </summary>
    [Fact]
    public void A_draw_before_the_name_is_given_returns_to_the_tutorial()
    {
        SetStones(free: 0, charges: 100);
        var screen = Draw(new GashaMovieSceneContext { Gasha = Offer(2001) });

        screen.ResultViewer.BackButton!.Press();
        // Waiting for an error as well lets a failed call show up in the assertion below rather
        // than as a wait that runs out.
        Client.StepUntil(() => SceneManager.IsLoaded(TutorialSceneContext.SceneName) || Client.Errors.Count > 0);

        Assert.Empty(Client.Errors);
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Gasha));
    }

    /// <summary>
    /// The context carries finished prizes and no gacha, which makes the screen a treasure box. Its
    /// step is the one left open, so leaving has to mark it.
    /// </summary>
    [Fact]
    public void A_treasure_box_marks_the_box_step_first_and_goes_to_the_PVP_top()
    {
        FinishTutorial(except: (int)TutorialStatus.BoxOpen);
        var prizes = new List<PrizeData> { new() { Rarity = 1, PrizeType = 5, PrizeId = 101001, Count = 2 } };
        var screen = Draw(new GashaMovieSceneContext { PrizeDataList = prizes, SellDataList = [] });
        Assert.True(screen.Context!.isTreasureBox);
        Assert.False(screen.ResultViewer.RedrawButton!.GameObject.ActiveSelf);

        var first = Client.Clients.Attempts.Count;
        screen.ResultViewer.BackButton!.Press();
        Client.StepUntil(() => SceneManager.IsLoaded(PVPTopSceneContext.SceneName) || Client.Errors.Count > 0);

        Assert.Empty(Client.Errors);
        // The comparison stops at three requests because the scene opened next may post its own.
        Assert.Equal(["skill/get_skill_list.php", "player/get_player_data.php", "player/update_tutorial_status.php"], story.Posted(first).Take(3));
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.BoxOpen));
    }

    private GashaScene OpenLobby(GashaSceneContext context)
    {
        SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, context);
        return story.StepUntilShown<GashaScene>();
    }

    private GashaMovieScene Draw(GashaMovieSceneContext context)
    {
        SceneRoutes.ThroughLoading(GashaMovieSceneContext.SceneName, context);
        return ShowResult();
    }

    /// <summary>Steps until the draw screen stands, waits out its still and skips its movie to the result.</summary>
    private GashaMovieScene ShowResult(Component? other = null)
    {
        // A result that already stands has no movie left to skip and is returned as it is.
        // Otherwise the skip button is pressed once the movie has started, and two frames are
        // stepped for the result to appear.
        var screen = story.StepUntilShown<GashaMovieScene>(other);
        if (!screen.ResultViewer.GameObject.ActiveSelf)
        {
            Client.StepUntil(() => screen.IsStarted, "The movie did not start.");
            screen.SkipButton!.Press();
            Client.StepFrames(2);
        }
        return screen;
    }

    /// <summary>Shows the gacha's tab and presses its buy button.</summary>
    private void Buy(GashaScene lobby, int gashaId)
    {
        // The tab comes from the stored gacha, so the local list must hold that id. The tab is
        // pressed before the search because the button must be active to match, and stepping
        // frames lets the page, and later the dialog, appear.
        var tab = (TabType)GashaList.Manager.Get(gashaId)!.TabType;
        lobby.TabControl.Tab(tab).Button!.Press();
        Client.StepFrames(2);
        var button = lobby.GashaViewer.Pages(tab).SelectMany(page => page.Buttons).First(button => button.OneData!.GashaID == gashaId && button.IsActiveAndEnabled);
        button.BuyButton!.Press();
        Client.StepFrames(2);
    }

    private static GashaList Offer(int gashaId) => GashaList.Manager.Get(gashaId) ?? throw new InvalidOperationException($"No gacha {gashaId} is stored.");

    private void FinishTutorial(int? except = null)
    {
        var steps = new string('1', 45).ToCharArray();
        if (except is { } step)
        {
            // Steps count from 1 and the characters from 0, so step n is held at index n - 1.
            steps[step - 1] = '0';
        }
        PlayerStateFixture.SetTutorialSteps(story.Server, story.PlayerId, new string(steps));
        RefreshLocal();
    }

    private void SetStones(int free, int charges)
    {
        PlayerStateFixture.SetStones(story.Server, story.PlayerId, free, charges);
        RefreshLocal();
    }

    /// <summary>Takes the server's player record, items and gacha list, as the screens before the lobby would have.</summary>
    private void RefreshLocal()
    {
        PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = story.PlayerId } }).Response!);
        var items = Client.Run(new GetItemList { Request = { player_id = story.PlayerId } }).Response!.item_list;
        // Clearing first drops items the server no longer lists; adding alone would leave them
        // behind. A missing item list counts as empty.
        Item.Manager.Clear();
        foreach (var (id, item) in items ?? [])
        {
            Item.Manager.Add(new Item { ItemID = int.Parse(id, CultureInfo.InvariantCulture), Count = item.num });
        }
        GashaList.StoreFrom(Client.Run(new GetGashaList { Request = { player_id = story.PlayerId } }).Response!.gasha_list, openOnly: true, new GashaTimeData());
    }

    /// <summary>
    /// The total is read from its own field rather than added up, so a test also notices when it
    /// disagrees with its free and charged parts.
    /// </summary>
    private static (int Total, int Free, int Charges) Local()
    {
        var player = PlayerData.Manager.Get()!;
        return (player.Stones, player.FreeStones, player.ChargesStones);
    }

    /// <summary>
    /// Asks the server anew through the client, without storing the answer, so the local cards stay
    /// as the screens left them.
    /// </summary>
    private IEnumerable<(int, int)> ServerCards() =>
        Client.Run(new GetSkillList { Request = { player_id = story.PlayerId } }).Response!.skill_list!
            .Select(card => (int.Parse(card.Key, CultureInfo.InvariantCulture), card.Value.stock)).OrderBy(card => card.Item1);

    private int ServerTickets() => story.Server.Service<PlayerDatabase>().InTransaction(connection =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT num FROM player_items WHERE player_id = $p AND item_id = $i", ("$p", story.PlayerId), ("$i", Ticket)) ?? 0));
}
