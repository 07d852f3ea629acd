/*
 * Runs the lobby's first-visit lecture from its talk to the draw and on to the tutorial, and
 * checks its skip and load-failure paths. SetSteps writes the tutorial progress to the server and
 * fetches it, which must happen before OpenLobby, since the lobby decides from that progress
 * whether the lecture starts. The lecture then waits on the talk scene, which the tests move on
 * with TapTalk or end with TalkSkip, until its draw button appears. Pressing the button leads to
 * the draw screen, and the progress is then read both from the local record and straight from the
 * server's database.
 */
using Common;
using Common.Gasha;
using Common.Talk;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Scenes;
using EventTalk;
using Gasha;
using GashaMovie;
using Navigation;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Gasha;

/// <summary>
/// The lobby's first-visit lecture against the stand-in, driven by the shipped "Gasha" talk: the talk is tapped on
/// while it shows, the lecture's button comes at the talk's stop, and its draw goes through the movie and the result
/// to the tutorial with the gacha step held by the server.
/// </summary>
public sealed class GashaLectureRoadTests : IDisposable
{
    private readonly StoryRig story = new(registerScreens: () =>
    {
        GashaScene.RegisterScene();
        GashaMovieScene.RegisterScene();
    });

    public GashaLectureRoadTests()
    {
        // The draw movie's shop checkout saves the device's preferences.
        story.AddDevicePreferences();
        AssetPathSources.Install();
        EventTalkScene.RegisterScene();
        // The manager has to be created before a lobby opens, because the lecture's talk id is
        // taken from it.
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        story.LoadCommonModule();
    }

    public void Dispose() => story.Dispose();

    private ClientRig Client => story.Client;

