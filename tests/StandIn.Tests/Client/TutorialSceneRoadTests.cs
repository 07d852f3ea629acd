using BattleHarness;
using Boot;
using Common;
using Common.Tutorial;
using Data;
using Engine;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using StandIn.Api;
using StandIn.Tests.Support;
using Tutorial;

namespace StandIn.Tests.Client;

/// <summary>
/// The tutorial's hub on a headless client against the stand-in: where each step string sends the player, the talk
/// laid over a due tutorial battle, the retry view, the music of the name input, a refused battle begin and the skip.
/// </summary>
public sealed class TutorialSceneRoadTests(SharedStandIn shared) : IClassFixture<SharedStandIn>, IDisposable
{
    // Screens the hub leads to that this client does not build: each is an empty scene, so only the way there counts.
    private static readonly string[] placeholders =
    [
        DownloadSceneContext.SceneName, TutorialBattleLoadSceneContext.SceneName, BattleSceneContext.SceneName,
        LoginBonusSceneContext.SceneName, GashaSceneContext.SceneName,
    ];

    private readonly StandInHost server = shared.ForTest();
    /// <summary>
    /// Filled by the log handler that Enter attaches; the tests read scene requests out of it by
    /// their text.
    /// </summary>
    private readonly List<string> lines = [];
    private MatchingClient? client;
    /// <summary>
    /// The context handed to the hub is kept because the hub writes the talk it lays over into it,
    /// where the battle test reads it.
    /// </summary>
    private TutorialSceneContext? entered;
    private Engine.Services.ServiceLog? serviceLog;

    /// <summary>
    /// Looked up afresh on each use, so it turns null once the hub's scene is gone.
    /// </summary>
    private static TutorialScene? Hub => GameObject.FindObjectOfType<TutorialScene>();

    private static bool ConnectingShown => CommonModule.I.Transform.Children.Single(c => c.GameObject.Name == "Connecting").GameObject.ActiveSelf;

    /// <summary>
    /// The first open step decides the road: Steps(1, 2) leaves step 3 open, so the loading screen
    /// is asked for with the talk scene as its next. A null scene means that no change is expected
    /// at all; a null next beside "LoadScene" leaves the target unchecked.
    /// </summary>
    public static TheoryData<string, string?, string?> Routes => new()
    {
        // steps done → the scene asked for, and the loading screen's next scene when it goes through it
        { Steps(1, 10), null, null },
        { Steps(1, 2), "LoadScene", EventTalkSceneContext.SceneName },
        { Steps(1, 1), DownloadSceneContext.SceneName, null },
        { Steps(1, 3), "LoadScene", BattleSceneContext.SceneName },
        { Steps(1, 4), TutorialBattleLoadSceneContext.SceneName, null },
        { Steps(1, 5), "LoadScene", EventTalkSceneContext.SceneName },
        { Steps(1, 6), "LoadScene", GashaSceneContext.SceneName },
        { Steps(1, 8), DownloadSceneContext.SceneName, null },
        { Steps(1, 9), "LoadScene", null },
        // nine characters, all done: the walk ends at the string's end and the login is not routed
        { new string('1', 9), null, null },
        // step 1 open, 2 to 10 done: nothing
        { "0" + new string('1', 9) + new string('0', 35), null, null },
    };

