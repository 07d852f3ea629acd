using Boot;
using Common;
using Engine;
using Engine.Automation;
using Engine.Census;
using Engine.Hosting;
using Engine.Scenes;
using Navigation;
using Orvik.SceneManagement;
using Xunit.Abstractions;

namespace App.Tests;

/// <summary>
/// A long run of screens in the window, where pictures have copies on the graphics card: lap after lap, the fighter
/// and present screens and back to the home page. From the second lap on, the home
/// page holds after each lap as many textures on the card, decoded sounds and pictures in memory as after the
/// second: what a left screen loaded left the devices. (The battles' long run is headless, <c>LongRunRoadTests</c>.)
/// </summary>
public sealed class LongRunWindowTests(ITestOutputHelper output) : IDisposable
{
    private const int Laps = 3;

    private readonly StandInProcess standIn = new();

    private static bool Loading => SceneManager.IsLoaded(SceneRoutes.LoadSceneName);

    [WindowFact]
    public void Lap_after_lap_the_home_page_keeps_as_many_textures_on_the_card_and_sounds_on_the_device_as_after_the_second()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        GameStartup.StartSound();
        Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = 100001, DeckID = 1 });
        var errors = SceneErrors.Listen();
        WindowPlayer.GoHome(driver, errors);
        var laps = new List<ResourceCounts>();
        for (var lap = 0; lap < Laps; lap++)
        {
            Tour(host, driver, errors);
            laps.Add(ResourceCensus.Take());
            output.WriteLine($"lap {lap + 1}: {laps[^1]}");
        }

        Assert.Empty(errors);
        var second = laps[1];
        Assert.True(second.DeviceTextures > 0, $"nothing on the card: {second}");
        Assert.All(laps.Skip(2), lap => Assert.Equal(
            (second.DeviceTextures, second.DeviceSounds, second.Textures, second.Sounds),
            (lap.DeviceTextures, lap.DeviceSounds, lap.Textures, lap.Sounds)));
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>Enters and leaves the fighter and present screens, ending on the home page.</summary>
    private static void Tour(WindowHost host, GameDriver driver, List<Exception> errors)
    {
        Visit(host, driver, errors, CharacterSceneContext.SceneName, new CharacterSceneContext());
        Visit(host, driver, errors, PresentBoxSceneContext.SceneName, new PresentBoxSceneContext());
        Visit(host, driver, errors, MypageSceneContext.SceneName, new MypageSceneContext());
    }

    private static void Visit<TContext>(WindowHost host, GameDriver driver, List<Exception> errors, string scene, TContext context)
        where TContext : class, ISceneContext
    {
        SceneRoutes.ThroughLoading(scene, context);
        StandInProcess.StepUntil(driver, () => Loading, maxFrames: 600);
        StandInProcess.StepUntil(driver, () => !Loading && SceneManager.IsLoaded(scene) && !CommonModule.IsAnyLocked || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        // A window test draws only when it captures: the screen is drawn, so its pictures reach the card.
        driver.Step(30);
        _ = host.CaptureFrame();
    }
}
