using System.Collections;
using System.Diagnostics;
using System.Numerics;
using Battle.Controllers;
using BattleHarness;
using Common;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Time = Engine.Time;
using Result.Common;
using Story;
using Title;
using WebAPI;

namespace Bench;

/// <summary>
/// The long run itself, in the process <see cref="LongRunBenchmark"/> starts: the App opened as a player starts it, in
/// its window, on the warm device the benchmark prepared, at the window tests' fixed 1/60 s step (a frame drawn every
/// half second of game time), and walked as a player walks it: the title tapped, the home page, then thirteen laps of
/// fifteen battles fought through the game's own screens (the story map's stage detail, the versus screen, the battle,
/// the result and its retry; the PVP matching, which hands a lone player to the bot), every marker pressed on time,
/// each lap ending on the home page. It prints a <see cref="LongRunPoint"/> on the first home page, after each battle
/// once its result has played, on the PVP top after each match and on the home page after each lap, each read after
/// the release of unused assets.
/// </summary>
internal sealed class LongRunDrive
{
    /// <summary>The first argument that makes the benchmark program run the drive.</summary>
    public const string Argument = "--long-run-drive";

    private const int ChapterOne = 20101001;
    private const int Prologue = 30100100;
    private const int ScreenFrames = 60 * 60;
    private const int BattleFrames = 60 * 60 * 8;
    private const int DrawEvery = 30;
    private const int SettleFrames = 120;

    /// <summary>The first chapter's stages by their map names.</summary>
    private static readonly IReadOnlyDictionary<string, int> stages = new Dictionary<string, int>(StringComparer.Ordinal)
    {
        ["1-1"] = 30100101,
        ["1-2"] = 30100102,
        ["1-3"] = 30100103,
        ["1-4"] = 30100104,
    };

    private readonly WindowHost host;
    private readonly GameDriver driver;
    private readonly List<Exception> errors = [];
    /// <summary>The battle fought last, held weakly so the drive keeps none of it alive.</summary>
    private readonly WeakReference<BattleManager?> lastBattle = new(null);
    private int battles;
    private int laps;

    private LongRunDrive(WindowHost host)
    {
        this.host = host;
        driver = new GameDriver(host);
    }

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    /// <summary>Opens the App and walks it; the exit code is 1 when the App did not open (the reason is on the error stream).</summary>
    public static int Run()
    {
        using var host = App.AppLauncher.Open(Console.Error, fixedStep: true);
        if (host is null)
        {
            return 1;
        }
        new LongRunDrive(host).Walk();
        return 0;
    }

    private void Walk()
    {
        SceneController.OnError.AddListener(errors.Add);
        Until(() => GameObject.FindObjectOfType<TitleScene>() is { NowMoveFlag: TitleScene.NowMove.Wait }, "the title ready for a tap");
        // Below the logo, where the start prompt blinks over the background.
        driver.Tap(new Vector2(640f, 500f));
        Until(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) && !Loading, "the home page");
        Report("the home page of a returning player");
        Run(new FinishScenario { Request = { player_id = Data.PlayerData.Manager.Get()!.PlayerID, stage_id = Prologue } }.Call());

