/*
 * Follows one purchase through two scenes: the lobby's confirmation leads to the movie, the movie
 * to the result, the redraw to a second movie scene, and the back button to the lobby again. The
 * player's stones are set in the database beforehand, so the balance at the end shows what the
 * draw and redraw cost together. StepUntilShown carries the test across scene changes and
 * TapThroughMovie plays the first movie; the second is skipped by its button.
 */
extern alias StandInAssembly;

using BattleHarness.Stubs;
using Common;
using Common.Gasha;
using Engine;
using Engine.Automation;
using Gasha;
using GashaMovie;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// A ten-card draw in the window against the stand-in server with the sample art: the confirmation, the movie tapped
/// through card by card, the result, the redraw's confirmation, the redrawn result and the way back to the lobby; each step saved as a screenshot.
/// </summary>
public sealed class GashaDrawWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void Ten_cards_are_drawn_redrawn_once_and_the_result_left_for_the_lobby()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // Only charged stones are given, 400 of them, and 45 tutorial steps are marked done.
        // StorePlayer comes after this so that the stored player reflects the update.
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET free_stones = 0, charges_stones = 400, tutorial_status = $steps WHERE player_id = $p",
            ("$steps", new string('1', 45)), ("$p", playerId)));
        WindowPlayer.StorePlayer(driver, playerId);
        var errors = SceneErrors.Listen();
        GashaMovieScene.RegisterScene();
        StubScenes.Register();

        SceneRoutes.ThroughLoading(GashaSceneContext.SceneName, new GashaSceneContext { ActiveType = TabType.Standard });
        var lobby = StepUntilShown<GashaScene>(driver, errors);
        // Several buttons may carry the same id, so inactive ones are passed over; First throws if
        // none is left.
        var button = lobby.GashaViewer.Pages(TabType.Standard).SelectMany(page => page.Buttons).First(b => b.OneData!.GashaID == 2002 && b.IsActiveAndEnabled);
        driver.Click(button.BuyButton!.GameObject);
        driver.Step(10);
        Assert.True(lobby.ConfirmationViewer!.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-draw-confirm.png"));

        driver.Click(lobby.ConfirmationViewer.YesButton!.GameObject);
        var screen = StepUntilShown<GashaMovieScene>(driver, errors);
        TapThroughMovie(driver, screen);
        // An icon carries a count, so the counts are summed: ten cards may take fewer than ten
        // icons.
        Assert.Equal(10, screen.ResultViewer.PageTable[1].Sum(icon => icon.Count));
        Assert.True(screen.ResultViewer.RedrawButton!.GameObject.ActiveSelf);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-draw-result.png"));

        driver.Click(screen.ResultViewer.RedrawButton.GameObject);
        driver.Step(10);
        Assert.True(screen.RedrawViewer!.IsAffordable);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-draw-redraw.png"));

        driver.Click(screen.RedrawViewer.YesButton!.GameObject);
        // The redraw opens another scene of the same type. Passing the old one keeps the wait from
        // ending at once on the screen that is being left.
        var redrawn = StepUntilShown<GashaMovieScene>(driver, errors, screen);
        driver.StepUntil(() => redrawn.IsStarted, maxFrames: 200);
        driver.Click(redrawn.SkipButton!.GameObject);
        driver.Step(10);
        Assert.True(redrawn.ResultViewer.GameObject.ActiveSelf);
        Assert.True(redrawn.Context!.IsRedraw);
        // Of the 400 stones, 350 went on the draw and the redraw together.
        Assert.Equal(50, Data.PlayerData.Manager.Get()!.Stones);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-draw-redrawn.png"));

        driver.Click(redrawn.ResultViewer.BackButton!.GameObject);
        lobby = StepUntilShown<GashaScene>(driver, errors);
        Assert.Equal(TabType.Standard, lobby.TabControl.Selected);
        // The same balance as before: returning to the lobby costs nothing.
        Assert.Equal(50, Data.PlayerData.Manager.Get()!.Stones);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-draw-back.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>Waits out the still and the intro, then taps card by card until the result opens; screenshots on the way.</summary>
    private static void TapThroughMovie(GameDriver driver, GashaMovieScene screen)
    {
        Assert.False(screen.ResultViewer.GameObject.ActiveSelf);
        driver.StepUntil(() => screen.IsStarted, maxFrames: 200);
        driver.Step(40);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-movie-intro.png"));
        driver.StepUntil(() => screen.IsOpen, maxFrames: 900);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("gasha-movie-first-card.png"));
        // A tap needn't open a card, so up to 40 are allowed for ten cards. The limit keeps a
        // stuck movie from looping forever; the assertions after the loop then fail.
        for (var taps = 0; taps < 40 && !screen.ResultViewer.GameObject.ActiveSelf; taps++)
        {
            driver.Click(screen.ScreenButton!.GameObject);
            driver.Step(45);
            // OpenCount starts at zero, so 2 is the third card. A second pass in this state just
            // overwrites the picture.
            if (screen.OpenCount == 2 && screen.IsOpen)
            {
                driver.SaveScreenshot(Artifacts.Screenshot("gasha-movie-third-card.png"));
            }
        }
        // With ten prizes the last index is 9; a result that opened early would leave a lower
        // number.
        Assert.Equal(screen.Context!.PrizeDataList!.Count - 1, screen.OpenCount);
        Assert.True(screen.ResultViewer.GameObject.ActiveSelf);
        // The movie's looping sound must have stopped once the result is open.
        Assert.False(screen.IsLoopSoundPlaying);
    }

    /// <summary>
    /// Waits until a T other than the given one exists and the loading scene is gone, or until an
    /// error is recorded, which then fails the assertion. With no other given, the first T found
    /// will do. The scene is looked up afresh after 30 settling frames, so the caller gets the
    /// instance present at that point.
    /// </summary>
    private static T StepUntilShown<T>(GameDriver driver, List<Exception> errors, Component? other = null)
        where T : Component
    {
        driver.StepUntil(
            () => (GameObject.FindObjectOfType<T>() is { } shown && shown != other && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0,
            maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(30);
        return GameObject.FindObjectOfType<T>()!;
    }
}
