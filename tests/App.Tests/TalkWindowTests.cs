using App.Talk;
using Common.Talk;
using Engine;
using Engine.Automation;
using EventTalk;
using Navigation;
using TestSupport;

namespace App.Tests;

public sealed class TalkWindowTests : IDisposable
{
    private readonly DirectoryInfo scripts = Directory.CreateTempSubdirectory("talks");

    public TalkWindowTests()
    {
        var samples = Path.Combine(Artifacts.RepositoryRoot(), "server", "StandIn", "data", "web", "talkscript");
        var folder = Directory.CreateDirectory(Path.Combine(scripts.FullName, "EventTalk"));
        foreach (var id in TalkShowcase.TalkIds)
        {
            foreach (var kind in new[] { "Talk", "Msg" })
            {
                var name = $"{kind}_{id:00000000}.txt";
                File.Copy(Path.Combine(samples, name), Path.Combine(folder.FullName, name));
            }
        }
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, scripts.FullName);
    }

    [WindowFact]
    public void The_sample_talks_laid_over_a_screen_go_on_at_real_taps_wait_by_themselves_and_end_after_the_third()
    {
        using var host = TestWindow.Open(TalkShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(nameof(TalkShowcase)) is not null);
        var showcase = driver.Find<TalkShowcase>(nameof(TalkShowcase));
        driver.StepUntil(() => showcase.Context is { IsLoadEnd: true } && GameObject.Find("EventTalkScene") is not null, maxFrames: 300);
        var context = showcase.Context!;
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        driver.Step(5);
        Assert.Equal(TalkCommandType.WaitTap, context.TalkDataList![scene.TalkCount].Command);
        Assert.NotNull(GameObject.Find(MypageSceneContext.SceneName)); // the screen the talk lies over
        driver.SaveScreenshot(Artifacts.Screenshot("talk-laid-over.png"));

        var first = scene.TalkCount;
        driver.Click(scene.BgImage!.GameObject);
        driver.Step(5);
        Assert.Equal(first, scene.TalkCount); // the first click completes the line being written
        driver.Click(scene.BgImage.GameObject);
        driver.Step(5);
        Assert.True(scene.TalkCount > first);
        Assert.Equal(TalkCommandType.WaitTap, context.TalkDataList[scene.TalkCount].Command);

        // Tap on through the three talks; the timed wait at the end of the second goes on by itself.
        driver.StepUntil(() =>
        {
            if (!context.IsEnd && !scene.IsDestroyed && context.TalkDataList[Math.Min(scene.TalkCount, context.TalkDataList.Count - 1)].Command == TalkCommandType.WaitTap)
            {
                driver.Click(scene.BgImage!.GameObject);
            }
            return context.IsEnd;
        }, maxFrames: 1200);
        driver.Step(3);

        Assert.Equal(2, showcase.Released);
        Assert.Null(GameObject.Find("EventTalkScene"));
    }

    [WindowFact]
    public void The_skip_button_asks_first_and_the_question_s_skip_ends_the_talk()
    {
        using var host = TestWindow.Open(TalkShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find("EventTalkScene") is not null, maxFrames: 300);
        var scene = driver.Find<EventTalkScene>("EventTalkScene");
        var context = scene.Context!;
        driver.Step(5);

        driver.Click(scene.SkipButton!.GameObject);
        driver.Step(5);
        Assert.True(scene.SystemMessage!.ActiveInHierarchy);
        Assert.True(scene.AnimStop);
        driver.SaveScreenshot(Artifacts.Screenshot("talk-skip-question.png"));
        driver.Click("EventTalkScene/CanvasBase/UI/SystemData/SystemMessage/SkipButton");
        driver.StepUntil(() => context.IsEnd, maxFrames: 120);

        Assert.Equal(0, driver.Find<TalkShowcase>(nameof(TalkShowcase)).Released); // passed over, never stopping between the talks
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(TalkShowcase.FolderVariable, null);
        TestFolders.Delete(scripts);
    }
}
