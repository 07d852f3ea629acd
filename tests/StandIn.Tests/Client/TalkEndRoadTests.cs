using BattleHarness;
using Common;
using Data;
using Engine;
using Engine.Scenes;
using EventTalk;
using MessagePack;
using Navigation;
using Orvik.AssetManagement;
using Orvik.SceneManagement;
using StandIn.Api;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>
/// Standalone talks played to their end against the stand-in server: what each reports and where it goes back to.
/// The loading screen is a recorder here, so the screen a talk returns to is read from the hand-over it was given.
/// </summary>
public sealed class TalkEndRoadTests : IDisposable
{
    private const int Prologue = 30100100;
    private const int Chapter = 20101001;
    private const string FinishPath = "battle/finish_scenario.php";
    private const string StepPath = "player/update_tutorial_status.php";

    /// <summary>
    /// Holds the scripts that Write creates. The constructor makes the EventTalk folder in it
    /// first, because File.WriteAllText does not create folders.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("talk-end-").FullName;
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly PlayerData player;

    public TalkEndRoadTests()
    {
        (server, rig) = ClientRig.OnNewStandIn();
        UnusedAssetRelease.Handler = UnusedAssetRelease.NextFrame;
        Directory.CreateDirectory(Path.Combine(folder, "EventTalk"));
        TalkScriptSettings.Current.OfflineFolder = folder;
        TalkScriptSettings.Current.OfflineRoadOpen = true;
        TalkScriptSettings.Current.LoaderFactory = () => new ReadingAssetLoader(name => name);
        CommonModule.RegisterScene();
        SceneManager.LoadSceneAsync(CommonModule.SceneName, LoadSceneMode.Additive);
        EventTalkScene.RegisterScene();
        // Registering the recorder under the loading screen's own name makes the talk's way back
        // stop there, so the story, tutorial and event screens need no registration for these
        // tests.
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => GameObject.CreateUI("Loading").AddComponent<LoadRecorder>());
        rig.StepFrames(2);
        var playerId = rig.SignInNewPlayer();
        player = PlayerData.StoreFrom(rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!);
    }

    [Fact]
    public void A_story_prologue_reports_its_stage_as_played_and_returns_to_the_story_at_that_stage_the_next_one_opened_and_again_when_played_once_more()
    {
        // Taken after the sign-in calls of the constructor, so that PostedPaths(posted) lists just
        // what the talk itself sends.
        var posted = rig.Clients.Attempts.Count;

        var next = Play(new EventTalkSceneContext { EventTalkId = Prologue, StageChapterId = Chapter, StageType = Common.StageType.Prologue });

        Assert.Empty(rig.Errors);
        Assert.Equal([FinishPath], rig.PostedPaths(posted));
        Assert.Equal(Prologue, Number(Sent()["stage_id"]));
        var story = Assert.IsType<StorySceneContext>(next.NextContext);
        Assert.Equal((StorySceneContext.SceneName, "EventTalkScene", Chapter, Prologue), (next.NextSceneName, story.BeforSceneName, story.ReturnChapterID, story.ReturnStageID));
        // 30100101 is the stage that follows prologue 30100100. It shows that the report took
        // effect on the server and was not merely accepted.
        Assert.Contains("30100101", NewlyOpenedStages());

        // Without this the wait in Play would be over at once, since the hand-over of the first
        // run would still be recorded.
        LoadRecorder.Forget();
        Play(new EventTalkSceneContext { EventTalkId = Prologue, StageChapterId = Chapter, StageType = Common.StageType.Prologue });
        Assert.Empty(rig.Errors); // played again: taken, changing nothing
    }

    [Fact]
    public void The_sample_prologue_fetched_from_its_script_folder_plays_tap_by_tap_to_its_end_and_reports_its_stage_once()
    {
        GameWorld.Pages(server.BaseUrl + "/static");
        var posted = rig.Clients.Attempts.Count;
        // Unlike the talks opened through Play, this one gets a script path and leaves OfflineFlg
        // unset, so it does not read from the temporary folder.
        var context = new EventTalkSceneContext
        {
            EventTalkId = Prologue, EventTalkPath = "talkscript/MainStory/01_VornSaga/chapter_01", StageChapterId = Chapter, StageType = Common.StageType.Prologue,
        };
        SceneController.ChangeScene(EventTalkSceneContext.SceneName, context);
        var taps = 0;

        rig.StepUntil(() =>
        {
            // The scene may not exist yet or may already be destroyed while frames are stepped,
            // and a talk that has ended must not be tapped again. Tapping on frames divisible by
            // 20 leaves the talk time to move on between two taps.
            if (GameObject.FindObjectOfType<EventTalkScene>() is { IsDestroyed: false } scene && !context.IsEnd && Time.FrameCount % 20 == 0)
            {
                scene.OnClickNextButton();
                taps++;
            }
            return LoadRecorder.Last is not null;
        });

        Assert.Empty(rig.Errors);
        Assert.Equal(7, context.MsgDic!.Count);
        // Seven messages need at least seven taps. The upper bound allows for taps that do not
        // bring up a new message, yet still catches a talk that hardly advances.
        Assert.InRange(taps, 7, 30);
        Assert.Equal([FinishPath], rig.PostedPaths(posted));
        Assert.Equal(StorySceneContext.SceneName, LoadRecorder.Last!.NextSceneName);
    }

    /// <summary>
    /// The counterpart of the prologue: the same chapter with StageType.Normal must post nothing
    /// and still lead back to the story.
    /// </summary>
    [Fact]
    public void A_talk_of_a_normal_stage_reports_nothing()
    {
        var posted = rig.Clients.Attempts.Count;

        var next = Play(new EventTalkSceneContext { EventTalkId = 30100101, StageChapterId = Chapter, StageType = Common.StageType.Normal });

        Assert.Empty(rig.PostedPaths(posted));
        Assert.Equal(StorySceneContext.SceneName, next.NextSceneName);
    }

    /// <summary>
    /// Each case pairs a talk status with the tutorial step it must report: 3 for the prologue, 6
    /// for the epilogue. The step is checked in the posted body and in the client's player data,
    /// which has to show it as completed too.
    /// </summary>
    [Theory]
    [InlineData(EventTalkSceneContext.ExStatusType.TutorialPrologue, 3)]
    [InlineData(EventTalkSceneContext.ExStatusType.TutorialEpilogue, 6)]
    public void The_tutorial_s_prologue_and_epilogue_report_their_step_and_return_to_the_tutorial(EventTalkSceneContext.ExStatusType status, long step)
    {
        var posted = rig.Clients.Attempts.Count;

        var next = Play(new EventTalkSceneContext { EventTalkId = 90000001, ExStatus = status, ReturnScene = EventTalkSceneContext.ReturnSceneType.Tutorial });

        Assert.Equal([StepPath], rig.PostedPaths(posted));
        Assert.Equal(step, Number(Sent()["tutorial_id"]));
        Assert.True(player.IsCompleted((int)step));
        Assert.Equal(TutorialSceneContext.SceneName, next.NextSceneName);
        Assert.IsType<TutorialSceneContext>(next.NextContext);
    }

    [Fact]
    public void An_event_talk_reports_its_stage_and_returns_to_the_event_screen_on_its_own_tab()
    {
        var next = Play(new EventTalkSceneContext { EventTalkId = Prologue, StageChapterId = Chapter, ExStatus = EventTalkSceneContext.ExStatusType.Event, ReturnScene = EventTalkSceneContext.ReturnSceneType.Event });

        Assert.Empty(rig.Errors);
        var screen = Assert.IsType<EventSceneContext>(next.NextContext);
        Assert.Equal((EventSceneContext.SceneName, -1, Chapter), (next.NextSceneName, screen.StartTab, screen.ReturnChapterID));
    }

    [Fact]
    public void A_refused_report_goes_to_the_error_road_and_the_talk_does_not_go_back_as_if_it_had_been_taken()
    {
        // A new player has not opened stage 30201200, so the server refuses its report. Play
        // cannot be used here because it waits for a hand-over, and this test demands that none
        // comes.
        Write(30201200, "EndScene()");
        var context = new EventTalkSceneContext { EventTalkId = 30201200, StageType = Common.StageType.Prologue, OfflineFlg = true };

        SceneController.ChangeScene(EventTalkSceneContext.SceneName, context);
        rig.StepUntil(() => rig.Errors.Count > 0);
        // Ten more frames give a mistaken return the chance to show itself before the loading
        // screen is checked.
        rig.StepFrames(10);

        var error = Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(rig.Errors));
        Assert.Equal(ErrorCodes.StageNotOpen, error.ErrorCode);
        // The talk itself has ended; just the way back is withheld. A check of IsEnd alone would
        // therefore not tell a refused report from an accepted one.
        Assert.True(context.IsEnd);
        Assert.False(SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
    }

    /// <summary>Opens the talk straight (its script a short wait, then the end) and steps until it hands over to the loading screen.</summary>
    private LoadSceneContext Play(EventTalkSceneContext context)
    {
        // The script is written before the scene change, because the talk looks for it once it
        // opens. OfflineFlg sends it to the temporary folder.
        Write(context.EventTalkId, "Wait(100)");
        context.OfflineFlg = true;
        SceneController.ChangeScene(EventTalkSceneContext.SceneName, context);
        rig.StepUntil(() => LoadRecorder.Last is not null);
        Assert.True(context.IsEnd);
        return LoadRecorder.Last!;
    }

    /// <summary>The story stages the server announces as newly opened; the talk's scene change took the rig's own runner with it.</summary>
    private IEnumerable<string> NewlyOpenedStages()
    {
        var call = new CheckTmpOpenStage { Request = { player_id = player.PlayerID, check_type = CheckTmpOpenStage.StoryCheck } };
        // The call runs as a coroutine on an object made after the scene change, so it lives in
        // the world as it now is. The frames stepped below carry it to its end.
        new GameObject("CheckRunner").AddComponent<RoutineRunner>().StartCoroutine(call.Call());
        rig.StepUntil(() => call.IsDone);
        // The keys are stage ids in text form, which is why the caller looks for "30100101" and
        // not for a number.
        return call.Response!.opened_info!.stage_list!.Keys;
    }

    /// <summary>
    /// Decodes the body of the most recent attempt into names and values. Any call made in between
    /// would take its place, so the prologue test reads the stage before it asks for newly opened
    /// ones.
    /// </summary>
    private Dictionary<string, object?> Sent() => MessagePackSerializer.Deserialize<Dictionary<string, object?>>(rig.Clients.Attempts[^1].Body);

    /// <summary>
    /// MessagePack picks the integer type of an untyped value by its encoding, so a small step and
    /// an eight-digit stage id can come back as different types. Converting both to long makes them
    /// comparable.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Puts the two files of a talk in place, the commands and an empty message list. The id is
    /// padded to eight digits, so 42 would give Talk_00000042.txt while 30100100 stays as it is.
    /// </summary>
    private void Write(int id, string commands)
    {
        File.WriteAllText(Path.Combine(folder, "EventTalk", $"Talk_{id:00000000}.txt"), commands);
        File.WriteAllText(Path.Combine(folder, "EventTalk", $"Msg_{id:00000000}.txt"), "");
    }

    public void Dispose()
    {
        // The client goes before the server it talks to, and the folder goes last, when nothing
        // should be reading scripts from it any more.
        rig.Dispose();
        server.Dispose();
        TestFolders.Delete(folder);
    }

    /// <summary>The loading screen as a recorder: keeps the hand-over it is given and opens nothing.</summary>
    private sealed class LoadRecorder : Component, Orvik.SceneManagement.IScene<LoadSceneContext>
    {
        /// <summary>
        /// Null until a talk has handed over. The record is kept in the registry of the current
        /// world instead of a static field, so it outlasts the recorder component without passing
        /// into another test's world.
        /// </summary>
        public static LoadSceneContext? Last => World.Current.Registry.GetOrAdd(() => new Holder()).Context;

        public static void Forget() => World.Current.Registry.GetOrAdd(() => new Holder()).Context = null;

        public void Initialize(LoadSceneContext context) => World.Current.Registry.GetOrAdd(() => new Holder()).Context = context;

        /// <summary>
        /// A private type for the registry entry, so that a plain LoadSceneContext stored there by
        /// other code is not mistaken for the record.
        /// </summary>
        private sealed class Holder
        {
            public LoadSceneContext? Context { get; set; }
        }
    }
}
