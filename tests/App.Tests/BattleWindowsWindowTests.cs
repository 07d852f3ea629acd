using Battle.Window;
using BattleResume;
using Engine;
using Engine.Automation;
using Navigation;

namespace App.Tests;

/// <summary>
/// The battle's windows in the window against the stand-in with the sample art: the pause from the back key, the
/// resume question after the battle was left in its stride, and in the resumed battle the continue offer and its
/// shortfall notice; each shot saved.
/// </summary>
public sealed class BattleWindowsWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_pause_the_resume_question_the_continue_offer_and_the_shortfall_are_shown()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn, builtUp: false);
        road.SetStones(49);
        road.WaitForBattle();
        var pauseButton = BattleRoad.Part<global::Battle.UI.PauseButton>()!;
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => pauseButton.GameObject.ActiveInHierarchy, maxFrames: 6000));

        driver.PressKey(KeyCode.Escape);
        StandInProcess.StepUntil(driver, () => BattleRoad.Part<PauseWindow>()!.IsOpen, maxFrames: 120);
        driver.Step(20);
        Assert.Equal(0f, Time.TimeScale);
        driver.SaveScreenshot(Artifacts.Screenshot("battle-pause.png"));
        driver.PressKey(KeyCode.Escape);
        StandInProcess.StepUntil(driver, () => !BattleRoad.Part<PauseWindow>()!.IsOpen, maxFrames: 120);

        SceneRoutes.ThroughLoading(BattleResumeSceneContext.SceneName, new BattleResumeSceneContext { InterruptType = 1 });
        BattleResumeScene? screen = null;
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => (screen = GameObject.FindObjectOfType<BattleResumeScene>()) is { IsQuestionShown: true } || road.Errors.Count > 0, maxFrames: 6000));
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("battle-resume-question.png"));
        driver.Click(screen!.YesButton!.GameObject);
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => BattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 20000));
        road.WaitForBattle();

        // Every marker is let pass, so the fighter falls in the first round.

        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => BattleRoad.IsContinueOffered || road.Errors.Count > 0, BattleRoad.FrameLimit));
        Assert.Empty(road.Errors);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("battle-continue-offer.png"));
        BattleRoad.Part<ContinueWindow>()!.ContinueButton!.Press();
        driver.Step(20);
        Assert.True(BattleRoad.Part<ConfirmShopWindow>()!.GameObject.ActiveInHierarchy);
        driver.SaveScreenshot(Artifacts.Screenshot("battle-continue-shortfall.png"));
    }

    public void Dispose() => standIn.Dispose();
}
