using System.Numerics;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using EventTalk;
using Navigation;
using Story;
using Story.UI;

namespace App.Tests;

/// <summary>
/// A stage window's ストーリー button in the window against the stand-in server with the sample art: the talk of the
/// stage, written from its row or written by hand, read through to its end, and the story screen back on the same
/// stage's window; each talk's lines saved as screenshots.
/// </summary>
public sealed class StageTalkWindowTests : IDisposable
{
    private const int Chapter1 = 20101001;
    private const int Chapter2 = 20101002;

    private readonly StandInProcess standIn = new();

    /// <summary>1-1 and 1-3 play talks written from their rows (a mob spoken of, a fighter who speaks), 2-1 its own.</summary>
    private static readonly (int Stage, int Chapter, string Line)[] stages =
    [
        (30100101, Chapter1, "暴走族か"),
        (30100103, Chapter1, "あんたがガルレックか"),
        (30100201, Chapter2, "予選の前に"),
    ];

    [WindowFact]
    public void Each_stage_window_s_story_button_plays_that_stage_s_talk_through_and_comes_back_to_the_same_window()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        // Chapter 1 cleared, so chapter 2 stands open beside it.
        var (_, errors) = WindowPlayer.StoryPlayer(driver, standIn, (30100100, 0), (30100101, 0), (30100102, 0), (30100103, 0), (30100104, 0));
        Data.Player.Deck.Manager.Add(new Data.Player.Deck { CharacterID = 100001, DeckID = 1, DeckName = "はじめのデッキ" });

        foreach (var (stage, chapter, line) in stages)
        {
            SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(null, chapter, -1));
            var screen = StoryMapWindow.WaitForMap(driver, errors);
            StoryMapWindow.ChooseSeries(driver, screen);
            if (stage == 30100101)
            {
                // Chapter 2's opening is played and announced at the first visit.
                driver.StepUntil(() => screen.NextCapterWindowText!.Content.Length > 0, maxFrames: 600);
                driver.Step(10);
                driver.Click("StoryScene/NextChapterWindow/Panel/Close");
                driver.Step(10);
            }
            var window = OpenStage(driver, screen, chapter, stage);
            driver.SaveScreenshot(Artifacts.Screenshot($"stage-talk-{stage}-window.png"));

            driver.Click(window.StoryButton!.GameObject);
            driver.StepUntil(() => (SceneManager.IsLoaded(EventTalkSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)
                && GameObject.FindObjectOfType<EventTalkMsgBalloon>()?.TextComponent is not null) || errors.Count > 0, maxFrames: 1200);
            Assert.Empty(errors);
            var seen = new List<string>();
            for (var taps = 0; taps < 60 && GameObject.FindObjectOfType<StoryScene>() is not { Context.BeforSceneName: StorySceneContext.FromTalk } && errors.Count == 0; taps++)
            {
                // The first tap writes the line out at once, the second goes on.
                driver.Step(30);
                driver.Tap(new Vector2(640f, 200f));
                driver.Step(5);
                if (GameObject.FindObjectOfType<EventTalkMsgBalloon>()?.TextComponent is { Content.Length: > 0 } text && !seen.Contains(text.Content))
                {
                    seen.Add(text.Content);
                    driver.SaveScreenshot(Artifacts.Screenshot($"stage-talk-{stage}-line-{seen.Count}.png"));
                }
                driver.Tap(new Vector2(640f, 200f));
            }
            Assert.Empty(errors);
            Assert.Contains(seen, text => text.Contains(line, StringComparison.Ordinal));

            screen = StoryMapWindow.WaitForMap(driver, errors);
            driver.StepUntil(() => screen.StageDetailWindow!.GameObject.ActiveSelf && !CommonModule.IsAnyLocked, maxFrames: 600);
            driver.Step(10);
            driver.SaveScreenshot(Artifacts.Screenshot($"stage-talk-{stage}-back.png"));
            Assert.Equal((chapter, stage), (screen.SelectChapterID, screen.StageDetailWindow!.QuestData?.StageID));
            Assert.Empty(errors);
        }
    }

    public void Dispose() => standIn.Dispose();

    private static StageDetailWindow OpenStage(GameDriver driver, StoryScene screen, int chapter, int stage)
    {
        // The map opens on the furthest chapter; an earlier one is turned to by the left arrow.
        for (var turns = 0; turns < 11 && screen.SelectChapterID > chapter; turns++)
        {
            driver.Click(screen.ChapterViewer!.LeftButton!.GameObject);
            driver.StepUntil(() => !screen.IsScroll, maxFrames: 120);
            driver.Step(5);
        }
        Assert.Equal(chapter, screen.SelectChapterID);
        var banner = screen.ChapterViewer!.CentrePage!.StageBannerList.Single(item => item.GetData()!.StageID == stage);
        driver.Click(banner.StageIcon!.GameObject);
        var window = screen.StageDetailWindow!;
        driver.StepUntil(() => window.GameObject.ActiveSelf && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        Assert.Equal(stage, window.QuestData?.StageID);
        return window;
    }
}
