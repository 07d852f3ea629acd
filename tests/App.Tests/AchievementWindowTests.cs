extern alias StandInAssembly;
using Achievement;
using Achievement.UI;
using BattleHarness.Stubs;
using Common;
using Engine;
using Engine.Automation;
using Microsoft.Extensions.DependencyInjection;
using Navigation;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The achievement screen in the window against the stand-in server with the sample art, opened from the home page's
/// menu: the daily missions claimed one and then all, the achievements with a trophy animation and the receive-all
/// window, and the complete list; each step saved as a screenshot.
/// </summary>
public sealed class AchievementWindowTests : IDisposable
{
    private const string Screen = "AchievementScene";

    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_screen_claims_a_mission_then_all_plays_a_trophy_and_lists_the_receive_all()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        driver.StepUntil(() => GameObject.Find(CommonModule.SceneName) is not null);
        var playerId = WindowPlayer.SignIn(driver, standIn);
        // Three hundred wins: every mission of the day can be claimed, and so can the first three win achievements (the
        // third at its last step, with its title) and the sign-in's; the draws' is complete.
        var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
        {
            ProgressCounters.Raise(connection, playerId, ProgressEvents.BattleWon, now, 300);
            ProgressCounters.Raise(connection, playerId, ProgressEvents.GashaDraw, now, 50);
            PlayerDatabase.Execute(connection, "INSERT INTO player_achievements VALUES ($p, 8, 2)", ("$p", playerId));
            return PlayerDatabase.Execute(connection, "INSERT INTO player_achievements VALUES ($p, 5, 3)", ("$p", playerId));
        });
        var errors = SceneErrors.Listen();
        StubScenes.Register();

        WindowPlayer.GoHome(driver, errors);
        driver.Step(10);
        driver.Click($"{MypageSceneContext.SceneName}/Footer/Mission");
        driver.StepUntil(() => (GameObject.FindObjectOfType<AchievementScene>()?.Context is not null && !Engine.Scenes.SceneManager.IsLoaded(SceneRoutes.LoadSceneName)) || errors.Count > 0, maxFrames: 3600);
        Assert.Empty(errors);
        driver.Step(20);
        var scene = GameObject.FindObjectOfType<AchievementScene>()!;
        var missions = scene.MissionWindow!;
        Assert.Equal(3, missions.DontGainCount);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-daily.png"));

        driver.Click(missions.Rows.First().GainButton!.GameObject);
        driver.StepUntil(() => missions.ConfirmWindow!.IsOpen || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-mission-claimed.png"));
        driver.Click($"{Screen}/Mission/ConfirmWindow/Window/OK");
        driver.Step(10);
        driver.Click($"{Screen}/Mission/AllGet");
        driver.StepUntil(() => missions.AllGetWindow!.GameObject.ActiveSelf || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        Assert.Equal(0, missions.DontGainCount);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-daily-all.png"));
        driver.Click($"{Screen}/Mission/AllGetWindow/Window/OK");
        driver.Step(10);

        driver.Click($"{Screen}/AchievementTab");
        driver.Step(10);
        var achievements = scene.AchievementWindow!;
        Assert.Equal(4, achievements.DontGainCount);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-list.png"));

        var row = achievements.Content!.Items.First();
        driver.Click(row.GainButton!.GameObject);
        driver.StepUntil(() => row.PlayingTrophy >= 0 || errors.Count > 0, maxFrames: 1800);
        driver.Step(18);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-trophy.png"));
        driver.StepUntil(() => achievements.ConfirmWindow!.IsOpen || errors.Count > 0, maxFrames: 600);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-claimed.png"));
        driver.Click($"{Screen}/Achievement/ConfirmWindow/Window/OK");
        driver.Step(10);
        // The first win's second step is reached too, so it can be claimed again.
        Assert.Equal(4, achievements.DontGainCount);

        driver.Click($"{Screen}/Achievement/AllGet");
        driver.StepUntil(() => achievements.AllGetWindow!.GameObject.ActiveSelf || errors.Count > 0, maxFrames: 1800);
        driver.Step(10);
        var lines = achievements.AllGetWindow!.ConfirmBannerList.Where(line => line.GameObject.ActiveSelf).ToList();
        Assert.Equal(5, lines.Count);
        Assert.Equal(("百戦錬磨", ""), (lines[^1].NameText, lines[^1].NumText));
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-receive-all.png"));
        driver.Click($"{Screen}/Achievement/AllGetWindow/Window/OK");
        driver.Step(10);
        Assert.Equal(2, achievements.DontGainCount);

        driver.Click($"{Screen}/Achievement/Sort");
        driver.Step(10);
        Assert.Equal(SortType.Completion, scene.CurrentType);
        driver.SaveScreenshot(Artifacts.Screenshot("achievement-complete.png"));
        Assert.Empty(errors);
    }

    public void Dispose() => standIn.Dispose();
}
