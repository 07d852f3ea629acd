/*
 * Plays story battles end to end on a headless host, from the start of a stage to the screen that
 * follows it. Each test boots the game, lets a BattleRoad sign a player in and begin the battle,
 * then taps markers with a PointerTapper or just steps frames. The road collects outcome, errors,
 * scene loads and snapshots meanwhile, and the assertions read these together with the save files
 * and the server's open battles. The common scene has to be loading before a BattleRoad is built,
 * as its constructor waits for that scene.
 */
extern alias StandInAssembly;
using Battle;
using BattleHarness;
using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using Result;
using StandInAssembly::StandIn.Players;
using Story;

namespace App.Tests;

/// <summary>
/// The first story stage headless against the stand-in: begun from the quest start, the versus screen, the battle's
/// layers, a player tapping every marker through the pointer, the finish report, the result stand-in and the way
/// back to the story screen.
/// </summary>
public sealed class BattleRoadTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [Fact]
    public void A_pointer_player_wins_the_two_round_story_stage_and_comes_back_to_the_story_screen_with_no_files_left()
    {
        using var host = new HeadlessHost();
        // The start is written out because BattleRoad.Start returns only once the battle runs,
        // when the versus screen checked below would already have been passed.
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn);

        // An error ends the wait too, so the assertion after it reports the error itself instead
        // of a timeout thousands of frames later.
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 20000));
        Assert.Empty(road.Errors);
        // WaitForBattle also attaches the listeners that fill Outcome and Snapshots; without this
        // call both would stay empty and the checks on them would fail.
        var battle = BattleRoad.Within(road, road.WaitForBattle);
        driver.StepUntil(() => !SceneManager.IsLoaded(BattleLoadSceneContext.SceneName), maxFrames: 10);
        var layers = road.SceneLoads.Where(line => line.Contains("BattleScene_", StringComparison.Ordinal) || line.Contains("(Arena", StringComparison.Ordinal)).ToList();
        // The slice from the end of the prefix to the first comma leaves the scene name, so
        // "[SceneController] LoadScene(Arena, ..." gives "Arena". The comparison covers the order
        // of the loads as well as their names.
        Assert.Equal(
            ["BattleScene_Stage", "BattleScene_BehindUI", "BattleScene_SpineStage", "BattleScene_UI", "Arena"],
            layers.Select(line => line["[SceneController] LoadScene(".Length..line.IndexOf(',', StringComparison.Ordinal)]));
        Assert.NotNull(battle.Stage?.QuartetCamera);

        var tapper = new PointerTapper(host);
        // A loss ends the wait at once, rather than stepping on to the limit of 60 * 60 * 8 =
        // 28,800 frames for a result that a lost battle does not show.
        BattleRoad.Within(road, () => tapper.StepUntil(() => BattleRoad.IsResultShown || road.Errors.Count > 0 || road.Outcome?.StartsWith("lost", StringComparison.Ordinal) == true, BattleRoad.FrameLimit));
        Assert.True(road.Outcome?.StartsWith("won", StringComparison.Ordinal) == true, $"{road.Outcome} Logged: {string.Join(" | ", road.Problems.Distinct())}");
        Assert.Empty(road.Errors);
        // Rounds count from 0, so a two-round stage gives 0 and 1. Distinct merges equal entries,
        // so a round start recorded twice does not matter, but a differing first byte in either
        // round would add an entry and fail.
        Assert.Equal([(0, (byte)0x8e), (1, (byte)0x8e)], road.Snapshots.Distinct());
        var data = GameObject.FindObjectOfType<ResultScene>()!.ResultData!;
        Assert.NotNull(data.FinishBattleData.Data?.Response);
        Assert.True(data.TitleData.IsWin);
        // Equal counts mean that every marker was hit as excellent; a single miss or weaker hit
        // breaks the equality.
        Assert.Equal(battle.Manager!.Env.Record.MarkerCount, battle.Manager.Env.Record.ExcellentCount);
        Assert.True(tapper.Presses > 0);

        road.LeaveResult();
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<StoryScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 3000));
        Assert.Empty(road.Errors);
        var story = GameObject.FindObjectOfType<StoryScene>()!.Context!;
        // The story screen is told where the player came from and which chapter and stage to
        // return to.
        Assert.Equal(("BattleScene", BattleQuestStart.DevelopmentChapterID, BattleQuestStart.DevelopmentStageID), (story.BeforSceneName, story.ReturnChapterID, story.ReturnStageID));
        Assert.Equal(1f, Time.TimeScale);
        using var files = BattleSaveFiles.Open()!;
        // Either file left behind fails this, since the next start could take it for a battle to
        // resume.
        Assert.False(File.Exists(files.ShareFile) || File.Exists(files.InterruptFile));
    }

    [Fact]
    public void A_lost_battle_given_up_at_the_continue_offer_is_retired_on_the_server_its_files_go_and_the_story_screen_follows()
    {
        using var host = new HeadlessHost();
        // Without the build-up the fighter keeps the stats of a new player, which are low enough
        // to fall when no marker is tapped.
        using var road = BattleRoad.Start(host, standIn, builtUp: false, out var driver);
        // Every marker is let pass, so the fighter falls in the first round.
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => BattleRoad.IsContinueOffered || road.Errors.Count > 0, BattleRoad.FrameLimit));
        // Falling alone does not settle the battle: the outcome is set by the win or retire event,
        // and neither has fired while the offer stands.
        Assert.Null(road.Outcome);
        road.GiveUp();
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => road.Outcome is not null || road.Errors.Count > 0, maxFrames: 6000));
        Assert.StartsWith("lost", road.Outcome, StringComparison.Ordinal);

        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<StoryScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 20000));

        Assert.Empty(road.Errors);
        Assert.False(BattleRoad.IsResultShown);
        using var files = BattleSaveFiles.Open()!;
        Assert.False(File.Exists(files.ShareFile) || File.Exists(files.InterruptFile));
        Assert.Equal(0L, road.UnfinishedBattles());
    }

    [Fact]
    public void A_won_battle_whose_finish_is_refused_keeps_its_files_to_resume_and_shows_no_result()
    {
        using var host = new HeadlessHost();
        // The driver is not needed, as the tapper made from the host does the stepping here.
        using var road = BattleRoad.Start(host, standIn, builtUp: true, out _);
        // The stage closed again while the battle runs, so the server refuses its finish.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "DELETE FROM player_stages WHERE player_id = $p AND stage_id = $s", ("$p", road.PlayerId), ("$s", BattleQuestStart.DevelopmentStageID)));
        var tapper = new PointerTapper(host);

        // Here the error is the expected end, so it is the only condition. A finish that the
        // server accepted would run into the frame limit.
        BattleRoad.Within(road, () => tapper.StepUntil(() => road.Errors.Count > 0, BattleRoad.FrameLimit));

        Assert.StartsWith("won", road.Outcome, StringComparison.Ordinal);
        // The code is searched for in the message and in the full text, which also covers inner
        // exceptions.
        Assert.Contains("101100", road.Errors[0].Message + road.Errors[0], StringComparison.Ordinal);
        Assert.False(BattleRoad.IsResultShown);
        using var files = BattleSaveFiles.Open()!;
        // Both files must survive along with the server's open battle, because resuming draws on
        // all of them.
        Assert.True(File.Exists(files.ShareFile) && File.Exists(files.InterruptFile));
        Assert.Equal(1L, road.UnfinishedBattles());
    }

    [Fact]
    public void A_boss_stage_draws_nothing_of_its_interface_until_the_boss_start_lets_it_in_after_the_warning_and_the_camera()
    {
        using var host = new HeadlessHost();
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        var driver = new GameDriver(host);
        // The stage is passed as an ID with its record; the road opens that ID for the player on
        // the server before beginning it.
        using var road = new BattleRoad(driver, standIn, stage: (BattleQuestStart.BossStageID, BattleQuestStart.BossStage()));

        var watch = BattleRoad.Within(road, () => BossStartWatch.Run(driver, road));

        Assert.Empty(road.Errors);
        // The order is strict: a warning in the same frame as the entrance fails, and so does a
        // negative warning frame.
        Assert.True(watch.WarningFrame >= 0 && watch.WarningFrame < watch.EntranceFrame, $"warning at {watch.WarningFrame}, entrance at {watch.EntranceFrame}");
        // An empty list of early drawings proves little if hardly any frames were watched, so more
        // than 240 are required first.
        Assert.True(watch.FramesBeforeEntrance > 240, $"{watch.FramesBeforeEntrance} frames watched before the entrance");
        Assert.True(watch.DrawnEarly.Count == 0, $"Drawn before the entrance at frame {watch.EntranceFrame}:\n{string.Join("\n", watch.DrawnEarly.Select(static p => $"{p.Value}: {p.Key}"))}");
        // Pieces are matched by the end of their path, so the objects above them in the scene may
        // change without breaking the check.
        var missing = new[] { "/Hud/RoundInfo/Round/Count", "/Hud/PlayerStep/Pip1", "/Hud/EnemyStep/Pip1", "/SkillHand/Back", "/SkillHand/Gauge/Bar", "/Layout/Header/Strip" }
            .Where(piece => !watch.DrawnAtEnd.Any(drawn => drawn.EndsWith(piece, StringComparison.Ordinal)));
        Assert.True(!missing.Any(), $"Not drawn once the boss start has ended: {string.Join(", ", missing)}; drawn: {string.Join(", ", watch.DrawnAtEnd)}");
    }

    public void Dispose() => standIn.Dispose();
}
