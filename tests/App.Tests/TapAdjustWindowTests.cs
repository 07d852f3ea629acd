using Battle.Marker;
using BattleHarness.Stubs;
using Boot;
using Common;
using Common.Tutorial;
using Data.Master;
using Engine;
using Engine.Automation;
using TapAdjust.Marker;
using TapAdjust.UI;

namespace App.Tests;

/// <summary>
/// The tap-timing screen in the window against the stand-in: manual mode with its demonstration marker, the count of
/// an auto run, its markers clicked with the real mouse, and the Complete dialog; each saved as a screenshot.
/// </summary>
public sealed class TapAdjustWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void An_auto_run_clicked_with_the_mouse_ends_in_the_Complete_dialog()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        GameStartup.StartSound();
        TutorialPartsMaster.Manager.Get("TAP_ADJUST")!.EnableFlg = 0;
        // The road goes through the home page, whose own first-visit lecture is another test's.
        TutorialPartsMaster.Manager.Get("HOME")!.EnableFlg = 0;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        var errors = SceneErrors.Listen();
        StubScenes.Register();

        TapAdjustRoad.Open(driver, errors);
        var demo = driver.Find<AutoMarkerManager>($"{TapAdjustRoad.Screen}/ManualMode/Window/Demo");
        // The demonstration marker half-way, its ring closing in.
        driver.StepUntil(() => demo.CurrentMarker is { IsClosed: false, IsDestroyed: false, PreEffect: { } ring } && ring.GetCurrentAnimatorStateInfo(0).NormalizedTime >= 0.5f, maxFrames: 600);
        driver.SaveScreenshot(Artifacts.Screenshot("tap-adjust-manual.png"));

        // The click waits for the marker's own clock, not a count of frames, which a loaded machine stretches.
        var run = TapAdjustRoad.AutoRun(driver, 0, marker =>
            {
                var shown = Engine.Time.CurrentTime;
                driver.StepUntil(() => Engine.Time.CurrentTime - shown >= 0.55f, maxFrames: 600);
                var centre = GameDriver.CenterOf(marker);
                XDoTool.ClickAt(AppLauncher.Title, (int)centre.X, (int)(Engine.UI.Canvas.DesignResolution.Y - centre.Y), waitForMove: () => driver.Step(5));
            },
            onCountDown: () => driver.SaveScreenshot(Artifacts.Screenshot("tap-adjust-countdown.png")),
            onFirstMarker: () =>
            {
                driver.SaveScreenshot(Artifacts.Screenshot("tap-adjust-marker.png"));
                // From here the real mouse presses.
                host.SyntheticInput.Disengage();
            });
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("tap-adjust-complete.png"));

        Assert.Empty(errors);
        Assert.DoesNotContain(MarkerResult.Miss, run.Grades);
        Assert.Equal(ViewerType.Complete, TapAdjustRoad.Viewer(driver).Type);
    }

    public void Dispose() => standIn.Dispose();
}
