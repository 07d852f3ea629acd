extern alias StandInAssembly;
using System.Numerics;
using Battle.Versus;
using BattleHarness.Stubs;
using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using SingleBattle;
using StandInAssembly::StandIn.Content;
using StandInAssembly::StandIn.Players;
using Story;
using Story.UI;

namespace App.Tests;

/// <summary>
/// The story screen in the window against the stand-in server with the sample art: from the home page's story button
/// through the prologue talk to the map with stage 2 unlocking, stage 2's battle begun into the battle stand-in and back,
/// the opening of chapter 2, and the map turned by arrow and by drag; each step saved as a screenshot.
/// </summary>
public sealed class StoryWindowTests : IDisposable
{
    private const int Chapter1 = 20101001;
    private const int Chapter2 = 20101002;
    private const int Prologue = 30100100;
    private const int Stage2 = 30100101;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_story_map_plays_the_prologue_unlocks_stage_two_fights_it_and_turns_to_the_chapter_it_opened()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        GameStartup.StartSound();
        // The home page's full load brings the fighters with their decks.
        Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = 100001, DeckID = 1 });
        var errors = SceneErrors.Listen();

        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        Assert.Empty(errors);
        driver.Step(10);

        // A new player's story button plays the prologue talk first; the talk waits for a tap after each line, and its
        // end road reports the prologue and opens the story screen on chapter 1.
        driver.Click(GameObject.FindObjectOfType<MyPage.UI.Footer>()!.Buttons["Story"]!.GameObject);
        driver.StepUntil(() => (Loaded(EventTalkSceneContext.SceneName) && !Loaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("story-prologue-talk.png"));
        for (var taps = 0; taps < 80 && GameObject.FindObjectOfType<StoryScene>() is not { Context.BeforSceneName: StorySceneContext.FromTalk } && errors.Count == 0; taps++)
        {
            driver.Tap(new Vector2(300f, 200f));
            driver.Step(10);
        }
        var screen = StoryMapWindow.WaitForMap(driver, errors);
        Assert.Equal(Chapter1, screen.SelectChapterID);
        Assert.Equal([Prologue, Stage2], Centre(screen).StageBannerList.Select(banner => banner.GetData()!.StageID));
        var unlocked = Stage(screen, Stage2);
        Assert.NotNull(unlocked.AnimationCoroutine);
        Assert.False(screen.StageDetailWindow!.GameObject.ActiveSelf);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("story-stage-unlocking.png"));

        // Stage 2's detail and its battle, begun on the stand-in.
        driver.Step(60);
        driver.Click(unlocked.StageIcon!.GameObject);
        driver.StepUntil(() => screen.StageDetailWindow.GameObject.ActiveSelf, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("story-stage-detail.png"));
        driver.Click(screen.StageDetailWindow.StartButton!.GameObject);
        driver.StepUntil(() => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        var versus = GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()!.Context!;
        Assert.Equal((Stage2, Chapter1), (versus.BattleInfo!.stage_id, versus.ShareData!.ChapterID));
        // The stage names its enemy by the fighter's resource name: its plate stands on the enemy's side.
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("story-versus.png"));
        Assert.True(GameObject.FindObjectOfType<VersusEnemyUI>()!.NameImage is { Texture: not null, GameObject.ActiveInHierarchy: true });
        driver.StepUntil(() => GameObject.FindObjectOfType<BattleScene>()?.Manager is not null || errors.Count > 0, maxFrames: 20000);
        Assert.Empty(errors);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("story-battle.png"));

        // The chapter's stages cleared, as won battles do, open chapter 2; back on the map it opens and is announced.
        var stages = standIn.Services.GetRequiredService<StageBook>();
        var catalog = standIn.Services.GetRequiredService<SampleContent>().Stages;
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            foreach (var id in new[] { Stage2, 30100102, 30100103, 30100104 })
            {
                stages.Clear(connection, playerId, catalog.Find(id)!, 0b11);
            }
            return 0;
        });
        // Back on the battle's chapter and stage, as a fought battle's result screen leads.
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(StorySceneContext.FromBattle, Chapter1, Stage2));
        screen = StoryMapWindow.WaitForMap(driver, errors);
        driver.StepUntil(() => screen.NextCapterWindowText!.Content.Length > 0, maxFrames: 600);
        driver.Step(10);
        Assert.Equal(Chapter2, screen.SelectChapterID);
        driver.SaveScreenshot(Artifacts.Screenshot("story-new-chapter.png"));
        driver.Click("StoryScene/NextChapterWindow/Panel/Close");
        driver.Step(5);

        // Turned by the left arrow, then back by a drag.
        driver.Click(screen.ChapterViewer!.LeftButton!.GameObject);
        driver.StepUntil(() => !screen.IsScroll && screen.SelectChapterID == Chapter1, maxFrames: 120);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("story-turned-left.png"));
        // Above the treasure bar, which stands along the bottom left.
        driver.Drag(new Vector2(700f, 300f), new Vector2(500f, 300f), 20);
        driver.StepUntil(() => !screen.IsScroll && screen.SelectChapterID == Chapter2, maxFrames: 120);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("story-dragged-right.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();

    private static bool Loaded(string scene) => SceneManager.IsLoaded(scene);

    private static ChapterBanner Centre(StoryScene screen) => screen.ChapterViewer!.CentrePage!;

    private static StageBanner Stage(StoryScene screen, int id) => Centre(screen).StageBannerList.Single(banner => banner.GetData()!.StageID == id);
}
