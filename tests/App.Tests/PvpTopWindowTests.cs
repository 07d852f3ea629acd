extern alias StandInAssembly;

using App.PvpMatching;
using CommonUI;
using Engine;
using Engine.Automation;
using Engine.Scenes;
using Microsoft.Extensions.DependencyInjection;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>The PVP top in the window: the lobby through the loading screen, its league list, and the promotion presented after a battle that raised the league.</summary>
public sealed class PvpTopWindowTests : IDisposable
{
    /// <summary>
    /// One server for each test, since xUnit makes a new instance of the class for each, so boxes
    /// and points do not carry over.
    /// </summary>
    private readonly StandInProcess server = new();

    /// <summary>
    /// Searches again at each read, so it follows a reload to the new scene, and gives null while
    /// there is none.
    /// </summary>
    private static PVPTop.PVPTopScene? Screen => GameObject.FindObjectOfType<PVPTop.PVPTopScene>();

    [WindowFact]
    public void The_lobby_shows_the_panel_opens_the_league_list_and_presents_a_promotion_after_a_battle()
    {
        using var host = TestWindow.Open(PvpMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        // The lobby takes taps once the loading screen has gone and nothing holds the input.
        StandInProcess.StepUntil(driver, () => !SceneManager.IsLoaded(SceneRoutes.LoadSceneName) && !CommonModule.IsAnyLocked, maxFrames: 1800);
        driver.Step(30);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top.png"));
        Assert.Equal("0", driver.Find<Engine.UI.Text>("PVPTopScene/Player/League/Points/Point").Content);

        driver.Click(driver.Find("PVPTopScene/Actions/Leagues"));
        // Ten icons may be there before building ends, so the scroll position is checked only
        // after both conditions hold.
        StandInProcess.StepUntil(driver, () => Screen!.LeagueViewer!.Icons.Count == 10 && !Screen.LeagueViewer.IsBuilding, maxFrames: 1200);
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-league-list.png"));
        Assert.Equal(0f, Screen!.LeagueViewer!.Scroll!.VerticalNormalizedPosition, 3);
        driver.Click(driver.Find("PVPTopScene/LeagueList/Panel/Close"));
        driver.Step(5);
        Assert.False(Screen.LeagueViewer.GameObject.ActiveSelf);

        driver.Click(driver.Find("PVPTopScene/Actions/Change"));
        driver.Step(20);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-fighter-picker.png"));
        Assert.True(Screen.CharacterWindow!.GameObject.ActiveSelf);
        // Closed before the lobby is left, once the picker has been seen open.
        Screen.CharacterWindow.ClosingButton!.Press();
        driver.Step(5);

        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        // Comes before the reload, so the new visit reads the settled points: 140 before the win,
        // 160 after it.
        Win(player, fromPoints: 140);
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, new PVPTopSceneContext { FromBattle = true });
        // The lobby already open has a context without this flag, so waiting for the flag and not
        // just for a context makes sure the new visit has come.
        StandInProcess.StepUntil(driver, () => Screen?.Context?.FromBattle == true, maxFrames: 7200);
        var change = Screen!.LeagueChangeViewer!;
        Assert.True(change.GameObject.ActiveInHierarchy);
        StandInProcess.StepUntil(driver, () => change.IsSkip, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-promotion.png"));

        driver.Click(driver.Find("PVPTopScene/LeagueChange/Tap"));
        StandInProcess.StepUntil(driver, () => !change.GameObject.ActiveInHierarchy, maxFrames: 600);
        // Read after the promotion has gone, to show that the tap was taken as its end.
        Assert.True(change.IsEndPush);
        Assert.Equal("160", Screen.PlayerViewer!.LeaguePoint!.Content);
    }

    [WindowFact]
    public void The_box_slots_show_every_state_and_a_tap_brings_the_box_window_and_the_instant_unlock_question()
    {
        using var host = TestWindow.Open(PvpMatchingShowcase.SceneName);
        var driver = new GameDriver(host);
        StandInProcess.StepUntil(driver, () => Screen?.Context is not null, maxFrames: 7200);
        var player = Data.PlayerData.Manager.Get()!.PlayerID;
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        server.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            // Past the lobby's box lectures, so the slots show the player's own boxes.
            PlayerDatabase.Execute(connection, "UPDATE player_state SET tutorial_status = $done WHERE player_id = $p", ("$done", new string('1', 45)), ("$p", player));
            // Slot 1, with NULL for the ready time: unlocking has not begun, and the slot is
            // expected to show Close.
            PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, 1, 3, 2, NULL)", ("$p", player));
            // Slot 2 was ready five seconds ago, so it shows Open at once.
            PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, 2, 5, 3, $past)", ("$p", player), ("$past", now - 5));
            // Slot 3 is closed like slot 1, and serves later as the other box while slot 1
            // unlocks. Slot 4 gets no row and is expected to show None.
            PlayerDatabase.Execute(connection, "INSERT INTO player_treasure_boxes VALUES ($p, 3, 9, 5, NULL)", ("$p", player));
            return 0;
        });
        // The client's copy of the status is separate from the server's row, so both are set.
        Data.PlayerData.Manager.Get()!.TutorialStatus = new string('1', 45);
        var visit = new PVPTopSceneContext();
        SceneRoutes.ThroughLoading(PVPTopSceneContext.SceneName, visit);
        // Compares with the very context passed in, as the old lobby's context would satisfy a
        // check for null.
        StandInProcess.StepUntil(driver, () => Screen?.Context == visit, maxFrames: 7200);
        driver.Step(30);
        var boxes = Screen!.BoxViewer!;

        Assert.Equal(
            [PVPTop.Data.BoxStatus.Close, PVPTop.Data.BoxStatus.Open, PVPTop.Data.BoxStatus.Close, PVPTop.Data.BoxStatus.None],
            boxes.BoxIconList.Select(slot => slot.Status));
        boxes.BoxIconList[0].ActiveViewerButton!.Press();
        driver.Step(20);
        Assert.True(boxes.IsOpen);
        Assert.Equal("1:00:00", boxes.OpenText!.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-window.png"));

        boxes.OpenButton!.Press();
        // Both the new status and the closed window are awaited, because the slots are
        // photographed next.
        StandInProcess.StepUntil(driver, () => boxes.BoxIconList[0].Status == PVPTop.Data.BoxStatus.OpenLock && !boxes.IsOpen, maxFrames: 1200);
        driver.Step(70);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-slots.png"));
        // After seventy frames the hour has begun to run down. Matching only the start lets any
        // second from 0:59:59 to 0:59:00 pass.
        Assert.StartsWith("0:59:", boxes.BoxIconList[0].TimeText, StringComparison.Ordinal);

        boxes.BoxIconList[2].ActiveViewerButton!.Press();
        driver.Step(20);
        Assert.Equal(PVPTop.Box.BoxViewer.OtherUnlockingText, boxes.MainText!.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-window-unlocking.png"));
        // With slot 1 unlocking, the button asks for confirmation instead of starting a second
        // unlock.
        boxes.OpenButton.Press();
        driver.Step(20);
        Assert.True(boxes.ConfirmationViewer!.IsOpen);
        driver.SaveScreenshot(Artifacts.Screenshot("pvp-top-box-question.png"));
    }

    /// <summary>
    /// The server is disposed after the window, which closes at the end of the test method.
    /// </summary>
    public void Dispose() => server.Dispose();

    /// <summary>Puts the player at <paramref name="fromPoints"/> and settles a won battle, as the finish call does.</summary>
    private void Win(int playerId, int fromPoints)
    {
        var database = server.Services.GetRequiredService<PlayerDatabase>();
        var settlement = server.Services.GetRequiredService<PvpSettlement>();
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        database.InTransaction(connection =>
        {
            // Replaces the whole row, so nothing but the given points is carried into the
            // settlement.
            PlayerDatabase.Execute(connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 0, 0, 0, 0)", ("$p", playerId), ("$points", fromPoints));
            // Shares the connection and the transaction with the line above, so it sees those
            // points before they are committed.
            return settlement.Settle(connection, playerId, now, 0, 1, null);
        });
    }
}
