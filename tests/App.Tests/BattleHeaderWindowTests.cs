using Battle.UI;
using BattleHarness;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// The battle header and the announcements in the window against the stand-in with the sample art: the start
/// announcement, the header in place with both HP bars and a red trail, a status popup opened by a press, and the
/// victory; each shot saved.
/// </summary>
public sealed class BattleHeaderWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void The_start_announcement_the_header_with_a_red_trail_a_status_popup_and_the_victory_are_shown()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn);
        var hub = road.WaitForBattle().Manager!;
        var checks = new BattleFrameChecks(driver, host);
        var transitions = BattleRoad.Part<TransitionDirector>()!;
        var header = BattleRoad.Part<HeaderStatic>()!;
        var start = transitions.Transform.Find("BattleStart")!.GameObject;

        driver.StepUntil(() => start.ActiveSelf, maxFrames: 1200);
        driver.Step(20);
        checks.Shoot("battle-start-announcement.png");
        driver.StepUntil(() => !start.ActiveSelf, maxFrames: 300);
        Assert.Equal(0f, ((Engine.UI.RectTransform)BattleRoad.Part<Header>()!.Transform).AnchoredPosition.Y);

        var enemy = hub.Env.Enemy!.Params;
        // With the bar full before, the main gauge would drop to 0.55 under a trail still near 1,
        // a gap of about 0.45 against the 0.2 asked.
        enemy.CurrentHP.Value = enemy.BaseHP * 0.55f;
        driver.Step(3);
        var gauge = header.EnemyHPGauge!.ActiveGauge!;
        Assert.True(gauge.RedGauge!.FillAmount > gauge.MainGauge!.FillAmount + 0.2f);
        checks.Shoot("battle-header-red-trail.png");

        hub.Env.Player.Params.Status.Atk.Add(30f, 3);
        hub.Env.Player.Params.Status.Def.Add(-15f, 3);
        driver.Step(70);
        var icon = header.Player!.Status!.Icons[0];
        host.SyntheticInput.MovePointer(GameDriver.CenterOf(icon.GameObject));
        // The press is held through the shot, as the popup must close again on release; releasing
        // also frees the pointer for the tapper below.
        host.SyntheticInput.PressPointer();
        driver.StepUntil(() => header.Player.StatusDetail!.GameObject.ActiveSelf, maxFrames: 30);
        driver.Step(3);
        checks.Shoot("battle-status-popup.png");
        host.SyntheticInput.ReleasePointer();
        driver.StepUntil(() => !header.Player.StatusDetail!.GameObject.ActiveSelf, maxFrames: 30);

        var victory = transitions.Transform.Find("BattleWin")!.GameObject;
        var tapper = new PointerTapper(host);
        var saved = false;
        tapper.StepUntil(() =>
        {
            // The shot waits until the victory animation is past 40%, and `saved` keeps it to one.
            if (victory.ActiveSelf && !saved && victory.GetComponent<Engine.Animation.Animator>()!.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.4f)
            {
                checks.Shoot("battle-victory.png");
                saved = true;
            }
            // A loss or an error ends the walk early, so the asserts below report it without
            // running to the frame limit.
            return saved || road.Errors.Count > 0 || road.Outcome?.StartsWith("lost", StringComparison.Ordinal) == true;
        }, BattleRoad.FrameLimit);
        Assert.Empty(road.Errors);
        Assert.True(saved, road.Outcome);
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();
}
