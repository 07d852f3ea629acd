extern alias StandInAssembly;

using Battle;
using Battle.Controllers;
using BattleHarness;
using Boot;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Api;
using StandInAssembly::StandIn.Players;
using TutorialBattle.Phases;

namespace App.Tests;

/// <summary>
/// Tutorial battles headless against the stand-in: the versus screen, the battle with its five layers and the talk
/// over it, the lectures played through the pointer, the lecture stages and the battle's step on the server and the
/// screen the road goes on to; the rush lecture passed by mashing where its words say; a talk skipped by the player
/// leaves no lecture to repeat untaught; a retire ends the same way, and refused calls stop the road at the error
/// event.
/// </summary>
public sealed class TutorialBattleRoadTests : IDisposable
{
    /// <summary>The key of the rush lecture's words in battle one's talk.</summary>
    private const string RushLectureWords = "b1_011_01";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this process serves one case
    /// only; host and driver stay null until Start fills them.
    /// </summary>
    private readonly StandInProcess standIn = new();
    private HeadlessHost? host;
    private GameDriver? driver;

    /// <summary>
    /// Pairs the isInterrupt flag given to Start with the scene WaitForNext must then see.
    /// MemberData reads it by name, so it has to stay public and static.
    /// </summary>
    public static TheoryData<bool, string> Exits => new()
    {
        // started again for a battle left open: the home page; right after the level-up: the fighter screen
        { true, MypageSceneContext.SceneName },
        { false, CharacterSceneContext.SceneName },
    };

    [Theory]
    [MemberData(nameof(Exits))]
    public void Battle_three_runs_from_its_versus_screen_to_its_finish_reports_step_29_and_goes_on_by_the_flag(bool isInterrupt, string next)
    {
        // The road is disposed when the test method ends, before the class's Dispose takes down
        // the host.
        using var road = Start(isInterrupt);
        var hub = WaitForBattle(road);
        var phases = new List<string>();
        // Records only phases that start after WaitForBattle returned; a listener added later
        // would miss the first entries of the exact list compared below.
        hub.Phase.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        Assert.IsType<TutorialPhaseController03>(hub.Phase);
        Assert.Same(Battle.Interface.UnsavedBattle.Instance, hub.InterruptManager);
        Assert.Single(hub.Env.RoundData);
        Assert.NotNull(GameObject.FindObjectOfType<TutorialBattle.UI.TutorialUILayer>());
        driver!.StepUntil(() => !SceneManager.IsLoaded(TutorialBattleLoadSceneContext.SceneName), maxFrames: 10);

        Play(road, hub);

        // The whole list is compared, so a lecture phase started a second time would fail here.
        Assert.Equal(["TutorialLongTapMarkerPhase", "TutorialEndPhase"], phases);
        Assert.Equal(0f, hub.Env.Player.Params.SP.MaxValue);
        WaitForNext(road, next);
    }

    [Theory]
    [InlineData(BattleType.Tutorial03, TutorialStatus.Battle03LongTapMarkerEnd, TutorialStatus.Battle03End)]
    public void A_marker_battle_reports_its_passed_lecture_and_its_end_on_the_server(BattleType type, TutorialStatus lecture, TutorialStatus end)
    {
        using var road = Start(isInterrupt: true, type);
        var hub = WaitForBattle(road);

        Play(road, hub);

        WaitForNext(road, MypageSceneContext.SceneName, end);
        // Statuses count from 1 and the string from 0, hence the minus one: step 29 is the
        // character at index 28.
        Assert.Equal('1', Steps(road.PlayerId)[(int)lecture - 1]);
    }

