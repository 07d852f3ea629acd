using BattleHarness;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Automation;
using EventTalk;
using Navigation;
using PVPTop.Tutorial;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// The PVP top's first-visit lectures against the stand-in, driven by the shipped talk scripts: the talk is tapped on
/// while it shows, and otherwise the player taps what a pointer marks. The road starts as a fresh account and goes on
/// from the state the tutorial's first PVP match leaves on the server: step 12 done and two boxes in the slots.
/// </summary>
public sealed class PVPTopLectureRoadTests : IDisposable
{
    private const string StepPath = "player/update_tutorial_status.php";
    private const string ExchangePath = "shop/exchange_stones.php";
    private const string UnlockPath = "treasure/unlock_treasure_box.php";
    private const string OpenPath = "treasure/open_treasure_box.php";

    private readonly StandInHost server = StandInHost.Start(buildAssets: true);
    private readonly MatchingClient client;
    private readonly GameDriver driver;

    public PVPTopLectureRoadTests()
    {
        client = new MatchingClient(server);
        driver = new GameDriver(client.Client.Host);
        GameWorld.Pages(server.BaseUrl + "/static");
        EventTalkScene.RegisterScene();
        GashaMovie.GashaMovieScene.RegisterScene();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
    }

    public void Dispose()
    {
        client.Dispose();
        server.Dispose();
    }

    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    private static PVPTopTutorialManager Lecture => Screen!.Lecture!;

