extern alias StandInAssembly;

using BattleHarness.Stubs;
using Common;
using Common.Gasha;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Gasha;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;
using WebAPI;

namespace App.Tests;

/// <summary>
/// The gacha lobby in the window against the stand-in server with the sample art: opened as the footer opens it, each
/// tab shown, the free draw's confirmation, the Standard row paged sideways, and the latest draw's list opened; each
/// step saved as a screenshot.
/// </summary>
public sealed class GashaLobbyWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has a server of its own
    /// and no seeded player or draw carries over to the other.
    /// </summary>
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_lobby_shows_its_four_tabs_asks_for_the_free_draw_pages_the_Standard_row_and_opens_the_latest_draw()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // Runs after sign-in, which yields the player id, and before the lobby opens. The writes
        // share one transaction, so the lobby cannot meet a half-seeded player.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            // Past the lobby's first-visit lecture.
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $done WHERE player_id = $p", ("$done", new string('1', 45)), ("$p", playerId));
            // Today's daily free draw made: its button is the used-up one beside the first free draw still to make.
            standIn.Services.GetRequiredService<GashaBook>().CountUse(connection, playerId, 4002, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
            // Prize 101001 is stored first, with the highest count, and is the only one in
            // over_list; the history check at the end relies on this.
            standIn.Services.GetRequiredService<GashaBook>().RecordLatest(connection, playerId, new GetGashaLatestResult.ResponseParams
            {
                gasha_name = "ノーマルガシャ 10連",
                get_prize_list = new()
                {
                    ["1"] = new() { prize_id = 101001, count = 3 },
                    ["2"] = new() { prize_id = 101008, count = 1 },
                    ["3"] = new() { prize_id = 102005, count = 1 },
                    ["4"] = new() { prize_id = 101004, count = 2 },
                },
                over_list = new() { ["1"] = new() { prize_id = 101001, sales_value = 40 } },
            });
            // The transaction's delegate has to return a value; nothing reads this one.
            return 0;
        });
        WindowPlayer.StorePlayer(driver, playerId);
        // Listens before the scene change, so that errors raised while the lobby loads are caught
        // too.
        var errors = SceneErrors.Listen();
        StubScenes.Register();

        SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext { IsDefaultTab = true });
        // Ready means that the scene has its context and the loading scene is gone, since a click
        // before that could land on the loading screen. An error also ends the wait, so the
        // assertion below reports it instead of a bare timeout.
        driver.StepUntil(() => (GameObject.FindObjectOfType<GashaScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(30);
        var lobby = GameObject.FindObjectOfType<GashaScene>()!;
        Assert.Equal(TabType.Event, lobby.TabControl.Selected);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-event.png"));

        foreach (var (tab, file) in new[] { (TabType.Standard, "gasha-standard.png"), (TabType.Ticket, "gasha-ticket.png"), (TabType.Other, "gasha-other.png") })
        {
            driver.Click(lobby.TabControl.Tab(tab).Button!.GameObject);
            driver.Step(10);
            Assert.Equal(tab, lobby.TabControl.Selected);
            driver.SaveScreenshot(Artifacts.Screenshot(file));
            // A price in 小判 stands after the header's own coin; the tickets held after the ticket mark of the picture.
            var buttons = lobby.GashaViewer.Pages(tab).SelectMany(page => page.Buttons).Where(button => button.IsActiveAndEnabled).ToList();
            // This check and the next split the buttons between them: each button either must show
            // the coin or must hide it, and on the Ticket tab all must hide it.
            Assert.All(buttons.Where(button => tab != TabType.Ticket && button.OneData!.IsPricedInKoban), button => AssertHeaderCoin(button.Coin!));
            Assert.All(buttons.Where(button => tab == TabType.Ticket || !button.OneData!.IsPricedInKoban), button => Assert.False(button.Coin!.ActiveInHierarchy));
            // Assert.All passes on an empty sequence, so this demands at least one visible coin on
            // Standard, and none on Ticket and Other.
            Assert.Equal(tab == TabType.Standard, buttons.Any(button => button.Coin!.ActiveInHierarchy));
        }

        // The first free draw of the Other tab is there for a new player and asks its question alone, without the rows
        // a price would fill; the daily one drawn today shows its used-up picture.
        var others = lobby.GashaViewer.Pages(TabType.Other).SelectMany(page => page.Buttons).Where(b => b.IsActiveAndEnabled).ToList();
        // Distinct folds buttons that share a gacha into one pair. The 0 left for 4002 comes from
        // the use counted during seeding; 4001 was not touched and keeps its 1.
        Assert.Equal([(4001, 1), (4002, 0)], others.Select(b => (b.OneData!.GashaID, b.OneData.RemainingCount)).Distinct());
        var free = others.First(b => b.OneData!.GashaID == 4001);
        driver.Click(free.BuyButton!.GameObject);
        driver.Step(10);
        var confirmation = lobby.ConfirmationViewer!;
        Assert.True(confirmation.GameObject.ActiveSelf);
        Assert.Equal("初回無料ガシャを引きます。\nよろしいですか?", confirmation.Texts.Main);
        Assert.Equal((false, false), (driver.Find("GashaScene/Screen/Confirmation/Window/Use").ActiveSelf, driver.Find("GashaScene/Screen/Confirmation/Window/Self").ActiveSelf));
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-free-draw-confirm.png"));
        driver.Click(confirmation.NoButton!.GameObject);
        driver.Step(10);
        Assert.False(confirmation.GameObject.ActiveSelf);

        driver.Click(lobby.TabControl.Tab(TabType.Standard).Button!.GameObject);
        driver.Step(10);
        var scroll = lobby.GashaViewer.Scroll(TabType.Standard)!;
        driver.Click(scroll.rightButton!.GameObject);
        // Gives the row time to finish sliding before its page is read; one press to the right
        // must end on page 2.
        driver.Step(60);
        Assert.Equal(2, scroll.GetSelectPage());
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-standard-page-2.png"));

        driver.Click(lobby.HistoryViewer!.ActiveButton!.GameObject);
        driver.Step(20);
        // Stored as 101001, 101008, 102005, 101004, the prizes must be listed with 101001 moved
        // from first to last and the other three in their stored order.
        Assert.Equal(["101008", "102005", "101004", "101001"], lobby.HistoryViewer.Rows.Select(row => row.SkillID.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-latest.png"));
        driver.Click(lobby.HistoryViewer.ClosingButton!.GameObject);
        driver.Step(5);
        Assert.False(lobby.HistoryViewer.GameObject.ActiveSelf);
        Assert.Empty(errors);
    }

    [WindowFact]
    public void A_new_player_s_lobby_runs_the_lecture_whose_button_comes_at_the_talk_s_stop_and_draws_at_once()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // Six steps done and 39 open make the same 45 characters as the finished string of the
        // other test. The open ones let the lecture start.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $steps WHERE player_id = $p", ("$steps", new string('1', 6) + new string('0', 39)), ("$p", playerId)));
        WindowPlayer.StorePlayer(driver, playerId);
        var errors = SceneErrors.Listen();
        StubScenes.Register();
        // This test enters the lobby without passing the title, so it creates the tutorial manager
        // itself, before the scene loads.
        World.Current.Registry.Get<TutorialManager>().CreateManager();

        SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext());
        driver.StepUntil(() => (GameObject.FindObjectOfType<GashaScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        var lecture = GameObject.FindObjectOfType<GashaScene>()!.TutorialManager!;
        Assert.True(lecture.IsRunning);
        // The pattern fails for null as well as for a destroyed scene, so only a live talk ends
        // the wait.
        driver.StepUntil(() => GameObject.FindObjectOfType<EventTalk.EventTalkScene>() is { IsDestroyed: false } || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        driver.Step(60);
        LectureLines.Shoot(driver, "gasha-lecture-talk.png");

        driver.StepUntil(() =>
        {
            // The condition also does the tapping: one tap every 40 frames, so about 60 within the
            // limit. Tapping stops once the button is shown, which holds the talk at its stop for
            // the checks and the screenshot.
            if (!lecture.IsButtonShown && Time.FrameCount % 40 == 0)
            {
                GameObject.FindObjectOfType<EventTalk.EventTalkScene>()?.OnClickNextButton();
            }
            return lecture.IsButtonShown;
        }, maxFrames: 2400);
        driver.Step(60);
        Assert.True(lecture.Button!.GameObject.ActiveSelf && lecture.Attention!.GameObject.ActiveSelf);
        LectureLines.Shoot(driver, "gasha-lecture-button.png");
        AssertHeaderCoin(lecture.Button.Coin!);

        // The talk's last line lies over the button until it is tapped away.
        driver.StepUntil(() =>
        {
            if (Time.FrameCount % 40 == 0)
            {
                GameObject.FindObjectOfType<EventTalk.EventTalkScene>()?.OnClickNextButton();
            }
            return lecture.Talk!.IsEnd;
        }, maxFrames: 1200);
        driver.Step(30);
        driver.Click(lecture.Button.BuyButton!.GameObject);
        // No confirmation is answered between the click and this wait: the lecture's button must
        // lead straight to the draw's movie.
        driver.StepUntil(() => GameObject.FindObjectOfType<GashaMovie.GashaMovieScene>() is { IsStarted: true } || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        // Read from the client's own player data, so the finished step must have reached the
        // client by the time the movie starts.
        Assert.True(Data.PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Gasha));
        LectureLines.Shoot(driver, "gasha-lecture-movie.png");
    }

    /// <summary>The coin is drawn as the header's 小判 coin is: the same panel at the same size.</summary>
    private static void AssertHeaderCoin(GameObject coin)
    {
        var header = GameObject.FindObjectOfType<CommonUI.Header>()!.Transform.Find("Bar/Koban/Coin")!.GameObject;
        // Checked first because a hidden coin could still match in style and size.
        Assert.True(DrawnGraphics.Under(header).Any() && DrawnGraphics.Under(coin).Any(), $"{DrawnGraphics.Path(coin)} or the header's coin is not drawn");
        Assert.Equal(header.GetComponent<ThemedPanel>()?.Style, coin.GetComponent<ThemedPanel>()?.Style);
        Assert.Equal(ScreenSize(header), ScreenSize(coin));
    }

    private static System.Numerics.Vector2 ScreenSize(GameObject gameObject)
    {
        var corners = new System.Numerics.Vector2[4];
        gameObject.RectTransform!.GetWorldCorners(corners);
        // Opposite corners give width and height whatever the position: (10, 20) and (41.6, 52.3)
        // differ by (31.6, 32.3), which rounds to (32, 32). Rounding keeps fractions of a unit
        // from failing the comparison.
        return System.Numerics.Vector2.Round(corners[2] - corners[0]);
    }

    /// <summary>
    /// xUnit calls this after each test, failed ones included. The window's host is closed by then,
    /// as its using ends with the test method, so the server outlives its client.
    /// </summary>
    public void Dispose() => standIn.Dispose();
}
