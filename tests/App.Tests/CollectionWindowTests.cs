/*
 * Walks the collection screen in a window: a GameDriver steps frames and clicks objects, and the
 * tests read the scene's viewers to check what came of it. Both tests enter through
 * OpenCollection, which signs a player in, goes from home through the menu and returns the loaded
 * scene. Each test owns the errors list it passes in; the listener fills it while frames run, and
 * it must still be empty at the end. State changes take several frames, so steps that depend on
 * one wait for a condition or a fixed number of frames first.
 */
using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Navigation;

namespace App.Tests;

/// <summary>
/// The collection in the window against the stand-in server with the sample art: from the home page's menu to the
/// first view, the card catalogue paged forward, a card's detail previewed a level up, back to the catalogue, then the
/// fighter catalogue and a fighter's page; each step saved as a screenshot.
/// </summary>
public sealed class CollectionWindowTests : IDisposable
{
    /// <summary>
    /// Root of the object paths clicked below; a renamed object on such a path breaks the click,
    /// not the build.
    /// </summary>
    private const string Screen = "CollectionScene/Screen";

    private readonly StandInProcess standIn = new();

    /// <summary>
    /// Follows one long path in which each view is reached from the one before, so the steps cannot
    /// be reordered: the page turned to here is the one the card is opened from and the one the
    /// back step must restore.
    /// </summary>
    [WindowFact]
    public void From_the_menu_the_collection_pages_its_cards_opens_a_detail_and_switches_to_the_fighters()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var errors = new List<Exception>();
        var screen = OpenCollection(driver, errors);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-start.png"));

        driver.Click($"{Screen}/Start/Cards");
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-cards.png"));
        // The counter text tells that the page has changed; the 30 frames after it give the
        // pictures time to appear before the shot and the check.
        driver.Click($"{Screen}/Skills/Right");
        driver.StepUntil(() => screen.SkillViewer.PageCountText == "2/3", maxFrames: 120);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-cards-page-2.png"));
        // Icons with status 3 are left out, as they are not expected to show a picture; the others
        // on page 2 must.
        Assert.All(screen.SkillViewer.PageTable[2].Where(icon => icon.Status != 3), icon => Assert.True(icon.ShowsPicture));

        // PageTable is keyed by the page number from 1, while the icons within a page count from
        // 0: [2][1] is the second icon of page 2.
        driver.Click(screen.SkillViewer.PageTable[2][1].IconButton!.GameObject);
        driver.StepUntil(() => screen.DetailViewer.IsSkillOpen, maxFrames: 300);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-card-detail.png"));
        // One press of plus takes the previewed level up to 2.
        driver.Click(screen.DetailViewer.SkillSet!.PlusButton!.GameObject);
        driver.Step(10);
        Assert.Equal("2", screen.DetailViewer.SkillSet.LevelText);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-card-level-2.png"));

        // Back is called on the header directly, not clicked. The first call leaves the detail for
        // the catalogue, which must still stand at page 2 of 3; the second leaves the catalogue
        // for the start view, where the Fighters button is.
        screen.Header!.OnTapBack();
        driver.Step(10);
        Assert.Equal("2/3", screen.SkillViewer.PageCountText);
        screen.Header.OnTapBack();
        driver.Step(10);
        driver.Click($"{Screen}/Start/Fighters");
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-fighters.png"));
        Assert.Equal("15/25", screen.CharacterViewer.EntryCountText);
        // Paging wraps round: left from the first page leads to 3/3, and right from there leads to
        // 1/3 again.
        driver.Click($"{Screen}/Characters/Left");
        driver.StepUntil(() => screen.CharacterViewer.PageCountText == "3/3", maxFrames: 120);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-fighters-page-3.png"));
        // The last page is not full, so its last slot has to stay without an icon.
        Assert.False(screen.CharacterViewer.PageTable[3][^1].ShowsIcon);
        driver.Click($"{Screen}/Characters/Right");
        driver.StepUntil(() => screen.CharacterViewer.PageCountText == "1/3", maxFrames: 120);
        driver.Step(10);

