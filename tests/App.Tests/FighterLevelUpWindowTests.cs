/*
 * Takes one prepared fighter through a level-up and then a paid re-allocation in the window,
 * checking both the texts shown and the client's player data. The database rows are changed after
 * sign-in, because the player's id is needed, and before the player is stored and the fighter
 * screen opened. The second half builds on the first: it spends level 2's price and moves the
 * steps set up at the start. A server exchange is followed by waiting until its viewer is no
 * longer sending, and errors heard meanwhile end the wait.
 */
extern alias StandInAssembly;
using BattleHarness.Stubs;
using CharacterScene;
using Common;
using Data;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The fighter screen in the window against the stand-in server with the sample art: fighter 100001, built up fully
/// at level 1 and holding its level-up item, levels up to level 2 with its result, and then re-allocates its steps for
/// premium currency through the confirmation to its result; each step saved as a screenshot.
/// </summary>
public sealed class FighterLevelUpWindowTests : IDisposable
{
    /// <summary>
    /// Root path of the screen's objects; the driver's clicks by path break if an object below it
    /// is renamed or moved.
    /// </summary>
    private const string Screen = "CharacterScene/Screen";

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_ready_fighter_levels_up_and_then_re_allocates_its_steps()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // Every point of level 1 spent, the level-up item held, and the tutorial's battles behind the player.
        var steps = new string('1', 31).PadRight(45, '0');
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            // The steps add up to 3 + 3 + 3 + 1 + 0 = 10, which leaves no point free at level 1
            // and so allows the level-up.
            PlayerDatabase.Execute(connection, "UPDATE player_characters SET hit_point = 3, attack = 3, defense = 3, speed = 1, mind = 0 WHERE player_id = $p AND character_id = 100001", ("$p", playerId));
            // REPLACE makes the insert work whether or not the player already has a row for this
            // item.
            PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_items VALUES ($p, 5103101, 2)", ("$p", playerId));
            return PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", steps), ("$p", playerId));
        });
        WindowPlayer.StorePlayer(driver, playerId);
        var errors = SceneErrors.Listen();

        StubScenes.Register();
        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/Footer/Character");
        // The context is set only after the scene object exists, and the loading scene may outlast
        // both, so the wait asks for the two conditions together.
        driver.StepUntil(() => (GameObject.FindObjectOfType<CharacterScene.CharacterScene>()?.Context is not null && !SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(40);
        var screen = GameObject.FindObjectOfType<CharacterScene.CharacterScene>()!;

        driver.Click($"{Screen}/Content/Buttons/LevelUp");
        driver.Step(20);
        Assert.True(screen.LevelUpViewer!.IsLevelUp);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-levelup-confirm.png"));
        driver.Click($"{Screen}/LevelUpWindow/Panel/Buttons/Yes");
        var result = screen.ResultLevelUpViewer!;
        // The result's fields are read only after the request has ended, since the new level comes
        // with the server's answer.
        driver.StepUntil(() => !result.IsSending || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-levelup-clip.png"));
        driver.StepUntil(() => result.RankControl!.GetIsAnimation() || errors.Count > 0, maxFrames: 600);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-levelup-result.png"));
        Assert.Equal(("1", "2"), (result.LevelText, result.NextLevelText));
        // The window's texts could be right by themselves, so the stored fighter is checked as
        // well.
        Assert.Equal(2, Data.Player.Character.Manager.Get(100001)!.Level);
        // The OK button is pressed only after the viewer has finished its check.
        driver.StepUntil(() => !result.IsChecking, maxFrames: 600);
        driver.Click(result.OkButton!.GameObject);
        driver.Step(10);
        RankUpWindow.CloseIfOpen(driver, result.RankControl);
        // The first OK may have closed the window or only finished the running gauge. The second
        // press is therefore made only if the window is still open.
        if (result.Window!.ActiveInHierarchy)
        {
            driver.Click(result.OkButton.GameObject);
            driver.StepUntil(() => !result.Window.ActiveInHierarchy, maxFrames: 300);
        }
        driver.Step(20);
        Assert.Equal("2", screen.StatusViewer!.LevelText);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-levelup-after.png"));

        // Three hit-point steps moved to speed, for level 2's price of 20.
        driver.Click($"{Screen}/Content/Buttons/Again");
        driver.Step(20);
        var panel = screen.StatusViewer.AgainBuildupViewer!;
        Assert.True(panel.Window!.ActiveSelf);
        // Minus has to come before plus: with no point free, a pass first releases one hit-point
        // step and then spends it on speed. The remaining count goes from 0 to 1 and back, and
        // ends at 0.
        for (var i = 0; i < 3; i++)
        {
            driver.Click(panel.Control(ItemType.HitPoint).MinusButton!.GameObject);
            driver.Click(panel.Control(ItemType.Speed).PlusButton!.GameObject);
        }
        driver.Step(10);
        Assert.Equal("0", panel.RemainingText);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-reallocation.png"));
        driver.Click(panel.AgainButton!.GameObject);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-reallocation-confirm.png"));
        var dialog = panel.ConfirmationViewer!;
        driver.Click(dialog.OkButton!.GameObject);
        driver.StepUntil(() => !dialog.ResultViewer!.IsSending || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-reallocation-result.png"));
        // Hit points fall from 3 steps to 0, and speed rises from 1 to 4 steps, stored as 40, so
        // one speed step is worth 10.
        Assert.Equal((0, 40), (Data.Player.Character.Manager.Get(100001)!.HitPoint, Data.Player.Character.Manager.Get(100001)!.Speed));
        // The price of 20 has been taken from a balance of 300.
        Assert.Equal(280, PlayerData.Manager.Get()!.Stones);
        driver.Click(dialog.ResultViewer!.OkButton!.GameObject);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("fighter-reallocation-after.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();
}
