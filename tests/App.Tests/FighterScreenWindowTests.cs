/*
 * Walks through the fighter screen from the home page: costumes, a change of fighter, a manual
 * build-up sent to the server, and the automatic plan's window. A second fighter is added to the
 * database after sign-in and before the player is stored, so that there is one to switch to. The
 * test then alternates between pressing, waiting for loading or sending to end, and checking the
 * screen or the stored fighter. The steps depend on one another, since a window left open would
 * lie over the button pressed next.
 */
extern alias StandInAssembly;
using BattleHarness.Stubs;
using CharacterScene;
using Common;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The fighter screen in the window against the stand-in server with the sample art: from the home page's footer to
/// the screen, a change of fighter, a manual build-up committed with its result, and the automatic plan; each step
/// saved as a screenshot.
/// </summary>
public sealed class FighterScreenWindowTests : IDisposable
{
    private const string Screen = "CharacterScene/Screen";
    /// <summary>
    /// The fighter that the setup inserts and the rest of the test selects, builds up and reads
    /// back.
    /// </summary>
    private const int Second = 100002;

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void From_home_the_fighter_screen_switches_fighter_builds_up_and_commits()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // The screen's first-visit lecture is behind the player (steps 19 to 22), so the screen is the player's own.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            // SQLite's substr counts from one: characters 1 to 18 are kept, four are overwritten
            // and the rest follows from 23, so the status keeps its length.
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = substr(tutorial_status, 1, 18) || '1111' || substr(tutorial_status, 23) WHERE player_id = $p", ("$p", playerId));
            return PlayerDatabase.Execute(
                connection, "INSERT INTO player_characters VALUES ($p, $c, 1, 0, 0, 0, 0, 0, 0, 1000021, 1, 0, '2020-01-01 00:00:00')", ("$p", playerId), ("$c", Second));
        });
        WindowPlayer.StorePlayer(driver, playerId);
        var errors = SceneErrors.Listen();

        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/Footer/Character");
        driver.StepUntil(() => (GameObject.FindObjectOfType<CharacterScene.CharacterScene>()?.Context is not null && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(40);
        var screen = GameObject.FindObjectOfType<CharacterScene.CharacterScene>()!;
        // The screen opens on the first fighter, which makes the later switch to the second a real
        // change.
        Assert.Equal(100001, screen.CharacterId);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-screen.png"));

        // The costume panel over the screen: the shown fighter's one costume, worn, with its picture.
        driver.Click($"{Screen}/Content/Skin");
        var costumes = driver.Find<CostumeList>($"{Screen}/SkinViewer/Window");
        // Both parts are needed: an empty list that has not begun to load also reports that it is
        // not loading.
        driver.StepUntil(() => costumes.Rows.Count > 0 && !costumes.IsLoading, maxFrames: 600);
        driver.Step(5);
        Assert.Equal([("ヴォルン（通常）", true)], costumes.Rows.Select(static row => (row.CostumeName, row.IsWorn)));
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-costumes.png"));
        driver.Click($"{Screen}/SkinViewer/Window/Close");
        driver.Step(5);
        Assert.False(costumes.GameObject.ActiveInHierarchy);

        // Single also checks that the inserted fighter has exactly one button, as it throws on
        // none or on several.
        driver.Click(screen.SelectViewer!.Buttons.Single(b => b.CharacterId == Second).GameObject);
        // The id alone is not enough, because the new fighter may still be loading when it
        // changes.
        driver.StepUntil(() => (screen.CharacterId == Second && !screen.IsLoading) || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        driver.Step(40);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-screen-second.png"));

        driver.Click($"{Screen}/Content/Buttons/Buildup");
        driver.Step(20);
        var manual = screen.StatusViewer!.BuildupViewer!;
        driver.Click(manual.Row(ItemType.Attack).PlusButton!.GameObject);
        driver.Click(manual.Row(ItemType.Attack).PlusButton!.GameObject);
        driver.Click(manual.Row(ItemType.HitPoint).PlusButton!.GameObject);
        driver.Step(10);
        // The texts count the steps planned in the window, two for attack and one for hit points;
        // nothing has been sent yet.
        Assert.Equal(("2", "1"), (manual.Row(ItemType.Attack).UpText, manual.Row(ItemType.HitPoint).UpText));
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-buildup.png"));

        driver.Click($"{Screen}/BuildupWindow/Panel/Buttons/Buildup");
        var result = driver.Find<ResultBuildupViewer>($"{Screen}/ResultWindow");
        driver.StepUntil(() => !result.IsSending || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        driver.Step(5);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-buildup-clip.png"));
        // The result first plays a clip, so one picture is taken early and a second after 90 more
        // frames, when the figures are in view.
        driver.Step(90);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-buildup-result.png"));
        // Two attack steps are stored as 20 and one hit-point step as 100, so a step is worth 10
        // in attack and 100 in hit points.
        Assert.Equal((20, 100), (Data.Player.Character.Manager.Get(Second)!.Attack, Data.Player.Character.Manager.Get(Second)!.HitPoint));
        // OK while the rank gauge still runs only finishes it; a second closes the window.
        driver.Click(result.OkButton!.GameObject);
        driver.Step(10);
        // A rank-up window may appear over the result, depending on the experience gained, and has
        // to go before the result can be pressed again.
        RankUpWindow.CloseIfOpen(driver, result.RankControl);
        if (result.GameObject.ActiveInHierarchy)
        {
            driver.Click(result.OkButton.GameObject);
            driver.StepUntil(() => !result.GameObject.ActiveInHierarchy, maxFrames: 300);
        }
        // The build-up window stays open beneath the result, so it is closed separately before the
        // automatic plan's button is pressed.
        driver.Click($"{Screen}/BuildupWindow/Panel/Buttons/Close");
        driver.Step(10);

        driver.Click($"{Screen}/Content/Buttons/Auto");
        driver.Step(30);
        // Only the opening of the automatic plan is checked; the test does not commit it.
        Assert.True(screen.StatusViewer.AutoBuildupViewer!.Window!.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-auto-buildup.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();
}
