extern alias StandInAssembly;
using App.PVPMatching;
using Common;
using Common.Tutorial;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using PVPBattle;
using PVPBattleLoad;
using Result.Common;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>A PVP battle in the window: from the PVP top's battle button through matching, the versus screen and the battle to the result and back to the PVP top.</summary>
public sealed class PVPBattleWindowTests : IDisposable
{
    /// <summary>
    /// A fresh server for each test, as xUnit creates a new instance of the class each time. Rooms
    /// and tutorial changes therefore do not carry over between tests.
    /// </summary>
    private readonly StandInProcess server = new();

    [WindowFact]
    public void A_bot_battle_runs_from_the_matching_through_versus_battle_and_result_to_the_pvp_top()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        var errors = new List<Exception>();
        SearchAlone(driver, errors);
        var versus = GameObject.FindObjectOfType<PVPBattleLoadScene>()!;
        // Kept in a local because the battle's context is reached through it while the versus
        // screen gives way to the battle.
        var loading = versus.Context!;
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-battle-versus.png"));
        Assert.True(loading.BotBattle);
        Assert.NotNull(versus.Player!.Image!.Body);
        Assert.NotNull(versus.Enemy!.Image!.Body);

        // The pattern fails while BattleContext is null, so the wait covers both its creation and
        // the end of the synchronisation. The limit of 60 × 60 × 2 is 7,200 frames, two minutes at
        // 60 frames a second.
        StandInProcess.StepUntil(driver, () => loading.BattleContext is { SyncComplete: true } || errors.Count > 0, maxFrames: 60 * 60 * 2);
        Assert.Empty(errors);
        var battle = GameObject.FindObjectOfType<PVPBattleScene>()!;
        Assert.True(battle.Context!.Net!.IsConnected);
        driver.Step(240);
        var checks = new BattleFrameChecks(driver, host);
        checks.Shoot("pvp-battle-fight.png");
        checks.AssertClean();
        // Shows that the enemy is being driven by the AI in the first round, as a bot battle
        // needs.
        Assert.True(battle.Context.Env.RoundData[0].EnemyAI.IsActive);
        // The bot's first blow ends it, so the road does not wait out the whole clock.
        battle.Context.Env.Player.Params.CurrentHP.Value = 1f;