    [Fact]
    public void A_fresh_account_records_each_lecture_step_where_it_is_taught_and_each_box_lecture_ends_in_the_draw_movie_up_to_the_deck_s_build_up()
    {
        // The battle button: the talk, the three help pictures, the pointed button; its tap records 11.
        var posted = Posted();
        Open();
        Assert.Equal(TutorialStatus.PVPTopDescription, Lecture.Status);
        Drive(() => Lecture.BattleStartButton is { GameObject.ActiveSelf: true } && Lecture.Attention is { GameObject.ActiveSelf: true });
        Assert.Equal([], StepsSent(posted));
        Assert.False(Lecture.Attention!.IsBlackOverlayActive);
        Assert.Equal(GameDriver.CenterOf(Lecture.BattleStartButton!.GameObject), GameDriver.CenterOf(Lecture.Attention.GameObject));
        Tap(Lecture.BattleStartButton!.GameObject);
        client.Client.StepUntil(() => Screen is null || client.Client.Errors.Count > 0);
        Assert.Empty(client.Client.Errors);
        Assert.Equal([11], StepsSent(posted));

        // What the first match leaves on the server.
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            TutorialSteps.TutorialPVPFinished(connection, client.PlayerId);
            TreasureSlots.Put(connection, client.PlayerId, 4, 1);
            return TreasureSlots.Put(connection, client.PlayerId, 4, 1);
        });
        client.Client.RunRoutine(World.Current.Registry.Get<TutorialManager>().UpdateTutorialStatus());

        // The timed box: the talk, the pointer on the box, the window, the unlock (15) and its count-down, the open (16).
        posted = Posted();
        Open();
        Assert.Equal(TutorialStatus.BoxUnlock, Lecture.Status);
        Drive(() => Screen is null);
        Assert.Equal([15, 16], StepsSent(posted));
        Assert.Equal([UnlockPath, OpenPath], client.Client.PostedPaths(posted).Where(path => path is UnlockPath or OpenPath or ExchangePath));
        WaitForDrawMovie();

        // The quick box: three pauses, the unlock (15 again), the instant open at "0" with no exchange (17).
        posted = Posted();
        Open();
        var quick = Lecture;
        Assert.Equal(TutorialStatus.BoxQuickOpen, quick.Status);
        Drive(() => Screen is null);
        Assert.Equal(3, quick.QuickPauseCount);
        Assert.Equal([15, 17], StepsSent(posted));
        Assert.Equal([UnlockPath, OpenPath], client.Client.PostedPaths(posted).Where(path => path is UnlockPath or OpenPath or ExchangePath));
        WaitForDrawMovie();

        // The end: the talk, then 18, and the lobby is the player's again (its fighters, decks and cards as the home page reads them).
        Holdings.Reload(client.Client, client.PlayerId);
        posted = Posted();
        Open();
        Assert.Equal(TutorialStatus.PVPTop, Lecture.Status);
        Drive(() => !Lecture.IsRunning);
        Assert.Equal([18], StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.All(new[] { 11, 12, 15, 16, 17, 18 }, step => Assert.True(PlayerData.Manager.Get()!.IsCompleted(step), $"step {step}"));

        // The deck: the card build-up lecture, with the rank-up its level-up brings (27), then 23 at its end.
        posted = Posted();
        Tap(driver.Find("PVPTopScene/Actions/Deck"));
        var deck = Screen!.DeckViewer!;
        client.Client.StepUntil(() => (deck.GameObject.ActiveSelf && !deck.WaitLoad) || client.Client.Errors.Count > 0);
        Assert.True(deck.TutorialViewer!.IsRunning);
        new DeckLecturePlayer(client.Client, driver).Drive(() => !deck.TutorialViewer.IsRunning);
        Assert.Equal([27, 23], StepsSent(posted));

        // Nothing is taught on the next visit.
        posted = Posted();
        Open();
        client.Client.StepFrames(30);
        Assert.False(Lecture.IsRunning);
        Assert.Empty(StepsSent(posted));
    }

    [Fact]
    public void After_a_lost_first_match_the_lose_talk_records_14_and_hands_the_lobby_back_with_its_back_key()
    {
        SetSteps(11);
        var posted = Posted();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext { FromBattle = true });
        client.Client.StepUntil(() => Screen?.Context is not null || client.Client.Errors.Count > 0);
        Assert.Equal(TutorialStatus.LoseDescription, Lecture.Status);

        Drive(() => !Lecture.IsRunning);

        Assert.Equal([14], StepsSent(posted));
        Assert.True(CommonModule.BackKey.IsEnabled);
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void On_a_box_unlocked_before_no_talk_plays_the_box_starts_ready_and_an_open_the_server_refuses_can_be_tapped_again()
    {
        SetSteps(11, 12, 15);
        server.Service<PlayerDatabase>().InTransaction(connection => TreasureSlots.Put(connection, client.PlayerId, 4, 1));
        client.Client.Run(new UnlockTreasureBox { Request = { player_id = client.PlayerId, slot = 1 } });
        Open();
        var box = Lecture.BoxButton!;
        client.Client.StepFrames(10);
        Assert.Equal((TutorialStatus.BoxOpen, (EventTalkSceneContext?)null, false), (Lecture.Status, Lecture.TalkContext, Lecture.Attention!.GameObject.ActiveSelf));
        Assert.Equal((true, TutorialBoxButton.ReadyTime, TutorialBoxButton.LightUnlockable), (box.IsOpenLock, box.TimeText, box.LightState));
        Assert.Same(box.OpenImage, box.LockPicture);

        // The box leaves the slot behind the screen's back: the open is refused and nothing is recorded.
        server.Service<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Execute(connection, "DELETE FROM player_treasure_boxes WHERE player_id = $p", ("$p", client.PlayerId)));
        var posted = Posted();
        Tap(box.GameObject);
        client.Client.StepUntil(() => client.Client.PostedPaths(posted).Contains(OpenPath) && !box.IsOpenCalled);
        client.Client.Errors.Clear();
        Assert.Empty(StepsSent(posted));
        Assert.True(box.IsOpenLock);

        // Back in the slot and unlocked, the next tap opens it.
        server.Service<PlayerDatabase>().InTransaction(connection => TreasureSlots.Put(connection, client.PlayerId, 4, 1));
        client.Client.Run(new UnlockTreasureBox { Request = { player_id = client.PlayerId, slot = 1 } });
        posted = Posted();
        Tap(box.GameObject);
        WaitForDrawMovie();
        Assert.Equal([16], StepsSent(posted));
    }

    private void WaitForDrawMovie()
    {
        client.Client.StepUntil(() => GameObject.FindObjectOfType<Load.LoadScene>() is null
            && GameObject.FindObjectOfType<GashaMovie.GashaMovieScene>() is not null
            || client.Client.Errors.Count > 0);
        Assert.Empty(client.Client.Errors);
    }

    private void Open()
    {
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext());
        // The loading screen's fade-out takes the touches until it has gone.
        client.Client.StepUntil(() => (Screen?.Context is not null && GameObject.FindObjectOfType<Load.LoadScene>() is null) || client.Client.Errors.Count > 0);
        Assert.Empty(client.Client.Errors);
        client.Client.StepFrames(2);
    }

    private int Posted() => client.Client.Clients.Attempts.Count;

    /// <summary>Steps frame by frame, acting as the player every few frames, until <paramref name="done"/>.</summary>
    private void Drive(Func<bool> done)
    {
        var frame = 0;
        try
        {
            Steps();
        }
        catch (Xunit.Sdk.XunitException stalled)
        {
            throw new TimeoutException(State(), stalled);
        }
        Assert.Empty(client.Client.Errors);

        void Steps() => client.Client.StepUntil(() =>
        {
            if (done() || client.Client.Errors.Count > 0)
            {
                return true;
            }
            if (++frame % 8 == 0)
            {
                Act();
            }
            return false;
        }, TimeSpan.FromMinutes(3));
    }

    // Where the lecture stands, for a road that does not get through.
    private string State()
    {
        if (Screen?.Lecture is not { } lecture)
        {
            return $"no lobby; sent [{string.Join(",", StepsSent(0))}]";
        }
        var talk = lecture.TalkContext;
        var box = lecture.BoxButton!;
        var window = box.ConfirmationViewer!;
        return $"status {lecture.Status}, stop {talk?.GetOutsideStop()}, off {talk?.DisplayOffFlag}, end {talk?.IsEnd}, pauses {lecture.QuickPauseCount}, "
            + $"pointer {lecture.Attention?.GameObject.ActiveSelf}, box {box.GameObject.ActiveSelf} ready {box.IsOpenLock} called {box.IsOpenCalled} time {box.TimeText}, "
            + $"window {window.IsShown} fast {window.FastOpenViewr?.ActiveSelf}, help {lecture.DescriptionWindow?.GameObject.ActiveInHierarchy}, sent [{string.Join(",", StepsSent(0))}], "
            + $"posted [{string.Join(",", client.Client.PostedPaths(0).TakeLast(6))}]";
    }

    private void Act() => PVPTopLecturePlayer.Act(driver);

    private void Tap(GameObject target) => driver.Tap(GameDriver.CenterOf(target));

    private List<int> StepsSent(int first) =>
        [.. client.Client.Clients.Attempts.Skip(first).Where(attempt => attempt.Url.EndsWith(StepPath, StringComparison.Ordinal))
            .Select(attempt => MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(attempt.Body)["tutorial_id"])
            .Select(id => Convert.ToInt32(id, System.Globalization.CultureInfo.InvariantCulture))];

    private void SetSteps(params int[] steps)
    {
        var text = steps.Aggregate(new string('0', TutorialSteps.LastTutorialStep), TutorialSteps.Mark);
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", text), ("$p", client.PlayerId)));
        PlayerData.Manager.Get()!.TutorialStatus = text;
    }
}
