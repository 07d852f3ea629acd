using Battle;
using BattleHarness;
using Boot;
using Data;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Engine.Services;
using Orvik.SceneManagement;

namespace App.Tests;

/// <summary>A new player's whole first run headless against the stand-in, from the boot to the home page after the first login bonus, its PVP button open.</summary>
public sealed class FirstRunRoadTests : IDisposable
{
    private readonly StandInProcess standIn = new();
    private readonly List<Exception> errors = [];
    private HeadlessHost? host;

    [Fact]
    public void A_fresh_account_walks_the_first_run_road_to_the_home_page_with_pvp_open_steps_1_to_10_and_the_name_step_s_events()
    {
        host = new HeadlessHost();
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneErrors.Listen(errors);
        SceneManager.LoadSceneAsync(BootScene.SceneName);
        var driver = new GameDriver(host);
        // A fixed seed makes the battle's random choices repeat from run to run, and it must be
        // set before the walk starts.
        NextBattleRules.Source = new RandomSource(5);

        new FirstRunRoad(driver, host, _ => { }).Walk();

        Assert.Empty(errors);
        var player = PlayerData.Manager.Get()!;
        Assert.Equal(FirstRunRoad.PlayerName, player.Name);
        Assert.All(Enumerable.Range(1, 10), step => Assert.True(player.IsCompleted(step), $"step {step}"));
        // Each log entry becomes a tuple that Contains can compare by value; two arguments
        // "Tutorial" and "true" become "Tutorial,true".
        var recorded = World.Current.Registry.Get<ServiceLog>().Read().Select(entry => (entry.Service, entry.Call, string.Join(",", entry.Arguments.Values))).ToList();
        Assert.Contains(("attribution", "TrackEvent", Tutorial.TutorialScene.NameInputEventToken), recorded);
        Assert.Contains(("push", "SetTag", "Tutorial,true"), recorded);
        Assert.True(FirstRunRoad.PVPShownOpen, FirstRunRoad.Home?.Footer?.LockPVPMessage);
        Assert.True(FirstRunRoad.Home!.Context!.IsTutorial);
    }

    public void Dispose()
    {
        // Delegates over the same list and method compare equal, so a fresh errors.Add removes the
        // earlier listener.
        SceneController.OnError.RemoveListener(errors.Add);
        // The host is null if the test failed before creating it; the client side goes before the
        // server.
        host?.Dispose();
        standIn.Dispose();
    }
}