    [Theory]
    [MemberData(nameof(Routes))]
    public void Each_step_string_sends_the_player_to_the_screen_of_its_first_open_road_step(string steps, string? scene, string? next)
    {
        var player = Enter(steps);

        // Picks the scene requests out of the log and drops the one that led to the hub itself. It
        // is a function because the log keeps growing while frames are stepped.
        List<string> Asked() => [.. lines.Where(line => line.StartsWith("[SceneController] LoadScene<", StringComparison.Ordinal)
            && !line.Contains(TutorialSceneContext.SceneName, StringComparison.Ordinal))];
        if (scene is null)
        {
            // Nothing can be waited for when nothing should happen, so 90 frames pass before the
            // log is checked for silence.
            client!.Client.StepFrames(90);
        }
        else
        {
            // The && part binds first: the wait ends when a scene was asked for and, if a next
            // scene is expected, the loading screen exists too, or else on any error.
            client!.Client.StepUntil(() => Asked().Count > 0 && (next is null || global::Load.LoadScene.Current is not null) || client.Client.Errors.Count > 0);
        }

        var asked = Asked();
        if (scene is null)
        {
            Assert.Empty(asked);
            Assert.False(Hub!.RetryViewer!.ActiveSelf);
            Assert.Null(Hub.Routed);
        }
        else
        {
            // The log line carries the scene name right after the opening bracket, so the match
            // includes ">(" and the comma to keep a longer name from passing.
            Assert.Contains($">({scene}, ", asked[0], StringComparison.Ordinal);
        }
        if (next is not null)
        {
            Assert.Equal(next, global::Load.LoadScene.Current?.NextSceneName);
        }
        if (steps == Steps(1, 2))
        {
            // The talk's whole setup is checked for this row only: the prologue id comes from the
            // manager's own talk ids, and the talk is set to return to the tutorial.
            var talk = Assert.IsType<EventTalkSceneContext>(global::Load.LoadScene.Current!.NextContext);
            Assert.Equal(
                (World.Current.Registry.Get<TutorialManager>().TalkIDs!.Prologue, EventTalkSceneContext.ReturnSceneType.Tutorial, EventTalkSceneContext.ExStatusType.TutorialPrologue, false, "talkscript/Tutorial"),
                (talk.EventTalkId, talk.ReturnScene, talk.ExStatus, talk.OfflineFlg, talk.EventTalkPath));
        }
        // Choosing a road must not mark a step as done; the string stays as Enter set it.
        Assert.Equal(steps, player.TutorialStatus);
        Assert.Empty(client.Client.Errors);
    }

    /// <summary>
    /// Step 28 done alone brings talk 10000043; with step 30 done as well it is 10000044.
    /// </summary>
    [Theory]
    [InlineData(false, 10000043)]
    [InlineData(true, 10000044)]
    public void A_due_tutorial_battle_lays_its_talk_over_to_the_first_stop_and_one_press_opens_the_fighter_screen_once(bool both, int talkId)
    {
        var steps = Steps(1, 10).ToCharArray();
        // Index 27 is step 28, as the string counts from zero and the steps from one. Steps 1 to
        // 10 are done, so no road step is left to send the player elsewhere.
        steps[27] = '1';
        if (both)
        {
            steps[29] = '1';
        }
        Enter(new string(steps));
        client!.Client.StepUntil(() => Hub?.RetryViewer?.ActiveSelf == true || client.Client.Errors.Count > 0);

        var context = entered!.TalkContext;
        Assert.NotNull(context);
        Assert.Equal((talkId, true, true), (context.EventTalkId, context.GetOutsideStop(), context.DisplayOffFlag));
        // Taken before the presses, so only calls caused by the button are counted.
        var first = client.Client.Clients.Attempts.Count;
        Hub!.RetryButton!.Press();
        // The second press comes with no frame between, while the first is still under way; the
        // single post and single scene request below show that it adds nothing.
        Hub.RetryButton.Press();
        // The placeholders leave this screen out; the harness supplies a stub scene, whose
        // appearance marks the end of the road.
        client.Client.StepUntil(() => GameObject.FindObjectOfType<BattleHarness.Stubs.StubScene<CharacterSceneContext>>() is not null);

        Assert.Single(client.Client.PostedPaths(first), path => path == "game/get_mypage_info.php");
        Assert.Equal(["item_info", "player_info", "character_info"], client.Client.KeyListSent("game/get_mypage_info.php"));
        Assert.Single(lines, line => line.Contains($">({CharacterSceneContext.SceneName}, ", StringComparison.Ordinal));
        Assert.Empty(client.Client.Errors);
    }

