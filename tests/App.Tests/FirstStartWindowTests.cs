using Engine;
using Engine.Automation;
using TestSupport;
using Title;

namespace App.Tests;

/// <summary>
/// The App's very first start, on an empty data folder: the embedded stand-in builds its art meanwhile, and the title
/// shows its loading indicator from its first frame until it is ready for the tap.
/// </summary>
public sealed class FirstStartWindowTests : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("first-start-");

    public FirstStartWindowTests() => Environment.SetEnvironmentVariable("GAME_DATA_ROOT", data.FullName);

    [WindowFact]
    public void While_the_first_start_builds_the_art_the_title_shows_its_loading_indicator_from_its_first_frame_until_it_is_ready()
    {
        using var host = TestWindow.Open();
        var driver = new GameDriver(host);
        var boot = driver.StepUntil(() => GameObject.FindObjectOfType<TitleScene>() is not null, maxFrames: 600);
        Assert.True(boot <= 10, $"the title came {boot} frames after the window opened");
        var title = GameObject.FindObjectOfType<TitleScene>()!;
        var indicator = driver.Find("TitleScene/QuickLoad");
        driver.SaveScreenshot(Artifacts.Screenshot("first-start-title-first-frame.png"));
        Assert.True(indicator.ActiveInHierarchy, "no loading indicator on the title's first frame");

        // The entrance's fade is over; the sign-in waits for the art being built, the name for its sound from it.
        driver.Step(60);
        Assert.NotEqual(TitleScene.NowMove.Wait, title.NowMoveFlag);
        driver.SaveScreenshot(Artifacts.Screenshot("first-start-title-building.png"));

        var frames = 0;
        driver.StepUntil(() =>
        {
            frames++;
            Assert.True(title.NowMoveFlag == TitleScene.NowMove.Wait || indicator.ActiveInHierarchy, $"the title stood without its loading indicator at frame {frames}, {title.NowMoveFlag}");
            return title.NowMoveFlag == TitleScene.NowMove.Wait;
        }, TimeSpan.FromMinutes(5));
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("first-start-title-ready.png"));
        Assert.False(indicator.ActiveInHierarchy);
        Assert.True(driver.Find("TitleScene/StartBlink").ActiveInHierarchy);
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("GAME_DATA_ROOT", null);
        TestFolders.Delete(data);
    }
}
