using BattleHarness;
using Common;
using Engine;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// Three battles in one run of the App, as a player fights them: the first story stage won, then fought again and
/// again through its result's retry. A shot of each battle is saved and looked over (<see cref="BattleFrameChecks"/>):
/// every later battle draws one figure a side, as the first does.
/// </summary>
public sealed class SessionBattlesWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_second_and_third_battle_of_one_run_are_drawn_as_cleanly_as_the_first()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        using var road = new BattleRoad(driver, standIn, builtUp: true, stage: (BattleQuestStart.FirstStoryStageID, BattleQuestStart.FirstStoryStage()));
        var shots = new BattleFrameChecks(driver, host);
        var fought = new List<global::SingleBattle.BattleScene>();

        foreach (var shot in new[] { "battle-first-in-session.png", "battle-second-in-session.png", "battle-third-in-session.png" })
        {
            BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => BattleRoad.Battle is { Manager: not null } next && !fought.Contains(next) || road.Errors.Count > 0, maxFrames: 20000));
            var battle = road.WaitForBattle();
            fought.Add(battle);
            driver.Step(240);
            shots.Shoot(shot);
            var tapper = new PointerTapper(host);
            BattleRoad.Within(road, () => tapper.StepUntil(() => BattleRoad.IsResultShown || BattleRoad.IsContinueOffered || road.Errors.Count > 0, BattleRoad.FrameLimit));
            Assert.Empty(road.Errors);
            Assert.False(BattleRoad.IsContinueOffered, BattleRoad.State());
            road.LeaveResult(shot == "battle-third-in-session.png" ? "Next" : "Retry/Button");
        }

        Assert.Empty(road.Errors);
        shots.AssertClean();
    }

    public void Dispose() => standIn.Dispose();
}