    [Fact]
    public void Battle_one_plays_its_lectures_through_the_pointer_and_the_server_s_string_holds_steps_38_39_and_4()
    {
        // Three steps done seeds the string with 111 and 42 zeros, so step 4, at index 3, can only
        // become 1 through this battle.
        using var road = Start(isInterrupt: false, BattleType.Tutorial01, stepsDone: 3);
        var hub = WaitForBattle(road);
        var phases = new List<string>();
        hub.Phase.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        Assert.IsType<TutorialPhaseController01>(hub.Phase);
        Assert.Equal(2, hub.Env.RoundData.Count);

        Play(road, hub);
        // Play returns as soon as the battle's end event fires, so the report of step 4 may still
        // be under way; the wait polls the database until it has landed.
        road.StepUntil(() => Steps(road.PlayerId)[3] == '1', maxFrames: 20000);

        Assert.Equal(
            ["TutorialTapMarkerPhase", "NormalRoundEndPhase", "NormalRoundStartPhase", "Tutorial01AttackPhase", "Tutorial01ExtraAttackPhase", "Tutorial01RushPhase", "TutorialEndPhase"],
            phases);
        var steps = Steps(road.PlayerId);
        // The slice covers steps 1 to 4; indexes 37 and 38 are steps 38 and 39.
        Assert.Equal(("1111", '1', '1'), (steps[..4], steps[37], steps[38]));
        Assert.Empty(road.Errors);
    }

    [Fact]
    public void Battle_one_with_its_talk_skipped_and_no_marker_struck_passes_each_lecture_once_and_returns_to_the_tutorial_with_step_4()
    {
        using var road = Start(isInterrupt: false, BattleType.Tutorial01, stepsDone: 3);
        var hub = WaitForBattle(road);
        var phases = new List<string>();
        hub.Phase.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        // The opening talk under way over the battle: the player presses its skip button and answers the question.
        road.StepUntil(() => TutorialBattleRoad.Talk is { SkipButton.GameObject.ActiveInHierarchy: true, Context: { } context } && !context.GetOutsideStop(), maxFrames: 3000);
        var talk = TutorialBattleRoad.Talk!;
        talk.SkipButton!.Press();
        // Gives the question two frames to open before its button is looked up.
        driver!.Step(2);
        // The confirming button bears the same name as the talk's own, so it is searched for under
        // the system message; Single throws unless exactly one is there.
        talk.SystemMessage!.GetComponentsInChildren<Engine.UI.Button>().Single(button => button.GameObject.Name == "SkipButton").Press();

        try
        {
            // Steps without a pointer tapper and without the road's talk tapping, so no marker is
            // struck and the lectures have to pass by themselves.
            StandInProcess.StepUntil(driver, () => ended || road.Errors.Count > 0, BattleRoad.FrameLimit);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{timeout.Message} {TutorialBattleRoad.State()}", timeout);
        }
        road.StepUntil(() => SceneManager.IsLoaded(TutorialSceneContext.SceneName) || road.Errors.Count > 0, maxFrames: 20000);

        Assert.Empty(road.Errors);
        Assert.Equal(
            ["TutorialTapMarkerPhase", "NormalRoundEndPhase", "NormalRoundStartPhase", "Tutorial01AttackPhase", "Tutorial01ExtraAttackPhase", "Tutorial01RushPhase", "TutorialEndPhase"],
            phases);
        var steps = Steps(road.PlayerId);
        Assert.Equal(("1111", '1'), (steps[..4], steps[37]));
    }

