using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using Story;

namespace App.Tests;

/// <summary>The story screen in the window tests: waiting for its map to stand, and the series window of a visit from home.</summary>
internal static class StoryMapWindow
{
    /// <summary>Steps until the loading screen has gone and the map's centre page is set up.</summary>
    public static StoryScene WaitForMap(GameDriver driver, List<Exception> errors)
    {
        driver.StepUntil(
            () => (GameObject.FindObjectOfType<StoryScene>() is { Context: not null } story && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && story.ChapterViewer!.CentrePage!.IsSetUp) || errors.Count > 0,
            maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(20);
        return GameObject.FindObjectOfType<StoryScene>()!;
    }

    /// <summary>A visit from the home page: the series window stands over the map, and its one series leads on.</summary>
    public static void ChooseSeries(GameDriver driver, StoryScene screen)
    {
        driver.Click(screen.SeriesSelectWindow!.VornSagaOneButton!.GameObject);
        driver.Step(5);
    }
}
