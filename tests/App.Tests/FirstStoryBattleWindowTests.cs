using Battle.Stage;
using BattleHarness;
using Common;
using Engine;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// The first story stage (the fight at the gate) in the window against the stand-in, fought by a brand-new player's own
/// fighter and deck, its markers pressed with the real pointer through the X server and a card played whenever the
/// gauge covers one: a screenshot of every moment it passes through (<see cref="BattleMoments"/>) and of the result
/// screen, each battle shot looked over by <see cref="BattleFrameChecks"/>.
/// </summary>
public sealed class FirstStoryBattleWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_first_story_battle_fought_with_real_presses_reads_cleanly_at_every_moment()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool is needed; .ci/run installs it");
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        // The title's start writes the device options' defaults: cut-ins and battle effects on.
        new UtilityOption(Engine.World.Current.Registry.Get<Engine.Device.Preferences>()).Initialize();
        using var road = new BattleRoad(driver, standIn, builtUp: false, stage: (BattleQuestStart.FirstStoryStageID, BattleQuestStart.FirstStoryStage()));
        var shots = new BattleFrameChecks(driver, host);

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<BattleLoad.BattleLoadScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 3600);
        Assert.Empty(road.Errors);
        driver.Step(20);
        shots.Shoot("story1-versus.png");
        var battle = road.WaitForBattle();
        var manager = battle.Manager!;
        var rig = battle.Stage!.QuartetCamera!;
        using var cards = new CardPlayer(manager);

        host.SyntheticInput.Disengage();
        var tapper = new PointerTapper(host, new XFinger(AppLauncher.Title));
        var moments = new BattleMoments(shots, manager, rig, "story1");
        BattleRoad.Within(road, () => tapper.StepUntil(() =>
        {
            moments.Step();
            return BattleRoad.IsContinueOffered || road.Errors.Count > 0 || road.Outcome is not null;
        }, BattleRoad.FrameLimit));
        Assert.Empty(road.Errors);
        Assert.False(BattleRoad.IsContinueOffered, $"A new player pressing every marker on time lost the first story battle; {BattleRoad.State()}");
        Assert.StartsWith("won", road.Outcome, StringComparison.Ordinal);
        StandInProcess.StepUntil(driver, () => BattleRoad.IsResultShown || road.Errors.Count > 0, maxFrames: 3600);
        driver.Step(60);
        // The result screen's panels stand over the battle's last shot: no battle frame to look over.
        driver.SaveScreenshot(Artifacts.Screenshot("story1-result.png"));

        Assert.Empty(road.Errors);
        Assert.True(tapper.Presses > 0, "No marker was pressed.");
        Assert.True(moments.Struck > 0, "The enemy landed no blow.");
        Assert.True(cards.Played > 0, "No card was played.");
        Assert.Contains(moments.Moments, static moment => moment.StartsWith("cutin-", StringComparison.Ordinal));
        Assert.Contains(moments.Moments, static moment => moment.EndsWith(nameof(QuartetCamera.Mode.Finish), StringComparison.Ordinal));
        shots.AssertClean();
    }

    public void Dispose() => standIn.Dispose();
}
