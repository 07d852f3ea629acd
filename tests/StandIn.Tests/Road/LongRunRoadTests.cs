using Battle;
using Battle.Controllers;
using BattleHarness;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Census;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Result.Common;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;
using Xunit.Abstractions;

namespace StandIn.Tests.Road;

/// <summary>
/// An evening of play in one run of the game, headless against the stand-in: after the tutorial, four laps, each a
/// story stage of the first chapter (the first one fought again from its result's retry, the last the boss), a PVP
/// match against the bot (the tutorial's first) and a tour of the home, fighter, skill, gacha, shop and present
/// screens back to the home page. From the second lap on, the home page holds after each lap what it held after the
/// second: as many objects, pictures, render textures, sounds, bundles, per-frame subscriptions, timers and routines,
/// the same destroyed objects still reached (the home page's pending lecture talk keeps the figure it replaced), and a
/// managed heap within a few megabytes (measured alone, so no
/// other test's heap is counted). After every lap the heap keeps little empty memory committed beyond its objects: what
/// the battles made it commit went back at the changes of screen.
/// </summary>
[Collection(nameof(AloneCollection))]
[Trait("Process", "Own")]
public sealed class LongRunRoadTests(ITestOutputHelper output) : IDisposable
{
    private const int Long = 60 * 240;
    private const long HeapBound = 8 * 1024 * 1024;
    private const long KeptEmptyBound = 16 * 1024 * 1024;
    private static readonly int[] chapterOne = [30100101, 30100102, 30100103, 30100104];

    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("long-run-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);
    private readonly List<Exception> errors = [];
    private int battles;
    private WeakReference<BattleManager>? last;

    private static BattleManager? Fighting => RunningBattle.Find().Item1;

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    private static string Scenes => string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));

    [Fact]
    public void Lap_after_lap_of_battles_and_screens_the_home_page_holds_what_it_held_after_the_second()
    {
        using var rig = new BootRig(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName, releaseCollection: ReleaseCollection.Compacting);
        SceneController.OnError.AddListener(errors.Add);
        NextBattleRules.Source = new RandomSource(5);
        var road = new FirstRunRoad(rig.Driver, rig.Host, _ => { });
        road.Walk();
        var player = global::Data.PlayerData.Manager.Get()!;
        rig.Run(new FinishScenario { Request = { player_id = player.PlayerID, stage_id = 30100100 } }.Call());

        var laps = new List<(ResourceCounts Counts, IReadOnlyList<string> Held)>();
        for (var lap = 0; lap < chapterOne.Length; lap++)
        {
            Story(road, rig, chapterOne[lap], retry: lap == 0);
            if (lap == 0)
            {
                SceneController.ChangeScene(TutorialPVPMatchingSceneContext.SceneName, new TutorialPVPMatchingSceneContext());
                Fight(road, rig);
                road.Until(() => player.IsCompleted(TutorialStatus.BattleWin) && GameObject.FindObjectOfType<ResultManager>() is not null, Long);
            }
            else
            {
                SceneController.ChangeScene(PVPMatchingSceneContext.SceneName, new PVPMatchingSceneContext());
                Fight(road, rig);
            }
            Leave(road, rig);
            Tour(road);
            laps.Add((ResourceCensus.Take(), ResourceCensus.HeldAfterDestroy()));
            output.WriteLine($"lap {lap + 1}: {laps[^1].Counts}");
            // What the battles made the heap commit went back at the changes of screen since.
            Assert.InRange(laps[^1].Counts.CommittedBytes - laps[^1].Counts.ManagedBytes, 0, KeptEmptyBound);
        }

        SceneController.OnError.RemoveListener(errors.Add);
        Assert.Empty(errors);
        Assert.Equal(chapterOne.Length + 1 + chapterOne.Length, battles);
        var (second, held) = laps[1];
        Assert.All(laps.Skip(2), lap =>
        {
            Assert.Equal(second.WithoutHeap, lap.Counts.WithoutHeap);
            Assert.Equal(held, lap.Held);
            Assert.InRange(lap.Counts.ManagedBytes, 0, second.ManagedBytes + HeapBound);
        });
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>Begins the story stage as the quest start does, fights it (and again from its result's retry), and leaves the result.</summary>
    private void Story(FirstRunRoad road, BootRig rig, int stage, bool retry)
    {
        road.Until(() => !Loading && !CommonModule.IsAnyLocked, Long);
        CommonModule.I.StartCoroutine(BattleQuestStart.Start(stage, BattleQuestStart.FirstStoryStage()));
        Fight(road, rig);
        if (retry)
        {
            RoadBattles.LeaveResult(road, rig.Driver, "ResultScene/Screen/Retry/Button");
            Fight(road, rig);
        }
        Leave(road, rig);
    }

    /// <summary>Leaves the result by its next button and waits until the screen it leads to has settled.</summary>
    private static void Leave(FirstRunRoad road, BootRig rig)
    {
        RoadBattles.LeaveResult(road, rig.Driver, "ResultScene/Screen/Next");
        road.Until(static () => !Loading && !SceneManager.IsLoaded(ResultSceneContext.SceneName) && SceneManager.SceneCount > 1 && !CommonModule.IsAnyLocked, Long);
        rig.Driver.Step(30);
        road.Until(static () => !Loading && !CommonModule.IsAnyLocked, Long);
    }

    /// <summary>Enters and leaves the home, fighter, skill, gacha, shop and present screens, ending on the home page.</summary>
    private static void Tour(FirstRunRoad road)
    {
        Visit(road, MypageSceneContext.SceneName, new MypageSceneContext());
        Visit(road, CharacterSceneContext.SceneName, new CharacterSceneContext());
        Visit(road, SkillSceneContext.SceneName, new SkillSceneContext());
        Visit(road, GashaSceneContext.SceneName, new GashaSceneContext());
        Visit(road, ShopSceneContext.SceneName, new ShopSceneContext(0));
        Visit(road, PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
        Visit(road, MypageSceneContext.SceneName, new MypageSceneContext());
    }

    /// <summary>Changes through the loading screen to the scene and lets it settle.</summary>
    private static void Visit<TContext>(FirstRunRoad road, string scene, TContext context)
        where TContext : class, ISceneContext
    {
        road.Until(() => !Loading && !CommonModule.IsAnyLocked, Long);
        SceneRoutes.ThroughLoading(scene, context);
        road.Until(() => Loading, Long);
        try
        {
            road.Until(() => !Loading && SceneManager.IsLoaded(scene) && !CommonModule.IsAnyLocked, Long);
        }
        catch (TimeoutException timeout)
        {
            throw new TimeoutException($"{scene} did not open; loaded: {Scenes}, locked {CommonModule.IsAnyLocked}.", timeout);
        }
        road.Until(static () => Time.FrameCount % 60 == 0, 120);
    }

    /// <summary>Waits for a battle other than the last to run, then presses through it until its result shows; the last is known only weakly, so nothing here keeps it.</summary>
    private void Fight(FirstRunRoad road, BootRig rig)
    {
        road.Until(() => Fighting is { } next && !(last?.TryGetTarget(out var previous) == true && previous == next) && !Loading || errors.Count > 0, Long);
        Assert.Empty(errors);
        battles++;
        last = new WeakReference<BattleManager>(Fighting!);
        RoadBattles.PressThrough(rig.Host, Fighting!, errors);
        Assert.Empty(errors);
    }
}
