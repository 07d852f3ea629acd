using App.Results;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using Result.Common;

namespace App.Tests;

/// <summary>The result screen in the window against the stand-in server: a story win and PVP results, each from its title to its close.</summary>
public sealed class ResultWindowTests : IDisposable
{
    private readonly StandInProcess server = new();

    [WindowFact]
    public void A_story_win_a_pvp_defeat_and_a_pvp_win_into_the_last_box_slot_play_from_the_title_to_the_close()
    {
        using var host = TestWindow.Open(ResultShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find($"{ResultShowcase.SceneName}/Menu") is { ActiveInHierarchy: true }, maxFrames: 7200);

        var story = Play(driver, ResultShowcase.StoryWinLabel, "result-story-win");
        Assert.Equal((TitleController.WinBestAnimationName, "se_3117_bestwin"), (story.Title!.AnimationName, story.Title.SoundName));
        Assert.False(story.Character!.Enemy!.GameObject.ActiveSelf);
        Assert.True(story.IsDescriptionEnded);

        var pvp = Play(driver, ResultShowcase.PVPDefeatLabel, "result-pvp-defeat");
        Assert.Equal((TitleController.LoseAnimationName, "se_3118_lose"), (pvp.Title!.AnimationName, pvp.Title.SoundName));
        Assert.True(pvp.Character!.Enemy!.GameObject.ActiveSelf);

        // The won box stands above the warning that it took the last slot, each picture and line whole,
        // as the screen stays after its sequence.
        var full = Play(driver, ResultShowcase.PVPWinIntoLastSlotLabel, "result-pvp-win-last-slot", settle: 180, before: manager =>
            Assert.False(ScreenRects.Overlap(driver.Find("ResultScene/Screen/Treasure/Box"), driver.Find("ResultScene/Screen/Treasure/Alert"))));
        Assert.True(full.Treasure!.IsBoxShown);
        Assert.True(full.Treasure.IsAlertShown);
    }

    [WindowFact]
    public void The_first_clear_of_the_first_stage_reveals_its_drops_fills_its_stars_pops_up_its_card_and_reward_and_offers_the_retry()
    {
        using var host = TestWindow.Open(ResultShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find($"{ResultShowcase.SceneName}/Menu") is { ActiveInHierarchy: true }, maxFrames: 7200);

        driver.Click($"{ResultShowcase.SceneName}/Menu/{ResultShowcase.FirstClearLabel}");
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<ResultManager>() is { IsLowersStarted: true }, maxFrames: 3600);
        var manager = GameObject.FindObjectOfType<ResultManager>()!;
        var row = manager.Item!.Director!.Items;
        StandInProcess.StepUntil(driver, () => row.Count > 0 && row[0].IsDetailEnable, maxFrames: 600);
        driver.SaveScreenshot(Artifacts.Screenshot("result-first-clear-drops.png"));
        var popups = ResultPopups.StepThrough(driver, manager, maxFrames: 1200, popup => driver.SaveScreenshot(Artifacts.Screenshot($"result-first-clear-{popup}.png")));

        Assert.Equal(["SkillGet", "ClearItem"], popups);
        Assert.All(row, icon => Assert.True(icon.IsDetailEnable));
        Assert.Equal(
            manager.DynamicInfo!.Mission!.Missions.Select(mission => mission.StatusType != global::Result.Battle.MissionStatusType.Failure),
            manager.DynamicInfo.Mission.Rows.Take(manager.DynamicInfo.Mission.Missions.Count).Select(mission => mission.IsCleared));
        if (manager.IsDescriptionActive)
        {
            var help = manager.DescriptionWindow!;
            StandInProcess.StepUntil(driver, () => help.GameObject.ActiveInHierarchy, maxFrames: 600);
            for (var page = 0; page < help.PageCount; page++)
            {
                driver.Click(help.NextButton.GameObject);
                driver.Step(10);
            }
        }
        driver.Step(20);
        Assert.True(manager.Retry!.Button!.GameObject.ActiveInHierarchy);
        driver.SaveScreenshot(Artifacts.Screenshot("result-first-clear.png"));