    [Fact]
    public void With_the_gacha_step_open_the_talk_brings_the_button_at_its_stop_and_the_draw_goes_through_the_result_to_the_tutorial()
    {
        // The gacha step is the seventh, so six finished steps leave it as the first open one and
        // the lobby starts its lecture.
        SetSteps(done: 6);
        var lobby = OpenLobby();
        var context = lobby.Context!;
        var lecture = lobby.TutorialManager!;
        Assert.True(context.IsTutorial);
        Assert.Equal(GashaList.Manager.GetAll()[0].GashaID, context.TutorialID);
        Assert.Equal(World.Current.Registry.Get<TutorialManager>().TalkIDs!.Gasha, context.TutorialTalkID);
        Assert.True(lecture.IsRunning);
        Assert.True(lecture.Background!.background.Color.A > 0);
        // While the lecture runs, the back key must not offer a way out of the lobby, and the
        // daily update below has no end time set. Both are checked the other way round once the
        // step is done.
        Assert.DoesNotContain(lobby.BackButton!, CommonModule.BackKey.Bindings);
        Assert.Equal(default, lobby.DailyUpdate!.EndTime);

        // Tap the talk on until the button shows, noting how far the talk had gone on each frame.
        var reached = new List<(int Line, bool Shown)>();
        // Each pass notes the talk's line and the button's state before tapping, so the last entry
        // describes the frame on which the button was first seen.
        Client.StepUntil(() =>
        {
            if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } talk)
            {
                reached.Add((talk.TalkCount, lecture.Button!.GameObject.ActiveSelf));
            }
            if (lecture.Button!.GameObject.ActiveSelf)
            {
                return true;
            }
            TapTalk();
            return Client.Errors.Count > 0;
        });
        Assert.Empty(Client.Errors);
        // FindIndex gives -1 when the talk has no such command, and a stop at 0 would leave no
        // earlier lines to check; requiring more than 0 rules out both.
        var stop = lecture.Talk!.TalkDataList!.FindIndex(line => line.Command == TalkCommandType.WaitForOutside);
        Assert.True(stop > 0);
        // The first check catches a button that comes too early, the second one that the talk had
        // truly reached its stop when the button came.
        Assert.All(reached.Where(frame => frame.Line < stop), frame => Assert.False(frame.Shown));
        Assert.True(reached[^1].Shown && reached[^1].Line >= stop, $"the button came at line {reached[^1].Line}, the stop is line {stop}");
        Assert.Equal(context.TutorialID, lecture.Button!.Gasha!.GashaID);
        Assert.Equal(lecture.Button.Gasha.Cost.ToString(System.Globalization.CultureInfo.InvariantCulture), lecture.Button.CostText!.Content);
        // The talk gives the draw: its button asks nothing, and the draw takes nothing, on the server or in the record.
        Assert.Equal("0", lecture.Button.CostText.Content);
        // Taken before the draw and compared as a whole at the end, so a change in the local total
        // or in either kind of stone on the server is noticed.
        var stones = (Local: PlayerData.Manager.Get()!.Stones, Server: PlayerStateFixture.Stones(story.Server, story.PlayerId));
        Assert.True(lecture.Attention!.GameObject.ActiveSelf);
        Assert.Equal(lecture.Button.Transform.Position.X, lecture.Attention.Transform.Position.X, 3);
        Assert.Equal(lecture.Button.Transform.Position.Y, lecture.Attention.Transform.Position.Y, 3);
        // The lit copy covers the lecture gacha's own button on the page the lobby opened on, over the dimmed lobby.
        Assert.True(lecture.Background!.background.Color.A > 0);
        var gasha = lecture.Button.Gasha;
        Assert.Equal((TabType)gasha.TabType, lobby.TabControl.Selected);
        // Positions are compared to one decimal, as they come from separate layouts, while the
        // sizes must be equal.
        var own = lobby.GashaViewer.ShownBuyButton(gasha)!.BuyButton!.GameObject.RectTransform!;
        var copy = lecture.Button.GameObject.RectTransform!;
        Assert.Equal(own.WorldCenter.X, copy.WorldCenter.X, 1);
        Assert.Equal(own.WorldCenter.Y, copy.WorldCenter.Y, 1);
        Assert.Equal(own.Size, copy.Size);
        Client.StepFrames(2);
        Assert.False(lecture.Talk!.GetOutsideStop());

        var first = Client.Clients.Attempts.Count;
        lecture.Button.BuyButton!.Press();
        // No frame is stepped between the press and this check, so the local step must be marked
        // within the press itself. The seven leading ones show that the earlier steps are kept.
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Gasha));
        Assert.Equal(new string('1', 7), PlayerData.Manager.Get()!.TutorialStatus![..7]);
        var movie = story.StepUntilShown<GashaMovieScene>();
        Assert.Equal(context.TutorialID, movie.Context!.Gasha!.GashaID);
        // The draw is the first request after the press; no separate step update goes ahead of it.
        Assert.Equal("gasha/exec_gasha.php", story.Posted(first)[0]);
        Client.StepUntil(() => movie.IsStarted, "The movie did not start.");
        movie.SkipButton!.Press();
        Client.StepUntil(() => movie.ResultViewer.GameObject.ActiveSelf || Client.Errors.Count > 0);
        movie.ResultViewer.BackButton!.Press();
        Client.StepUntil(() => SceneManager.IsLoaded(TutorialSceneContext.SceneName) || Client.Errors.Count > 0);

        Assert.Empty(Client.Errors);
        Assert.Equal(stones, (PlayerData.Manager.Get()!.Stones, PlayerStateFixture.Stones(story.Server, story.PlayerId)));
        Assert.True(TutorialSteps.IsDone(ServerSteps(), (int)TutorialStatus.Gasha));
        // The name step is still open, which is why leaving the result leads to the tutorial and
        // not back to the lobby.
        Assert.False(TutorialSteps.IsDone(ServerSteps(), (int)TutorialStatus.NameInput));

        // A second visit with the gacha step done must open as an ordinary lobby, with the back
        // key bound and the daily update set.
        lobby = OpenLobby();
        Assert.False(lobby.Context!.IsTutorial);
        Assert.False(lobby.TutorialManager!.IsRunning);
        Assert.Contains(lobby.BackButton!, CommonModule.BackKey.Bindings);
        Assert.NotEqual(default, lobby.DailyUpdate!.EndTime);
    }

    /// <summary>The talk skipped before its first line, at each of its lines and after its stop: the button still comes and draws.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_talk_skipped_at_any_of_its_lines_still_brings_the_button_whose_draw_ends_the_step(int line)
    {
        SetSteps(done: 6);
        var lobby = OpenLobby();
        var lecture = lobby.TutorialManager!;
        // Both the lecture's talk data and the talk scene are needed below, and they need not be
        // there on the same frame.
        Client.StepUntil(() => lecture.Talk is not null && GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } || Client.Errors.Count > 0);
        var talk = GameObject.FindObjectOfType<EventTalkScene>()!;
        // The index kept is the place among all commands of the talk, since TalkCount is compared
        // with that and not with the number of messages.
        var lines = lecture.Talk!.TalkDataList!.Select((data, index) => (data.Command, index)).Where(entry => entry.Command == TalkCommandType.TalkMessage).ToList();
        // Ties the inline cases to the shipped talk: 0 skips at once and 1 to 3 skip at that
        // message. A talk with another number of messages fails here instead of leaving one
        // untested.
        Assert.Equal(3, lines.Count);
        if (line > 0)
        {
            Client.StepUntil(() =>
            {
                TapTalk();
                // For case 2 this waits until the talk has reached the command index of the second
                // message, lines[1].
                return talk.TalkCount >= lines[line - 1].index || Client.Errors.Count > 0;
            });
        }
        TalkSkip.Press(Client, talk);
        // Skipping ends the talk without its usual stop being tapped up to, so the wait asks for
        // both the talk's end and the button.
        Client.StepUntil(() => lecture.Talk.IsEnd && lecture.IsButtonShown || Client.Errors.Count > 0);

        Assert.Empty(Client.Errors);
        Assert.True(lecture.Button!.GameObject.ActiveSelf && lecture.Attention!.GameObject.ActiveSelf);
        lecture.Button.BuyButton!.Press();
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.Gasha));
        Assert.Equal(lecture.Button.Gasha!.GashaID, story.StepUntilShown<GashaMovieScene>().Context!.Gasha!.GashaID);
    }

    [Fact]
    public void A_talk_that_fails_to_load_shows_the_load_error_dialog_and_no_button()
    {
        // With the tutorial finished the lobby starts no lecture of its own, so the one begun
        // below by hand, with a talk id that cannot be loaded, is the one observed.
        SetSteps(done: TutorialSteps.LastTutorialStep);
        var lobby = OpenLobby();
        var lecture = lobby.TutorialManager!;
        var first = Client.Clients.Attempts.Count;

        lecture.Initialize(10009999, GashaList.Manager.GetAll()[0].GashaID, new Common.NoViewAssets());
        Client.StepUntil(() => CommonModule.IsAnyDialogOpened || Client.Errors.Count > 0);
        // The extra frames give a button that wrongly follows the dialog time to appear.
        Client.StepFrames(30);

        Assert.False(lecture.IsButtonShown || lecture.Button!.GameObject.ActiveSelf);
        Assert.True(CommonModule.IsAnyDialogOpened);
        Assert.DoesNotContain("gasha/exec_gasha.php", story.Posted(first));
    }

    private static void TapTalk()
    {
        // Taps on each twentieth frame, leaving the talk time to react between taps. Nothing
        // happens while no talk stands or its display is off, so it can be called on each pass of
        // a wait.
        if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false, DisplayOffFlag: false } talk && Time.FrameCount % 20 == 0)
        {
            talk.OnClickNextButton();
        }
    }

    private GashaScene OpenLobby()
    {
        SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext());
        return story.StepUntilShown<GashaScene>();
    }

    /// <summary>The first <paramref name="done"/> steps done on the server and locally, the rest open.</summary>
    private void SetSteps(int done)
    {
        // The string covers all steps: 6 gives six ones followed by zeros up to LastTutorialStep.
        // The count must lie between 0 and LastTutorialStep, as a negative repeat count throws.
        PlayerStateFixture.SetTutorialSteps(story.Server, story.PlayerId, new string('1', done) + new string('0', TutorialSteps.LastTutorialStep - done));
        PlayerData.StoreFrom(Client.Run(new GetPlayerData { Request = { player_id = story.PlayerId } }).Response!);
    }

    /// <summary>
    /// Reads the column directly, so the assertions see what the server holds and not the client's
    /// copy. The player's row must exist.
    /// </summary>
    private string ServerSteps() => story.Server.Service<PlayerDatabase>().InTransaction(connection =>
        (string)PlayerDatabase.Command(connection, "SELECT tutorial_status FROM player_state WHERE player_id = $p", ("$p", story.PlayerId)).ExecuteScalar()!);
}
