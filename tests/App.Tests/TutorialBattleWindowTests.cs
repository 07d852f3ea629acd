using Engine;
using Engine.Automation;

namespace App.Tests;

/// <summary>Tutorial battle 3 in the window against the stand-in with the sample art: its versus screen, then the talk laid over the battle.</summary>
public sealed class TutorialBattleWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void Battle_three_shows_its_versus_screen_then_the_talk_over_the_battle_and_plays_to_its_end()
    {
        using var host = AppLauncher.Open(Console.Error, App.Dialogs.DialogShowcase.SceneName) ?? throw new InvalidOperationException("No Japanese font.");
        var driver = new GameDriver(host);
        using var road = new TutorialBattleRoad(driver, standIn, isInterrupt: true);

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<TutorialBattleLoad.TutorialBattleLoadScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 3600);
        Assert.Empty(road.Errors);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("tutorial-battle-versus.png"));

        StandInProcess.StepUntil(driver, () => TutorialBattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 3600);
        Assert.Empty(road.Errors);
        var talk = TutorialBattleRoad.Battle!.EventTalkContext!;
        // The opening talk, its first line written out, over the covered battle.
        StandInProcess.StepUntil(driver, () => !talk.GetOutsideStop() && TutorialBattleRoad.Talk?.Waiting == false && Balloons() > 0, maxFrames: 1200);
        driver.Step(90);
        Assert.True(Balloons() > 0);
        driver.SaveScreenshot(Artifacts.Screenshot("tutorial-battle-talk.png"));

        var ended = false;
        TutorialBattleRoad.Battle.Manager!.OnEndBattle.AddListener(() => ended = true);
        var tapper = new PointerTapper(host);
        tapper.StepUntil(() =>
        {
            TutorialBattleRoad.TapTalk();
            return ended || road.Errors.Count > 0;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
    }

    public void Dispose() => standIn.Dispose();

    private static int Balloons() =>
        GameObject.Find("EventTalkScene/CanvasBase/UI/BalloonImageRoot")?.Transform.Children.Count(child => child.GameObject.ActiveInHierarchy) ?? 0;
}
