using BattleHarness.Stubs;
using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Event;
using Navigation;

namespace App.Tests;

/// <summary>The road of the event window tests into the event screen: a new player signed in, readied, at home, then the footer's events.</summary>
internal static class EventWindowEntry
{
    /// <summary>Signs a new player in, lets <paramref name="prepare"/> set the player up on the server, and opens the events from the home page.</summary>
    public static EventScene Enter(GameDriver driver, StandInProcess standIn, List<Exception> errors, Action<int> prepare)
    {
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        prepare(WindowPlayer.SignIn(driver, standIn));
        GameStartup.StartSound();
        SceneErrors.Listen(errors);
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(20);

        driver.Click($"{MypageSceneContext.SceneName}/Footer/Event");
        driver.StepUntil(() => (SceneManager.IsLoaded(EventSceneContext.SceneName) && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 1800);
        Assert.Empty(errors);
        return driver.Find<EventScene>(EventSceneContext.SceneName);
    }
}