    [Fact]
    public void Battle_one_s_rush_lecture_says_where_to_mash_and_mashing_there_passes_it_at_the_first_try()
    {
        using var road = Start(isInterrupt: false, BattleType.Tutorial01, stepsDone: 3);
        var hub = WaitForBattle(road);
        var rushes = 0;
        // Counts starts of the rush phase; a repeated lecture would raise this above one.
        hub.Phase.OnStartPhase.AddListener(phase => rushes += phase is Tutorial01RushPhase ? 1 : 0);
        var words = Common.Talk.EventTalkUtil.GetDicValue(TutorialBattleRoad.Battle!.EventTalkContext!.MsgDic, RushLectureWords)
            ?? throw new InvalidOperationException("The battle's talk holds no rush lecture.");
        var ended = false;
        hub.OnEndBattle.AddListener(() => ended = true);
        // Gives the open tap window, or null when there is no rush manager, no current window, or
        // one already destroyed.
        static Battle.Phases.RushTapCollider? Window() => GameObject.FindObjectOfType<Battle.Phases.RushManager>()?.Current is { IsDestroyed: false } open ? open : null;
        var tapper = new PointerTapper(host!);
        // Play would tap through the rush as well, so this loop stops once the window opens and
        // leaves the mashing to the finger below. It also stops at the battle's end or an error,
        // and the checks after it tell these apart.
        tapper.StepUntil(() =>
        {
            TutorialBattleRoad.TapTalk();
            return Window() is not null || ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);

        // The player mashes where the words say, every other frame, until the window closes.
        var window = Window() ?? throw new InvalidOperationException("The rush lecture opened no tap window.");
        // The data is held apart from the window so that its tap count can still be read once the
        // window is destroyed.
        var (data, at) = (window.Data, WhereTheWordsSay(words));
        var finger = new SyntheticFinger(host!.SyntheticInput);
        // Press and release take turns, one per frame, so 60 frames give about 30 taps. The
        // window's own closing ends the loop.
        while (!window.IsDestroyed)
        {
            if (finger.IsDown)
            {
                finger.Up();
            }
            else
            {
                // The finger moves before it goes down, so the press lands on the named point.
                finger.MoveTo(at);
                finger.Down();
            }
            host.Step();
        }
        // The window may close while the finger is down; lifting it keeps a held press from
        // running on into the rest of the battle.
        finger.Up();
        var taps = data.TapCount;
        tapper.StepUntil(() =>
        {
            TutorialBattleRoad.TapTalk();
            return ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);

        Assert.Empty(road.Errors);
        Assert.True(taps >= Tutorial01RushPhase.SuccessTapCount, $"Mashing at {at}, where 「{words}」 says, counted {taps} taps.");
        Assert.Equal(1, rushes);
    }

    [Fact]
    public void Battle_two_plays_its_card_lectures_through_the_pointer_reports_steps_40_to_43_and_5_and_opens_the_epilogue()
    {
        using var road = Start(isInterrupt: false, BattleType.Tutorial02, stepsDone: 4, TutorialBattleRoad.TutorialStage2);
        var hub = WaitForBattle(road);
        var phases = new List<string>();
        hub.Phase.OnStartPhase.AddListener(phase => phases.Add(phase.GetType().Name));
        Assert.IsType<TutorialPhaseController02>(hub.Phase);
        // The sample deck's sixth card answers the enemy's first card and wins the clash.
        bool? counterWon = null;
        // Other phases yield null, which leaves the variable unset, so the first skill clash to
        // end decides it and later ones cannot overwrite it. Index 5 is the sixth card, counting
        // from zero. If no clash ends, it stays null and the assertion fails.
        hub.Phase.OnEndPhase.AddListener(phase => counterWon ??= phase is TutorialSkillPhase { Lecture: TutorialSkillPhase.LectureType.SkillBattle } clash
            ? clash.IsPlayerWin && clash.CounterCalcData.Skill?.Index == 5 : null);

        Play(road, hub);
        Assert.True(counterWon);
        // The finger taps on, so the short epilogue may be over before the loading screen has gone: it counts once opened.
        road.StepUntil(() => !SceneManager.IsLoaded(BattleSceneContext.SceneName) && SceneManager.IsLoaded(EventTalkSceneContext.SceneName), maxFrames: 20000);

        Assert.Empty(road.Errors);
        // Only the first twelve phases are compared, up to the start of the free battle; what
        // follows is left open.
        Assert.Equal(
            ["TutorialLectureSkillPhase", "TutorialSkillPhase", "Tutorial02AttackPhase", "TutorialLectureRobTurnPhase", "TutorialSkillPhase", "Tutorial02AttackPhase",
                "TutorialSkillPhase", "TutorialSkillResultPhase", "TutorialSkillPhase", "Tutorial02RushPhase", "TutorialBossRoundEndPhase", "TutorialFreeBattleStartPhase"],
            phases.Take(12));
        var steps = Steps(road.PlayerId);
        // The range 39..43 leaves out its end, so it reads indexes 39 to 42, which are steps 40 to
        // 43.
        Assert.Equal(("11111", "1111"), (steps[..5], steps[39..43]));
    }

    [Fact]
    public void A_retire_reports_the_finish_and_the_step_and_goes_on_as_a_finished_battle_does()
    {
        using var road = Start(isInterrupt: true);
        var hub = WaitForBattle(road);

        // Retire takes the place of Play; the checks in WaitForNext are the same as after a battle
        // fought to its finish.
        hub.Retire();

        WaitForNext(road, MypageSceneContext.SceneName);
    }

    [Fact]
    public void A_refused_finish_ends_at_the_error_event_with_no_step_reported_and_the_battle_not_left()
    {
        using var road = Start(isInterrupt: true);
        var hub = WaitForBattle(road);
        // Set only once the battle is up and limited to one path, so the calls that open the
        // battle are answered as usual and the finish alone is refused.
        standIn.Services.GetRequiredService<ServerSwitches>().Current = new SwitchState(ErrorCode: 100407, OnlyPath: "battle/finish_battle.php");

        // The refusal may be recorded while Play is still stepping, so errors are allowed here and
        // examined below.
        Play(road, hub, allowErrors: true);
        road.StepUntil(() => road.Errors.Count > 0, maxFrames: 3000);
        // Another 120 frames give a wrongly sent step or a scene change time to show before their
        // absence is checked.
        driver!.Step(120);

        Assert.Equal(100407, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(road.Errors)).ErrorCode);
        // Index 28 is step 29; the road seeded 28 ones, so it is still the 0 it began with.
        Assert.Equal('0', Steps(road.PlayerId)[28]);
        Assert.True(SceneManager.IsLoaded(BattleSceneContext.SceneName));
        Assert.False(SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
    }

    [Fact]
    public void A_refused_tutorial_fighter_call_ends_at_the_error_event_before_the_versus_screen_opens()
    {
        // The switch must be set before Start, because the road's constructor already starts the
        // coroutine that calls the server.
        standIn.Services.GetRequiredService<ServerSwitches>().Current = new SwitchState(ErrorCode: 100407, OnlyPath: "player/get_tutorial_character.php");
        using var road = Start(isInterrupt: true);

        road.StepUntil(() => road.Errors.Count > 0, maxFrames: 1200);
        driver!.Step(60);

        Assert.Equal(100407, Assert.IsType<Orvik.WebAPI.WebAPIException>(Assert.Single(road.Errors)).ErrorCode);
        Assert.False(SceneManager.IsLoaded(TutorialBattleLoadSceneContext.SceneName));
        Assert.False(SceneManager.IsLoaded(BattleSceneContext.SceneName));
    }

    public void Dispose()
    {
        // The host goes first so that no running frame calls a server already stopped; it is null
        // when a test failed before Start made it.
        host?.Dispose();
        standIn.Dispose();
    }

    /// <summary>
    /// The order matters: the host exists before the game starts on it, and the common scene is
    /// requested before the road is built, since the road's constructor steps up to 600 frames
    /// waiting for that scene's object.
    /// </summary>
    private TutorialBattleRoad Start(bool isInterrupt, BattleType type = BattleType.Tutorial03, int stepsDone = 28, int stage = TutorialBattleRoad.TutorialStage)
    {
        host = new HeadlessHost();
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        driver = new GameDriver(host);
        return new TutorialBattleRoad(driver, standIn, isInterrupt, type, stepsDone, stage);
    }

    private static BattleManager WaitForBattle(TutorialBattleRoad road)
    {
        // The wait also ends on an error, so the error list is checked before the battle is
        // touched; a failed start then shows its own exception instead of a null reference.
        road.StepUntil(() => TutorialBattleRoad.Battle?.Manager is not null, maxFrames: 20000);
        Assert.Empty(road.Errors);
        Assert.NotNull(TutorialBattleRoad.Battle!.EventTalkContext);
        return TutorialBattleRoad.Battle.Manager!;
    }

    /// <summary>Plays the battle through the pointer, tapping the talk on, until it is won.</summary>
    private void Play(TutorialBattleRoad road, BattleManager hub, bool allowErrors = false)
    {
        var ended = false;
        // Hooked up before the first step, so an end that comes early is not missed.
        hub.OnEndBattle.AddListener(() => ended = true);
        try
        {
            new PointerTapper(host!).StepUntil(() =>
            {
                TutorialBattleRoad.TapTalk();
                return ended || road.Errors.Count > 0;
            }, BattleRoad.FrameLimit);
        }
        catch (TimeoutException timeout)
        {
            // Adds the phase, talk position and last logged error to the timeout's message and
            // keeps the timeout as the inner exception.
            throw new TimeoutException($"{timeout.Message} {TutorialBattleRoad.State()}", timeout);
        }
        if (!allowErrors)
        {
            Assert.Empty(road.Errors);
        }
    }

    /// <summary>Waits for the next screen of the road, then checks what the battle left: its step (29), no open battle, no resume files.</summary>
    private void WaitForNext(TutorialBattleRoad road, string next, TutorialStatus step = TutorialStatus.Battle03End)
    {
        // The home page hands a day's first visit over to the login bonus.
        road.StepUntil(() => (SceneManager.IsLoaded(next) || (next == MypageSceneContext.SceneName && SceneManager.IsLoaded(LoginBonusSceneContext.SceneName)))
            && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName), maxFrames: 20000);
        Assert.Empty(road.Errors);
        Assert.False(SceneManager.IsLoaded(BattleSceneContext.SceneName));
        // The default, step 29, is read at index 28.
        Assert.Equal('1', Steps(road.PlayerId)[(int)step - 1]);
        // SQLite returns a count as a 64-bit integer, so the expected value is a long; an int 0
        // would not match it.
        Assert.Equal(0L, standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM unfinished_battles WHERE player_id = $p", ("$p", road.PlayerId))));
        using var files = BattleSaveFiles.Open();
        // Passes when no save files can be opened at all, or when neither the share file nor the
        // interrupt file exists.
        Assert.False(files is not null && (File.Exists(files.ShareFile) || File.Exists(files.InterruptFile)));
        // A battle that changed the time scale must have put it back, or the next screen would run
        // at the wrong speed.
        Assert.Equal(1f, Time.TimeScale);
    }

    /// <summary>
    /// The screen point the words send the player's finger to: the middle of the shown text they name in 「」, or,
    /// naming none, the middle of the screen.
    /// </summary>
    private static System.Numerics.Vector2 WhereTheWordsSay(string words)
    {
        // Tags are stripped first, so that 「<b>X</b>」 gives the name X, which can then equal a
        // text's plain content.
        var plain = System.Text.RegularExpressions.Regex.Replace(words, "<[^>]+>", string.Empty);
        if (System.Text.RegularExpressions.Regex.Match(plain, "「(?<name>[^」]+)」") is not { Success: true } named)
        {
            return Engine.UI.Canvas.DesignResolution / 2f;
        }
        var name = named.Groups["name"].Value;
        // Searches the active texts of all loaded scenes, since the talk and the battle are
        // separate scenes. The content must equal the name exactly, and the first match is taken.
        var shown = Enumerable.Range(0, SceneManager.SceneCount)
            .SelectMany(static index => SceneManager.GetSceneAt(index).GetRootGameObjects())
            .SelectMany(static root => root.GetComponentsInChildren<Engine.UI.Text>(includeInactive: false))
            .FirstOrDefault(text => text.Content == name)
            ?? throw new InvalidOperationException($"The words name 「{name}」, which nothing on the screen shows.");
        return GameDriver.CenterOf(shown.GameObject);
    }

    /// <summary>
    /// Reads the string straight from the server's database, so it shows what was stored there, not
    /// what the client believes. One character stands for one step, with step n at index n - 1.
    /// </summary>
    private string Steps(int playerId) => standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(connection, "SELECT tutorial_status FROM player_state WHERE player_id = $p", ("$p", playerId));
        return (string)command.ExecuteScalar()!;
    });
}
