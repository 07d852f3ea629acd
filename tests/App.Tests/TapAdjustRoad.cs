using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;
using TapAdjust;
using TapAdjust.Marker;
using TapAdjust.UI;

namespace App.Tests;

/// <summary>The tap-timing screen reached as a player reaches it, from the home page's menu and its options through the loading screen, and its marker runs tapped.</summary>
internal static class TapAdjustRoad
{
    public const string Screen = TapAdjustSceneContext.SceneName;

    private const string MenuView = MenuSceneContext.SceneName + "/View";

    /// <summary>From the home page: the menu, its options, the tap-timing button, until the screen stands alone.</summary>
    public static TapAdjustScene Open(GameDriver driver, List<Exception> errors)
    {
        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/TopButtons/Menu");
        StandInProcess.StepUntil(driver, () => GameObject.Find(MenuView) is { ActiveSelf: true } && !CommonModule.IsAnyLocked, maxFrames: 60 * 60);
        driver.Step(10);
        driver.Click($"{MenuView}/Window/Option");
        driver.Step(10);
        driver.Click($"{MenuView}/OptionWindow/Panel/TapSensibility");
        StandInProcess.StepUntil(driver, () => (GameObject.FindObjectOfType<TapAdjustScene>()?.ValueManager is not null && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 60 * 60);
        Assert.Empty(errors);
        driver.Step(5);
        return GameObject.FindObjectOfType<TapAdjustScene>()!;
    }

    public static bool Shown(string path) => GameObject.Find($"{Screen}/{path}") is { ActiveInHierarchy: true };

    public static ConfirmationViewer Viewer(GameDriver driver) => driver.Find<ConfirmationViewer>($"{Screen}/Confirmation");

    /// <summary>
    /// Starts an auto run and taps its five markers with <paramref name="tap"/>, each once it has been up
    /// <paramref name="frames"/> frames; returns the run once its Complete dialog is open. The callbacks come 20 frames
    /// into the count and just before the first tap.
    /// </summary>
    public static AdjustMarkerManager AutoRun(GameDriver driver, int frames, Action<GameObject> tap, Action? onCountDown = null, Action? onFirstMarker = null)
    {
        driver.Click($"{Screen}/ManualMode/Buttons/AutoAdjust");
        if (onCountDown is not null)
        {
            driver.Step(20);
            onCountDown();
        }
        var run = driver.Find<AdjustMarkerManager>($"{Screen}/AutoMode");
        AdjustMarker? marker = null;
        for (var i = 0; i < AdjustMarkerManager.TapMax; i++)
        {
            var previous = marker;
            driver.StepUntil(() => run.CurrentMarker is { } next && next != previous, maxFrames: 60 * 10);
            marker = run.CurrentMarker!;
            driver.Step(frames);
            if (i == 0)
            {
                onFirstMarker?.Invoke();
            }
            tap(marker.GameObject);
            driver.StepUntil(() => marker.IsClosed, maxFrames: 120);
        }
        StandInProcess.StepUntil(driver, () => Viewer(driver).IsOpen, maxFrames: 60 * 30);
        return run;
    }
}