        // Holding the first drop shows its detail with the count held; letting go hides it. A press answers once the
        // screen has lifted its input lock.
        driver.StepUntil(() => !CommonModule.IsAnyLocked, maxFrames: 600);
        host.SyntheticInput.MovePointer(GameDriver.CenterOf(row[0].GameObject));
        host.SyntheticInput.PressPointer();
        driver.Step(10);
        Assert.True(manager.Item.Detail!.GameObject.ActiveSelf);
        Assert.StartsWith("所持数:", manager.Item.Detail.CountText);
        driver.SaveScreenshot(Artifacts.Screenshot("result-first-clear-detail.png"));
        host.SyntheticInput.ReleasePointer();
        driver.Step(3);
        Assert.False(manager.Item.Detail.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Opens the fixture, shoots the title and the close (<paramref name="settle"/> frames after the sequence ends),
    /// answers a defeat tip if one opens, checks the closing screen (<paramref name="before"/>) and closes with Next.
    /// </summary>
    private static ResultManager Play(GameDriver driver, string fixture, string shot, int settle = 0, Action<ResultManager>? before = null)
    {
        driver.Click($"{ResultShowcase.SceneName}/Menu/{fixture}");
        driver.StepUntil(() => GameObject.FindObjectOfType<ResultManager>() is not null, maxFrames: 3600);
        var manager = GameObject.FindObjectOfType<ResultManager>()!;
        driver.StepUntil(() => manager.Title is { IsEnd: false } && manager.IsLowersStarted is false && driver.Find("ResultScene/Screen/Title/Banner").ActiveSelf, maxFrames: 600);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot($"{shot}-title.png"));
        driver.StepUntil(() => manager.IsPlayEnded || driver.Find("ResultScene/LoseTips").ActiveSelf, maxFrames: 1200);
        if (driver.Find("ResultScene/LoseTips").ActiveSelf)
        {
            driver.Step(20);
            // The tip holds the sequence: the next button waits until it is closed.
            Assert.False(driver.Find("ResultScene/Screen/Next").ActiveSelf);
            driver.SaveScreenshot(Artifacts.Screenshot($"{shot}-tips.png"));
            driver.Click("ResultScene/LoseTips/Window/Ok");
            driver.StepUntil(() => manager.IsPlayEnded, maxFrames: 600);
        }
        driver.Step(10);
        if (manager.IsDescriptionActive)
        {
            // The help stands over the result, the next button ready beneath it; paging past its end closes it.
            var help = manager.DescriptionWindow!;
            driver.StepUntil(() => help.GameObject.ActiveInHierarchy, maxFrames: 600);
            driver.Step(10);
            Assert.True(driver.Find("ResultScene/Screen/Next").ActiveInHierarchy);
            driver.SaveScreenshot(Artifacts.Screenshot($"{shot}-help.png"));
            for (var page = 0; page < help.PageCount; page++)
            {
                driver.Click(help.NextButton.GameObject);
                driver.Step(10);
            }
            driver.StepUntil(() => manager.IsDescriptionEnded && !help.GameObject.ActiveInHierarchy, maxFrames: 120);
        }
        // The screen may still hold the input lock here; the next button answers once it is lifted.
        driver.StepUntil(() => !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(settle);
        driver.SaveScreenshot(Artifacts.Screenshot($"{shot}.png"));
        before?.Invoke(manager);
        driver.Click("ResultScene/Screen/Next");
        driver.StepUntil(() => !SceneManager.IsLoaded(ResultSceneContext.SceneName), maxFrames: 120);
        driver.StepUntil(() => GameObject.Find($"{ResultShowcase.SceneName}/Menu") is { ActiveInHierarchy: true }, maxFrames: 120);
        return manager;
    }

    public void Dispose() => server.Dispose();
}
