using Battle.Marker;
using Boot;
using Common;
using Common.Tutorial;
using Data;
using Data.Master;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Engine.Scenes;
using Menu;
using Navigation;
using Orvik.Sound;
using TapAdjust.UI;

namespace App.Tests;

/// <summary>
/// The tap-timing screen headless against the stand-in, reached from the menu's options: the first-visit explanation
/// and the step report, an auto run tapped through the pointer, the save and the way back to the menu.
/// </summary>
public sealed class TapAdjustRoadTests : IDisposable
{
    private readonly StandInProcess standIn = new();
    private readonly List<Exception> errors = [];

    [Fact]
    public void A_first_visit_shows_the_explanation_an_auto_run_marks_the_step_done_and_the_saved_offset_is_stored()
    {
        using var host = new HeadlessHost();
        var driver = Start(host, lecture: true);

        var screen = TapAdjustRoad.Open(driver, errors);

        Assert.True(SceneManager.IsLoaded(TapAdjustSceneContext.StageName));
        Assert.True(TapAdjustRoad.Shown("ManualMode/FirstWindow"));
        Assert.False(TapAdjustRoad.Shown("ManualMode/Window") || TapAdjustRoad.Shown("ManualMode/Buttons/Try") || TapAdjustRoad.Shown("ManualMode/Buttons/Save"));
        Assert.False(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.TapAdjust));

        // Each marker pressed 44 frames after it showed, two frames late: 43 frames, then the frame of the click.
        var run = TapAdjustRoad.AutoRun(driver, 43, marker => driver.Click(marker));

        Assert.Empty(errors);
        Assert.Equal(Enumerable.Repeat(MarkerResult.Excellent, 5), run.Grades);
        Assert.Equal((ViewerType.Complete, 33), (TapAdjustRoad.Viewer(driver).Type, screen.ValueManager!.AdjustingValue));
        WindowPlayer.StorePlayer(driver, PlayerData.Manager.Get()!.PlayerID);
        Assert.True(PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.TapAdjust));

        driver.Click($"{TapAdjustRoad.Screen}/Confirmation/Panel/Buttons/No");
        driver.Step(5);
        Assert.True(TapAdjustRoad.Shown("ManualMode/Window") && TapAdjustRoad.Shown("ManualMode/Buttons/Save") && !TapAdjustRoad.Shown("ManualMode/FirstWindow"));
        Assert.Equal("33", driver.Find<Engine.UI.Text>($"{TapAdjustRoad.Screen}/ManualMode/Window/Controls/Value").Content);
        driver.Click($"{TapAdjustRoad.Screen}/ManualMode/Buttons/Save");
        driver.Step(5);
        Assert.Equal((33, ViewerType.SaveBack), (new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).GetTapSensibility(), TapAdjustRoad.Viewer(driver).Type));
        driver.Click($"{TapAdjustRoad.Screen}/Confirmation/Panel/Buttons/Ok");
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<MenuScene>() is { IsShown: true } || errors.Count > 0, maxFrames: 60 * 60);
        Assert.Empty(errors);
        Assert.False(SceneManager.IsLoaded(TapAdjustSceneContext.SceneName));
    }

    [Fact]
    public void With_the_lecture_off_the_step_is_reported_at_once_the_controls_follow_the_value_and_back_without_a_change_opens_the_menu()
    {
        using var host = new HeadlessHost();
        var driver = Start(host, lecture: false);
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).SetTapSensibility(12);

        TapAdjustRoad.Open(driver, errors);
        StandInProcess.StepUntil(driver, () => PlayerData.Manager.Get()!.IsCompleted(TutorialStatus.TapAdjust) || errors.Count > 0, maxFrames: 60 * 30);

        Assert.Empty(errors);
        Assert.True(TapAdjustRoad.Shown("ManualMode/Window") && !TapAdjustRoad.Shown("ManualMode/FirstWindow"));
        var slider = driver.Find<Engine.UI.Slider>($"{TapAdjustRoad.Screen}/ManualMode/Window/Controls/Slider");
        var save = driver.Find<SaveButton>($"{TapAdjustRoad.Screen}/ManualMode/Buttons/Save");
        Assert.Equal((12f, false), (slider.Value, save.IsChange));
        slider.Value = 13;
        Assert.True(save.IsChange);
        slider.Value = 12;
        Assert.False(save.IsChange);

        // At −50 the −1 button only clicks, and shows grey.
        slider.Value = -50;
        // The fall the slider sounded has ended.
        driver.Step(180);
        driver.Click($"{TapAdjustRoad.Screen}/ManualMode/Window/Controls/Left");
        Assert.Equal(-50f, slider.Value);
        Assert.True(SoundManager.SEPlayer.IsNowPlay(ManualAdjustDirector.ButtonSound));
        Assert.False(SoundManager.SEPlayer.IsNowPlay(ManualAdjustDirector.FallSound));
        Assert.Equal(Common.GameTheme.Unavailable, driver.Find<Engine.UI.Button>($"{TapAdjustRoad.Screen}/ManualMode/Window/Controls/Left").TargetGraphic!.Color);

        // With a change, back asks first; No stays, and once the value is back, back leaves at once.
        driver.Click($"{TapAdjustRoad.Screen}/Header/Bar/BackButton");
        driver.Step(5);
        Assert.Equal((true, ViewerType.MenuBack), (TapAdjustRoad.Viewer(driver).IsOpen, TapAdjustRoad.Viewer(driver).Type));
        driver.Click($"{TapAdjustRoad.Screen}/Confirmation/Panel/Buttons/No");
        driver.Step(5);
        slider.Value = 12;
        driver.Click($"{TapAdjustRoad.Screen}/Header/Bar/BackButton");
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<MenuScene>() is { IsShown: true } || errors.Count > 0, maxFrames: 60 * 60);
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>The game composed headless, a new player signed in with the tutorial's lookups made, the lecture switched as asked.</summary>
    private GameDriver Start(HeadlessHost host, bool lecture)
    {
        GameStartup.Start(GameSettings.Load(Path.Combine(AppContext.BaseDirectory, GameSettings.FileName)));
        SceneManager.LoadSceneAsync(CommonModule.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => GameObject.Find(CommonModule.SceneName) is not null, maxFrames: 600);
        WindowPlayer.SignIn(driver, standIn);
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        GameStartup.StartSound();
        TutorialPartsMaster.Manager.Get("TAP_ADJUST")!.EnableFlg = lecture ? 1 : 0;
        // The road goes through the home page, whose own first-visit lecture is another test's.
        TutorialPartsMaster.Manager.Get("HOME")!.EnableFlg = 0;
        World.Current.Registry.Get<TutorialManager>().CreateManager();
        SceneErrors.Listen(errors);
        return driver;
    }
}