        Story("1-1", retry: true);
        foreach (var stage in new[] { "1-2", "1-3", "1-4" })
        {
            Story(stage);
        }
        for (var match = 1; match <= 4; match++)
        {
            SceneController.ChangeScene(PVPMatchingSceneContext.SceneName, new PVPMatchingSceneContext());
            Fight($"PVP against the bot, match {match}");
            Home();
        }
        Story("1-2");
        Story("1-1", retry: true);
        foreach (var stage in new[] { "1-2", "1-3", "1-4" })
        {
            Story(stage);
        }
        SceneController.OnError.RemoveListener(errors.Add);
    }

    /// <summary>One lap: the story stage fought (and again from its result's retry when <paramref name="retry"/>), then the home page.</summary>
    private void Story(string stage, bool retry = false)
    {
        StoryStage(stage);
        Fight($"story {stage}");
        if (retry)
        {
            LeaveResult("Retry/Button");
            Fight($"story {stage} again, through its retry");
        }
        Home();
    }

    /// <summary>
    /// Opens the story map from the home page on the first chapter, as a result leads back to it, closes a new chapter's
    /// announcement and turns back to the first, and begins the stage from its detail once its banner has stopped moving.
    /// </summary>
    private void StoryStage(string name)
    {
        var id = stages[name];
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(StorySceneContext.FromBattle, ChapterOne, id));
        Until(() => GameObject.FindObjectOfType<StoryScene>() is { Context: not null } story && !Loading && story.ChapterViewer!.CentrePage!.IsSetUp && !story.IsScroll, "the story map");
        var screen = GameObject.FindObjectOfType<StoryScene>()!;
        Until(() => OnChapterOne(screen), "the story map on the first chapter");
        Step(SettleFrames);
        var banner = screen.ChapterViewer!.CentrePage!.StageBannerList.Single(banner => banner.GetData()!.StageID == id);
        Until(() => banner.AnimationCoroutine is not { IsDone: false }, $"stage {name}'s banner standing");
        driver.Click(banner.Icon!.GameObject);
        // The detail asks the server for the stage's missions as it opens; its start button waits for the answer.
        Until(() => screen.StageDetailWindow!.GameObject.ActiveSelf && !CommonModule.IsAnyLocked, $"stage {name}'s detail");
        Step(SettleFrames);
        driver.Click(screen.StageDetailWindow!.StartButton!.GameObject);
    }

    /// <summary>Closes a new chapter's announcement and turns the map left until the first chapter stands; true once it does.</summary>
    private bool OnChapterOne(StoryScene screen)
    {
        if (screen.IsScroll || CommonModule.IsAnyLocked)
        {
            return false;
        }
        if (GameObject.Find("StoryScene/NextChapterWindow") is { ActiveInHierarchy: true })
        {
            driver.Click("StoryScene/NextChapterWindow/Panel/Close");
            return false;
        }
        if (screen.SelectChapterID != ChapterOne)
        {
            driver.Click(screen.ChapterViewer!.LeftButton!.GameObject);
            return false;
        }
        return true;
    }

    /// <summary>
    /// Leaves the result by its next button, waits until the screen it leads to (the story map, the PVP top) stands
    /// (and reports on the PVP top), goes to the home page as its footer button does and reports there: the lap's reading.
    /// </summary>
    private void Home()
    {
        LeaveResult("Next");
        Until(() => !SceneManager.IsLoaded(ResultSceneContext.SceneName) && !Loading && !CommonModule.IsAnyLocked
            && (GameObject.FindObjectOfType<StoryScene>() is { Context: not null } || GameObject.FindObjectOfType<PVPTop.PVPTopScene>() is { Context: not null }), "the screen after the result");
        if (GameObject.FindObjectOfType<PVPTop.PVPTopScene>() is not null)
        {
            Report($"the PVP top after battle {battles}");
        }
        SceneRoutes.ThroughLoading(MypageSceneContext.SceneName, new MypageSceneContext());
        Until(() => Loading, "the loading screen to the home page");
        Until(() => SceneManager.IsLoaded(MypageSceneContext.SceneName) && !Loading && !CommonModule.IsAnyLocked, "the home page");
        laps++;
        Report($"{LongRunPoint.HomeAfterLap} {laps}, {battles} battles");
    }

    /// <summary>Waits for the next battle, presses through it until its result has played, and reports.</summary>
    private void Fight(string what)
    {
        Until(() => RunningBattle.Find().Item1 is { } next && !(lastBattle.TryGetTarget(out var last) && next == last) && !Loading, $"the battle of {what}");
        var manager = RunningBattle.Find().Item1!;
        lastBattle.SetTarget(manager);
        using (new CardPlayer(manager))
        {
            new PointerTapper(host).StepUntil(() =>
            {
                TalkTapper.TapTalk();
                DrawNow();
                Check(what);
                if (GameObject.FindObjectOfType<Battle.Window.ContinueWindow>() is { GameObject.ActiveInHierarchy: true })
                {
                    throw new InvalidOperationException($"The battle of {what} was lost: the long run needs every battle won.");
                }
                return GameObject.FindObjectOfType<ResultManager>() is not null;
            }, BattleFrames);
        }
        Until(() => GameObject.FindObjectOfType<ResultManager>() is { IsPlayEnded: true } result
            && (!result.IsDescriptionActive || (result.IsDescriptionEnded && result.DescriptionWindow is not { GameObject.ActiveInHierarchy: true }))
            && !CommonModule.IsAnyLocked || HurriedResult.Tap(), $"the result of {what}");
        battles++;
        Report($"battle {battles}, {what}");
    }

    /// <summary>Presses the result screen's button under <paramref name="path"/> ("Next", "Retry/Button") once it shows.</summary>
    private void LeaveResult(string path)
    {
        var button = $"{ResultSceneContext.SceneName}/Screen/{path}";
        Until(() => GameObject.Find(button) is { ActiveInHierarchy: true } && !CommonModule.IsAnyLocked, $"the result's {path}");
        Step(10);
        driver.Click(button);
    }

    /// <summary>
    /// Lets the screen settle for two seconds, waits for the release of unused assets a change of screen makes, so what
    /// the frames since left for the collector is not counted, then prints where the memory stands.
    /// </summary>
    private void Report(string what)
    {
        Step(SettleFrames);
        var release = UnusedAssetRelease.Handler!();
        Until(() => release.IsDone, "the release of unused assets");
        Console.WriteLine(LongRunPoint.Measure(what).ToLine());
    }

    private void Run(IEnumerator call)
    {
        var done = false;
        CommonModule.I.StartCoroutine(Routine());
        Until(() => done, "a call to the server");

        IEnumerator Routine()
        {
            yield return call;
            done = true;
        }
    }

    private void Step(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            host.Step();
            DrawNow();
        }
    }

    /// <summary>
    /// Steps until <paramref name="condition"/> holds; a hang guard of <see cref="ScreenFrames"/> frames and as many
    /// twentieths of a second ends the run naming <paramref name="what"/> it waited for.
    /// </summary>
    private void Until(Func<bool> condition, string what)
    {
        var clock = Stopwatch.StartNew();
        for (var frame = 0; !condition(); frame++)
        {
            Check(what);
            if (frame >= ScreenFrames && clock.Elapsed >= GameDriver.BusyMachineTime(ScreenFrames))
            {
                var scenes = string.Join(", ", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));
                throw new TimeoutException($"The long run waited in vain for {what}; the scenes loaded: {scenes}.");
            }
            host.Step();
            DrawNow();
        }
    }

    private void Check(string what)
    {
        if (errors.Count > 0)
        {
            throw new InvalidOperationException($"The game reported an error while waiting for {what}: {errors[0].Message}", errors[0]);
        }
    }

    /// <summary>Draws the frame every <see cref="DrawEvery"/> frames, so what the screens draw is uploaded and drawn as in play.</summary>
    private void DrawNow()
    {
        if (Time.FrameCount % DrawEvery == 0)
        {
            host.CaptureFrame();
        }
    }
}