        // Back on page 1 after the wrap, so the first icon of that page is the one opened.
        driver.Click(screen.CharacterViewer.PageTable[1][0].IconButton!.GameObject);
        driver.StepUntil(() => screen.DetailViewer.IsCharacterOpen, maxFrames: 300);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-fighter-detail.png"));
        driver.Click(screen.DetailViewer.CharacterSet!.ProfileTab!.GameObject);
        driver.Step(10);
        Assert.True(screen.DetailViewer.CharacterSet.IsProfileShown);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-fighter-profile.png"));
        // Covers the whole walk, since the listener has been adding to this list from the sign-in
        // on.
        Assert.Empty(errors);
    }

    /// <summary>
    /// Starts from the first card, so that the swipe has a known neighbour: index 0 is titled No.1
    /// and index 1 No.2.
    /// </summary>
    [WindowFact]
    public void The_card_carousel_swipes_to_the_next_card_and_the_wheel_zooms_its_illustration()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var errors = new List<Exception>();
        var screen = OpenCollection(driver, errors);
        driver.Click($"{Screen}/Start/Cards");
        driver.Step(20);
        // The filter is opened and cancelled before a card is picked; cancelling leaves the first
        // page in place for the click that follows.
        driver.Click($"{Screen}/Skills/Filter");
        driver.Step(10);
        Assert.True(screen.FilterViewer.IsOpen);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-filter.png"));
        driver.Click(screen.FilterViewer.CancelButton!.GameObject);
        driver.Step(10);
        Assert.False(screen.FilterViewer.IsOpen);
        driver.Click(screen.SkillViewer.PageTable[1][0].IconButton!.GameObject);
        driver.StepUntil(() => screen.DetailViewer.IsSkillOpen, maxFrames: 300);
        driver.Step(10);
        Assert.Equal("No.1", screen.DetailViewer.TitleText[..4]);

        // Drags 600 units leftwards across the middle of the carousel, from 300 right of the
        // centre to 300 left of it, in 6 frames, which brings in the next card.
        var centre = GameDriver.CenterOf(screen.DetailViewer.SkillScroll!.GameObject);
        driver.Drag(centre + new System.Numerics.Vector2(300, 0), centre - new System.Numerics.Vector2(300, 0), frames: 6);
        // The index changes first; the 40 frames after it let the carousel come to rest before the
        // title is read and the picture saved.
        driver.StepUntil(() => screen.DetailViewer.SkillSet?.Index == 1, maxFrames: 120);
        driver.Step(40);
        Assert.StartsWith("No.2 ", screen.DetailViewer.TitleText, StringComparison.Ordinal);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-card-swiped.png"));

        driver.Click(screen.DetailViewer.SkillSet!.IllustrationButton!.GameObject);
        var viewer = screen.Illustration;
        // The picture is fitted once its load (under the connecting indicator) is over and it has slid in.
        driver.StepUntil(() => viewer.IsOpen && !CommonModule.IsAnyLocked && viewer.PinchInOut is { IsAnimation: false }, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-illustration.png"));
        // Read after the opening animation is over, as the zoom below is measured against this
        // scale.
        var fitted = viewer.PinchInOut!.Scale;

        // Four notches of the wheel, sent one by one with the pointer over the picture.
        for (var notch = 0; notch < 4; notch++)
        {
            driver.Scroll($"{Screen}/IllustrationViewer/Picture", new System.Numerics.Vector2(0, 1));
        }
        driver.Step(40);
        // The zoom must have grown but may not pass twice the fitted scale; the 1e-4 allows for
        // float rounding at that limit.
        Assert.True(viewer.PinchInOut.Scale > fitted, $"the wheel left the scale at {viewer.PinchInOut.Scale}");
        Assert.True(viewer.PinchInOut.Scale <= fitted * 2f + 1e-4f);
        driver.SaveScreenshot(Artifacts.Screenshot("collection-illustration-zoomed.png"));

        // Closing the illustration must uncover the card's detail, which stayed open beneath it.
        driver.Click(viewer.BackButton!.GameObject);
        driver.StepUntil(() => !viewer.IsOpen, maxFrames: 300);
        Assert.True(screen.DetailViewer.IsSkillOpen);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Brings a fresh window to the loaded collection. The order matters: the common module must
    /// exist before the sign-in, and the option defaults, the error listener and the stub scenes
    /// are in place before the home page opens.
    /// </summary>
    private Collection.CollectionScene OpenCollection(GameDriver driver, List<Exception> errors)
    {
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        WindowPlayer.SignIn(driver, standIn);
        // The title's start writes the device options' defaults.
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        SceneErrors.Listen(errors);
        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/TopButtons/Menu");
        // The menu has to be active and no lock held before its button is clicked.
        driver.StepUntil(() => GameObject.Find($"{MenuSceneContext.SceneName}/View") is { ActiveSelf: true } && !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Step(10);
        driver.Click($"{MenuSceneContext.SceneName}/View/Window/Collection");
        // Ends when the scene has its context and the loading scene is gone, or at the first
        // error, so that a failure is reported by the assertion below instead of using up the 3600
        // frames.
        driver.StepUntil(() => (GameObject.FindObjectOfType<Collection.CollectionScene>()?.Context is not null && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        var screen = GameObject.FindObjectOfType<Collection.CollectionScene>()!;
        return screen;
    }

    /// <summary>
    /// Called by xUnit after each test, passed or failed, so the server does not outlive it.
    /// </summary>
    public void Dispose() => standIn.Dispose();
}