        // The fight is still played out after the health is cut, so the limit is a generous 36,000
        // frames, ten minutes at 60 frames a second.
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<ResultManager>() is not null || errors.Count > 0, maxFrames: 60 * 60 * 10);
        Assert.Empty(errors);
        var manager = GameObject.FindObjectOfType<ResultManager>()!;
        // The result can take two courses: it plays to its end, or it stops at the tips shown
        // after a defeat. Waiting for the end alone would hang on the tips, which need a click
        // before the rest plays.
        StandInProcess.StepUntil(driver, () => manager.IsPlayEnded || driver.Find("ResultScene/LoseTips").ActiveSelf, maxFrames: 3600);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-battle-result.png"));
        if (driver.Find("ResultScene/LoseTips").ActiveSelf)
        {
            driver.Click("ResultScene/LoseTips/Window/Ok");
            StandInProcess.StepUntil(driver, () => manager.IsPlayEnded, maxFrames: 600);
        }
        driver.Step(10);

        // The bot's profile opens without follow buttons: there is nobody to follow.
        var rival = manager.Rival!;
        // Input locks may outlast the result's animation, and the click on the rival should come
        // only after they are released.
        StandInProcess.StepUntil(driver, () => !CommonModule.IsAnyLocked, maxFrames: 600);
        driver.Click(rival.DetailButton!.GameObject);
        StandInProcess.StepUntil(driver, () => rival.Viewer!.IsPanelShown, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-battle-result-bot-profile.png"));
        var control = rival.Viewer!.StatusControl!;
        // ActiveInHierarchy also counts a button as hidden when a parent is inactive, so the check
        // holds whichever object was switched off.
        Assert.Equal((false, false), (control.FollowButton!.GameObject.ActiveInHierarchy, control.ReleaseButton!.GameObject.ActiveInHierarchy));
        driver.Click(rival.Viewer.ClosingButton!.GameObject);
        driver.Step(10);

        driver.Click("ResultScene/Screen/Next");
        // FromBattle tells this PVP top from the one the test started on, so the wait proves a
        // return from the battle.
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is { FromBattle: true }, maxFrames: 3600);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-battle-top.png"));
        Assert.Empty(errors);
    }

    /// <summary>
    /// Covers a connection cut by the server during the fight: the player is told, no verdict is
    /// recorded, and the single button leads to the title.
    /// </summary>
    [WindowFact]
    public void A_server_close_mid_battle_opens_the_connection_lost_dialog_whose_ok_leads_to_the_title()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        var errors = new List<Exception>();
        SearchAlone(driver, errors);
        // SearchAlone stops at the versus screen, so this waits on until the battle scene has a
        // synchronised context. Closing the room before that would not test a loss in mid-battle.
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPBattleScene>()?.Context is { SyncComplete: true } || errors.Count > 0, maxFrames: 60 * 60 * 2);
        Assert.Empty(errors);
        var battle = GameObject.FindObjectOfType<PVPBattleScene>()!;
        driver.Step(120);

        var room = battle.Context!.MatchingData!.RoomID;
        // The room is found by its id together with the player's id and closed from the server's
        // side, so the client has to notice the loss by itself.
        server.Services.GetRequiredService<StandInAssembly::StandIn.PVP.GameServer>().Rooms.Of(room, Data.PlayerData.Manager.Get()!.PlayerID)!.Close();
        StandInProcess.StepUntil(driver, () => Dialog() is not null, maxFrames: 1200);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-battle-connection-lost.png"));
        Assert.Equal(PVPBattleScene.ConnectionLostMessage, Dialog()!.Message);
        // A lost connection must not count as a win or a defeat, so the verdict is still unset.
        Assert.Null(battle.Verdict);

        // Single also asserts that the dialog offers exactly one button, leaving no way back into
        // the battle.
        driver.Click(Dialog()!.Buttons.Single().GameObject);
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<Title.TitleScene>() is not null, maxFrames: 1800);
        Assert.Empty(errors);
    }

    /// <summary>
    /// Checks that the tutorial's battle runs without a connection, yet its finish still reaches
    /// the server: the step is marked on the device and two boxes are stored in the database.
    /// </summary>
    [WindowFact]
    public void The_tutorial_s_bot_battle_connects_nowhere_and_its_finish_marks_the_step_and_gives_two_boxes()
    {
        using var host = TestWindow.Open(PVPMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        var errors = new List<Exception>();
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null, maxFrames: 7200);
        SceneErrors.Listen(errors);
        StandInProcess.StepUntil(driver, () => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, maxFrames: 1800);
        var player = Data.PlayerData.Manager.Get()!;
        // The road lets the player past the first match; it is opened again on the server and on this device.
        var steps = player.TutorialStatus!.ToCharArray();
        // The status is a string with one character per step, and the step with enum value n
        // stands at index n - 1. Writing '0' marks it as not completed.
        steps[(int)TutorialStatus.BattleWin - 1] = '0';
        player.TutorialStatus = new string(steps);
        // The same string goes to the server, so both sides agree that the step is open and its
        // later completion is a real change.
        server.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_state SET tutorial_status = $s WHERE player_id = $p", ("$s", player.TutorialStatus), ("$p", player.PlayerID)));
        Orvik.SceneManagement.SceneController.ChangeScene(TutorialPVPMatchingSceneContext.SceneName, new TutorialPVPMatchingSceneContext());

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPBattleScene>()?.Context is { SyncComplete: true } || errors.Count > 0, maxFrames: 60 * 60 * 2);
        Assert.Empty(errors);
        var battle = GameObject.FindObjectOfType<PVPBattleScene>()!;
        var context = battle.Context!;
        Assert.Equal((Common.BattleType.TutorialPVP, false), (context.Env.Stage.ShareData.BattleType, context.Net!.IsConnected));
        driver.Step(120);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-tutorial-battle.png"));
        Assert.False(battle.IsConnectionLost);
        // After 120 frames of battle no ping time has been recorded, which backs up the
        // disconnected state checked above.
        Assert.Empty(context.InGameNet!.pingTimeList);
        // The bot's first blow ends it.
        context.Env.Player.Params.CurrentHP.Value = 1f;

        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<ResultManager>() is not null || errors.Count > 0, maxFrames: 60 * 60 * 10);
        Assert.Empty(errors);
        // The result screen appears before the step is marked, so this waits separately. It reads
        // the player object whose status was reset above.
        StandInProcess.StepUntil(driver, () => player.IsCompleted(TutorialStatus.BattleWin) || errors.Count > 0, maxFrames: 1200);
        Assert.Empty(errors);
        var database = server.Services.GetRequiredService<PlayerDatabase>();
        // Read from the server's database and not from the device, so it proves that the boxes
        // were really granted.
        Assert.Equal(2, database.InTransaction(connection => TreasureSlots.Of(connection, player.PlayerID)).Count);
        // Checked again after the result, because a battle that never connects must not be taken
        // for one that lost its connection.
        Assert.False(battle.IsConnectionLost);
    }

    public void Dispose() => server.Dispose();

    /// <summary>Opens the PVP top and searches; nobody else searches, so the matching hands a bot to the versus screen.</summary>
    private static void SearchAlone(GameDriver driver, List<Exception> errors)
    {
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPTop.PVPTopScene>()?.Context is not null, maxFrames: 7200);
        // Listening starts only when the PVP top has its context, so exceptions from the start-up
        // before it are not gathered in this list.
        SceneErrors.Listen(errors);
        StandInProcess.StepUntil(driver, () => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, maxFrames: 1800);
        driver.Step(30);
        driver.Click(driver.Find("PVPTopScene/Actions/Battle"));
        StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<PVPBattleLoadScene>()?.Context is not null, maxFrames: 60 * 60 * 2);
    }

    /// <summary>
    /// Searches anew on each call and returns null when no dialog is open, so it can serve as a
    /// wait condition. Dialogs already destroyed or closing are skipped, since they may still hang
    /// on the canvas for a while.
    /// </summary>
    private static MessageDialog? Dialog() =>
        CommonModule.OverlayCanvas.GameObject.GetComponentsInChildren<MessageDialog>().FirstOrDefault(dialog => !dialog.IsDestroyed && !dialog.IsClosing);
}
