using Battle;
using Battle.Controllers;
using BattleHarness;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Result.Common;
using StandIn.Tests.Support;
using TestSupport;
using WebAPI;

namespace StandIn.Tests.Road;

/// <summary>
/// Battle after battle in one run of the game, as a new player fights them headless through the game's own scenes
/// against the stand-in: tutorial battles 1 and 2 on the first run's road, the first story stage begun from the
/// quest start and its result's retry, the tutorial's PVP match against the bot and then a PVP match searched alone,
/// which the matching hands to the bot. In every sampled frame of every battle each fighter is drawn once, through
/// one camera, and stands whole in its frame; every blow's spark stands on the one struck; after every scene change
/// nothing outlives the scene that made it.
/// </summary>
public sealed class SessionBattlesRoadTests : IDisposable
{
    private const int Long = 60 * 240;

    private readonly DirectoryInfo device = Directory.CreateTempSubdirectory("session-battles-");
    private readonly StandInHost server = StandInHost.Start(buildAssets: true);

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    private static BattleManager? Fighting => RunningBattle.Find().Item1;

    [Fact]
    public void Six_battles_in_one_run_each_draw_one_player_and_one_enemy_and_every_scene_change_leaves_nothing_behind()
    {
        using var rig = new BootRig(server.BaseUrl, server.HashKey, server.AssetKey, device.FullName);
        var leaks = SceneLeakWatch.Begin();
        var fighters = FighterCountWatch.Begin();
        var sparks = SparkWatch.Begin();
        var errors = new List<Exception>();
        SceneController.OnError.AddListener(errors.Add);
        NextBattleRules.Source = new RandomSource(5);
        var road = new FirstRunRoad(rig.Driver, rig.Host, _ => { });

        road.Walk();
        Assert.Empty(errors);

        // The first story stage, opened by the prologue's talk as the story opens it, fought and then fought again.
        var player = global::Data.PlayerData.Manager.Get()!;
        rig.Run(new FinishScenario { Request = { player_id = player.PlayerID, stage_id = 30100100 } }.Call());
        CommonModule.I.StartCoroutine(BattleQuestStart.Start(BattleQuestStart.FirstStoryStageID, BattleQuestStart.FirstStoryStage()));
        var story = Fight(road, rig.Driver, errors, previous: null);
        RoadBattles.LeaveResult(road, rig.Driver, "ResultScene/Screen/Retry/Button");
        Fight(road, rig.Driver, errors, previous: story);
        RoadBattles.LeaveResult(road, rig.Driver, "ResultScene/Screen/Next");

        // The tutorial's match against the bot, next on the new player's road, then a match nobody else searches for.
        road.Until(() => !Loading && !CommonModule.IsAnyLocked, Long);
        SceneController.ChangeScene(TutorialPVPMatchingSceneContext.SceneName, new TutorialPVPMatchingSceneContext());
        var tutorialMatch = Fight(road, rig.Driver, errors, previous: null);
        road.Until(() => player.IsCompleted(TutorialStatus.BattleWin) && GameObject.FindObjectOfType<ResultManager>() is not null, Long);
        RoadBattles.LeaveResult(road, rig.Driver, "ResultScene/Screen/Next");
        road.Until(() => GameObject.FindObjectOfType<PVPTop.PVPTopScene>() is not null && !Loading, Long);
        SceneController.ChangeScene(PVPMatchingSceneContext.SceneName, new PVPMatchingSceneContext());
        Fight(road, rig.Driver, errors, previous: tutorialMatch);
        road.Until(() => GameObject.FindObjectOfType<ResultManager>() is { IsPlayEnded: true } || HurriedResult.Tap(), Long);

        Assert.Empty(errors);
        Assert.Equal(6, fighters.Battles.Count);
        Assert.All(fighters.Battles, battle => Assert.True(battle.Counts.Values.Sum() > 50, fighters.Summary));
        Assert.True(fighters.Faults.Count == 0, $"{fighters.Summary}\n{string.Join("\n", fighters.Faults.Take(40))}");
        Assert.True(leaks.Faults.Count == 0, string.Join("\n", leaks.Faults));
        Assert.True(sparks.Blows is { ByPlayer: > 20, ByEnemy: > 5 }, $"blows {sparks.Blows}");
        Assert.True(sparks.Faults.Count == 0, string.Join("\n", sparks.Faults.Take(40)));
        SceneController.OnError.RemoveListener(errors.Add);
    }

    public void Dispose()
    {
        server.Dispose();
        TestFolders.Delete(device);
    }

    /// <summary>Waits for a battle other than <paramref name="previous"/> to run, then presses through it until its result shows.</summary>
    private static BattleManager Fight(FirstRunRoad road, GameDriver driver, List<Exception> errors, BattleManager? previous)
    {
        try
        {
            road.Until(() => Fighting is { } next && next != previous && !Loading || errors.Count > 0, Long);
        }
        catch (TimeoutException timeout)
        {
            var scenes = string.Join(",", Enumerable.Range(0, SceneManager.SceneCount).Select(static index => SceneManager.GetSceneAt(index).Name));
            var retry = GameObject.FindObjectOfType<RetryButton>();
            var stamina = global::Data.PlayerData.Manager.Get()?.AP;
            throw new TimeoutException(
                $"No battle began; scenes {scenes}, retry {retry?.IsEnabled}/{retry?.LastCall?.Error?.Message}, stamina window {retry?.StaminaWindow?.GameObject.ActiveInHierarchy}, "
                + $"AP {stamina}.",
                timeout);
        }
        Assert.Empty(errors);
        var manager = Fighting!;
        RoadBattles.PressThrough(driver.Host, manager, errors);
        Assert.Empty(errors);
        Assert.True(manager.Env.Player.Params.CurrentHP.Value > 0, "The battle was lost.");
        return manager;
    }
}