    [Fact]
    public void The_name_step_readies_and_plays_the_title_music_and_opens_the_name_input_in_tutorial_form()
    {
        // With steps 1 to 7 done, step 8, the name input, is the first open one.
        Enter(Steps(1, 7));
        client!.Client.StepUntil(() => Hub?.NameInput?.IsOpen == true);

        Assert.NotNull(SoundManager.BGMPlayer.GetChannel("bgm_1001_title"));
        Assert.True(Hub!.NameInput!.TutorialFlag);
        // In tutorial form the input has no close button, so the player cannot leave without
        // giving a name.
        Assert.False(Hub.NameInput.CloseButton!.GameObject.ActiveSelf);
        Assert.False(Hub.ConfirmationViewer!.ActiveSelf);
    }

    [Fact]
    public void A_refused_battle_one_begin_raises_the_error_once_closes_the_indicator_and_asks_for_no_tutorial_fighter()
    {
        // The refusal is limited to the begin call and set before Enter, so signing in still
        // succeeds and only the battle's start fails.
        server.Switches.Current = new SwitchState(ErrorCode: 100008, OnlyPath: "battle/begin_battle.php");
        Enter(Steps(1, 3));

        client!.Client.StepUntil(() => client.Client.Errors.Count > 0);
        // Leaves time for a second error or for the fighter request that must not follow a refused
        // begin.
        client.Client.StepFrames(30);

        Assert.Equal(100008, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(client.Client.Errors)).ErrorCode);
        Assert.DoesNotContain("player/get_tutorial_character.php", client.Client.PostedPaths());
        Assert.False(CommonModule.IsAnyLocked);
    }

    /// <summary>
    /// Both cases share the road up to the skip button. The failing one then returns early with its
    /// own assertions, while the other runs on to the home screen.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_registered_name_reports_step_8_sends_the_events_and_the_skip_reports_45_steps_in_order_then_creates_the_data_and_goes_home(bool failMidway)
    {
        Enter(Steps(1, 7));
        client!.Client.StepUntil(() => Hub?.NameInput?.IsOpen == true);
        var input = Hub!.NameInput!;
        input.NameInputField!.Text = "ヴォルン使い";
        input.NameInputField.OnEndEdit.Invoke(input.NameInputField.Text);
        input.OkButton!.Press();
        // The OK press leads to the confirmation view only after the name has been handled, so the
        // checks on step 8 and the events wait for it.
        client.Client.StepUntil(() => Hub.ConfirmationViewer!.ActiveSelf);

        // Flattens each entry to service, call and comma-joined arguments, so that one tuple
        // comparison covers it, as in "Tutorial,true".
        var recorded = serviceLog!.Read().Select(entry => (entry.Service, entry.Call, string.Join(",", entry.Arguments.Values))).ToList();
        Assert.Contains(("attribution", "TrackEvent", "t3bq8n"), recorded);
        Assert.Contains(("push", "SetTag", "Tutorial,true"), recorded);
        Assert.False(input.IsOpen);
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.NameInput));
        // The sign-in and the name's calls lie before this mark; index first is therefore the
        // skip's report of step 1.
        var first = client.Client.Clients.Attempts.Count;
        Assert.False(ConnectingShown);
        Hub.SkipButton!.Press();
        // The calls take seconds: the connecting indicator stands over every frame of them.
        var hidden = 0;
        // Wraps a wait's condition so that each check also looks at the indicator. A check that is
        // not yet done and finds it hidden adds one; the check that ends the wait is left out, as
        // the indicator may go in that very frame. Any total above 0 means it dropped out midway.
        bool Counting(bool done)
        {
            hidden += done || ConnectingShown ? 0 : 1;
            return done;
        }
        if (failMidway)
        {
            // The reports from the tenth or eleventh on are refused, whichever is under way when the switch turns: the
            // rest still go, and the skip stays at the first refusal's error with the string fetched again.
            client.Client.StepUntil(() => Counting(client.Client.Clients.Attempts.Count >= first + 10));
            server.Switches.Current = new SwitchState(ErrorCode: 100008, OnlyPath: "player/update_tutorial_status.php");
            client.Client.StepUntil(() => Counting(client.Client.Errors.Count > 0));
            client.Client.StepFrames(30);
            // The player data fetched again answers in the machine's time, however few frames that takes: the
            // indicator goes with its answer.
            client.Client.StepUntil(() => !ConnectingShown);
            var sent = client.Client.PostedPaths(first);
            // All 45 reports go out despite the refusals, followed by one fetch of the player data
            // and no create call.
            Assert.Equal([.. Enumerable.Repeat("player/update_tutorial_status.php", 45), "player/get_player_data.php"], sent);
            // The path is the same for all 45 reports, so their order can only be read from the
            // step id in each body.
            Assert.Equal(Enumerable.Range(1, 45), client.Client.Clients.Attempts.Skip(first).Take(45).Select(attempt => TutorialId(attempt.Body)));
            Assert.Single(client.Client.Errors);
            // The hub is still there: after a refusal the skip does not go on to the home screen.
            Assert.NotNull(Hub);
            Assert.Equal(0, hidden);
            return;
        }
        // More than first + 45 attempts means the 46th call, which creates the data, has started
        // after the 45 reports.
        client.Client.StepUntil(() => Counting(client.Client.Clients.Attempts.Count > first + 45 || client.Client.Errors.Count > 0));
        Assert.Equal(0, hidden);
        client.Client.StepUntil(() => MatchingClient.AtHome || client.Client.Errors.Count > 0);

        var posted = client.Client.PostedPaths(first);
        // Only the first 46 paths are compared, because the home screen may post calls of its own
        // after them.
        Assert.Equal([.. Enumerable.Repeat("player/update_tutorial_status.php", 45), "player/create_init_data.php"], posted.Take(46));
        Assert.Equal(Enumerable.Range(1, 45), client.Client.Clients.Attempts.Skip(first).Take(45).Select(attempt => TutorialId(attempt.Body)));
        // Going home takes the manager down, so its instance must no longer exist.
        Assert.False(World.Current.Registry.Get<TutorialManager>().Exists);
        Assert.Empty(client.Client.Errors);
    }

    public void Dispose() => client?.Dispose();

    /// <summary>
    /// The id comes out of the untyped map as a boxed number whose integer type depends on its
    /// encoding; Convert accepts any of them, where a direct cast to int would not.
    /// </summary>
    private static int TutorialId(byte[] body) => Convert.ToInt32(
        MessagePack.MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body)["tutorial_id"], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A string of 45 steps with <paramref name="from"/> to <paramref name="to"/> done.</summary>
    private static string Steps(int from, int to) => new string('0', from - 1) + new string('1', to - from + 1) + new string('0', 45 - to);

    /// <summary>A signed-in client whose local string is <paramref name="steps"/>, changed straight to the hub as the title does.</summary>
    private PlayerData Enter(string steps)
    {
        client = new MatchingClient(server);
        // Attached before the scene change, because the wait at the end looks for the hub's
        // initialize line and would miss one logged earlier.
        Log.Written += (_, line) => lines.Add(line);
        // A new temporary directory for each call keeps the entries of other tests out of this
        // log.
        serviceLog = World.Current.Registry.Add(new Engine.Services.ServiceLog(Directory.CreateTempSubdirectory("tutorial-services-").FullName));
        TutorialScene.RegisterScene();
        EventTalk.EventTalkScene.RegisterScene();
        foreach (var name in placeholders)
        {
            // A placeholder scene only creates an object bearing its name, which is enough for a
            // scene change to complete.
            SceneManager.Register(name, _ => GC.KeepAlive(new GameObject(name)));
        }
        GameStartup.StartSound();
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var player = PlayerData.Manager.Get()!;
        // Replaces the string locally after sign-in and before the hub opens, so the hub routes by
        // it; the server's own record is not touched here.
        player.TutorialStatus = steps;
        GameWorld.Pages(server.BaseUrl + "/static");
        SceneController.ChangeScene(TutorialSceneContext.SceneName, entered = new TutorialSceneContext());
        // Returns only when the hub has initialized or an error was raised, so callers can use Hub
        // at once after a good start.
        client.Client.StepUntil(() => lines.Contains($"[SceneController] {TutorialSceneContext.SceneName} scene initialize") || client.Client.Errors.Count > 0);
        return player;
    }
}
