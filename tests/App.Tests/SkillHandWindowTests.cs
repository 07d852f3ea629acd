using Battle.UI;
using Engine;
using Engine.Automation;

namespace App.Tests;

/// <summary>
/// The card hand in the window against the stand-in with the sample art, touched with the real mouse through the X
/// server: the hand raised by a full gauge, a long press's detail, a click that plays a card; each shot saved.
/// </summary>
public sealed class SkillHandWindowTests : IDisposable
{
    private readonly StandInProcess standIn = new();

    [WindowFact]
    public void A_long_press_with_the_mouse_shows_a_card_s_detail_and_a_click_plays_a_card_in_reach()
    {
        Assert.True(XDoTool.IsInstalled, "xdotool is needed; .ci/run installs it");
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        using var road = new BattleRoad(driver, standIn);
        StandInProcess.StepUntil(driver, () => BattleRoad.Battle?.Manager is not null || road.Errors.Count > 0, maxFrames: 3600);
        var hub = road.WaitForBattle().Manager!;
        var checks = new BattleFrameChecks(driver, host);
        var hand = GameObject.FindObjectOfType<SkillIconDirector>()!;
        var icon = hand.SkillIcons[0];
        var detail = hand.GameObject.GetComponentInChildren<SkillDetail>(includeInactive: true)!;

        hub.Env.Player.Params.SP.Value = hub.Env.Player.Params.SP.MaxValue;
        driver.StepUntil(() => hand.SkillIconHands.All(place => ((Engine.UI.RectTransform)place.Transform).AnchoredPosition.X == place.RightPosX), maxFrames: 600);
        driver.Step(10);
        checks.Shoot("battle-hand-raised.png");

        host.SyntheticInput.Disengage();
        CardHand.WaitUntilPlayable(driver, hub, icon);
        var (x, y) = WindowPixel(icon.GameObject);
        XDoTool.PressAt(AppLauncher.Title, x, y, waitForMove: () => driver.Step(3));
        driver.StepUntil(() => detail.GameObject.ActiveSelf, maxFrames: 90);
        driver.Step(5);
        checks.Shoot("battle-card-detail.png");
        Assert.Contains("威力:", detail.Detail!.Content, StringComparison.Ordinal);
        XDoTool.Release();
        driver.StepUntil(() => !detail.GameObject.ActiveSelf, maxFrames: 60);
        Assert.Null(hub.Skill.Requested);

        var requested = false;
        hub.Skill.OnRequest.AddListener(() => requested = true);
        CardHand.WaitUntilPlayable(driver, hub, icon);
        (x, y) = WindowPixel(icon.GameObject);
        XDoTool.ClickAt(AppLauncher.Title, x, y, waitForMove: () => driver.Step(3));
        driver.StepUntil(() => requested, maxFrames: 60);
        Assert.Empty(road.Errors);
        checks.AssertClean();
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>The window pixel (from the top left) of an object's centre.</summary>
    private static (int X, int Y) WindowPixel(GameObject gameObject)
    {
        var point = GameDriver.CenterOf(gameObject);
        return ((int)point.X, (int)(Engine.UI.Canvas.DesignResolution.Y - point.Y));
    }
}
