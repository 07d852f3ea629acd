using System.Globalization;
using Common;
using Common.Story;
using Engine.Automation;
using Navigation;
using WebAPI;

namespace App.Tests;

/// <summary>
/// The story screen's stage selection in the window against the stand-in server with the sample art, for a player who
/// has cleared three chapters: the series window, a turn of the map, the jump to the latest chapter behind the fade,
/// a chapter not yet open in the short-cut with its lock and hint, the short-cut to chapter 3 with its background, the level switch, and a side story put into the screen as the stage
/// list would send it, with its window and pager; each step saved as a screenshot.
/// </summary>
public sealed class StorySelectionWindowTests : IDisposable
{
    private const int Chapter3 = 20101003;
    private const int Chapter4 = 20101004;
    private const int SideStory = 40103001;

    private static readonly int[] cleared =
        [30100100, 30100101, 30100102, 30100103, 30100104, 30100201, 30100202, 30100203, 30100301, 30100302, 30100303];

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_series_leads_to_the_map_the_jump_and_the_short_cut_change_chapter_behind_the_fade_and_a_side_story_opens_its_pager()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var (_, errors) = WindowPlayer.StoryPlayer(driver, standIn, [.. cleared.Select(stage => (stage, 0b001))]);

        // The first visit announces chapter 4 on the map itself.
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(null, -1, -1));
        var screen = StoryMapWindow.WaitForMap(driver, errors);
        Assert.False(screen.SeriesSelectWindow!.GameObject.ActiveSelf);
        driver.StepUntil(() => screen.NextCapterWindowText!.Content.Length > 0, maxFrames: 600);
        driver.Click("StoryScene/NextChapterWindow/Panel/Close");

        // From the home page again, the series window stands over the map; its one series leads on.
        SceneRoutes.ThroughLoading(StorySceneContext.SceneName, new StorySceneContext(null, -1, -1));
        screen = StoryMapWindow.WaitForMap(driver, errors);
        driver.SaveScreenshot(Artifacts.Screenshot("story-series.png"));
        StoryMapWindow.ChooseSeries(driver, screen);
        driver.Step(5);
        var window = screen.SelectStageWindow!;
        Assert.Equal(Chapter4, screen.SelectChapterID);
        driver.SaveScreenshot(Artifacts.Screenshot("story-selection-latest.png"));

        // Back a chapter by the arrow: the map's picture changes with the turn, and the jump is white again.
        driver.Click(screen.ChapterViewer!.LeftButton!.GameObject);
        driver.Step(12);
        driver.SaveScreenshot(Artifacts.Screenshot("story-background-turning.png"));
        driver.StepUntil(() => !screen.IsScroll && screen.SelectChapterID == Chapter3, maxFrames: 120);
        driver.Step(5);
        Assert.Equal(CommonUtility.PushButtonColor, window.ChangeChapterButtonImage!.Color);

        // The jump to the latest chapter, behind the black cover.
        driver.Click(window.ChangeChapterButton!.GameObject);
        driver.Step(4);
        driver.SaveScreenshot(Artifacts.Screenshot("story-jump-fading.png"));
        driver.StepUntil(() => !window.Fade!.IsFade, maxFrames: 200);
        Assert.Equal((Chapter4, Chapter4), (screen.SelectChapterID, screen.ChapterViewer.CentrePage!.MyChapterID));

        // The short-cut to chapter 3: its list, the choice, the cover, and the map rebuilt on chapter 3's picture.
        driver.Click(window.UnderShortCutButton!.GameObject);
        driver.Step(5);
        var detail = window.ShortCutWindow!.DetailWindow!;
        // Chapter 5 is not open yet: its lock and its hint.
        driver.Click(detail.BannerList[4].GameObject);
        driver.Step(5);
        Assert.Equal(("第5章", "前の章の最後のステージをクリアすると開放されます", true), (detail.ChapterNum, detail.SummaryText, detail.IsLockShown));
        driver.SaveScreenshot(Artifacts.Screenshot("story-short-cut-locked.png"));
        driver.Click(detail.BannerList[2].GameObject);
        driver.Step(5);
        Assert.Equal(("第3章", "3/3"), (detail.ChapterNum, detail.StageNum));
        driver.SaveScreenshot(Artifacts.Screenshot("story-short-cut.png"));
        driver.Click(detail.ChangeChapterButton!.GameObject);
        driver.StepUntil(() => window.Fade!.Alpha >= 1f, maxFrames: 30);
        driver.SaveScreenshot(Artifacts.Screenshot("story-short-cut-cover.png"));
        driver.StepUntil(() => !window.Fade!.IsFade, maxFrames: 200);
        driver.Step(5);
        Assert.Equal((Chapter3, Chapter3), (screen.SelectChapterID, screen.ChapterViewer.CentrePage!.MyChapterID));
        Assert.Same(screen.GetMapBackground(1), window.BackGroundScroll!.FrontImage!.Texture);
        driver.SaveScreenshot(Artifacts.Screenshot("story-short-cut-chapter-3.png"));

        // The level switch refuses hard before the last chapter is cleared.
        driver.Click(screen.MainLevelManager!.NormalButton!.GameObject);
        driver.Step(2);
        Assert.Equal(Level.Normal, screen.SelectQuestLevel);

        // A side story of two parts hanging off chapter 3, as the stage list would send it; the map is built again.
        var context = screen.Context!;
        foreach (var entry in TwoPartSideStory())
        {
            context.SubChapterList.Add(new Chapter { ChapterID = entry.Value.parent_id, ChapterReward = { CumulationRewardCond1 = 2, CumulationRewardCond2 = 4, CumulationRewardCond3 = 6 } });
            context.SubChapterList.Add(new Chapter { ChapterID = int.Parse(entry.Key, CultureInfo.InvariantCulture), ChapterReward = { CumulationRewardCond1 = 2, CumulationRewardCond2 = 4, CumulationRewardCond3 = 6 } });
            context.SetLoadSubStage(entry, Chapter3);
        }
        context.SubStageLoadAfterFunc();
        screen.ChapterViewer.Reset();
        driver.StepUntil(() => screen.ChapterViewer.CentrePage!.SubQuestList.Count == 1, maxFrames: 60);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("story-side-story-entry.png"));
        Assert.Equal("1/4", screen.ChapterViewer.CentrePage!.SubQuestList[0].StageNum);

        driver.Click(screen.ChapterViewer.CentrePage.SubQuestList[0].CharacterButton!.GameObject);
        var side = screen.StorySubQuestWindow!;
        driver.StepUntil(() => side.GameObject.ActiveSelf || errors.Count > 0, maxFrames: 600);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.NotNull(side.SideStoryBG!.Texture);
        driver.SaveScreenshot(Artifacts.Screenshot("story-side-story-window.png"));
        driver.Click(side.ScrollViewer!.RightButton!.GameObject);
        driver.StepUntil(() => !side.ScrollViewer.IsScroll, maxFrames: 60);
        driver.Step(5);
        Assert.Equal(1, side.ScrollViewer.SelectId);
        driver.SaveScreenshot(Artifacts.Screenshot("story-side-story-part-2.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>Two parts of two stages about the first fighter; the first stage of part 1 cleared, the rest open.</summary>
    private static OrderedDictionary<string, GetUserStageList.SubStoryListItem> TwoPartSideStory()
    {
        var list = new OrderedDictionary<string, GetUserStageList.SubStoryListItem>(StringComparer.Ordinal);
        for (var part = 0; part < 2; part++)
        {
            var stageList = new OrderedDictionary<string, GetUserStageList.StageListItem>(StringComparer.Ordinal);
            for (var stage = 1; stage <= 2; stage++)
            {
                stageList.Add(((SideStory + part) * 10 + stage).ToString(CultureInfo.InvariantCulture), new GetUserStageList.StageListItem
                {
                    name = $"ヴォルン外伝 {part + 1}-{stage}",
                    type = stage == 2 ? 2 : 1,
                    boss_icon = stage == 2 ? "tessaldo" : null,
                    open_flag = 1,
                    clear_flag = part == 0 && stage == 1 ? 1 : 0,
                    group_id = part + 1,
                    action_point = 5,
                });
            }
            list.Add((SideStory + part).ToString(CultureInfo.InvariantCulture), new GetUserStageList.SubStoryListItem
            {
                name = $"ヴォルン外伝 第{part + 1}部",
                character_id = 100001,
                parent_id = part == 0 ? Chapter3 : SideStory,
                position_id = part + 1,
                stage_list = stageList,
            });
        }
        return list;
    }
}
