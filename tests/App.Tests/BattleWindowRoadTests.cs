/*
 * Works the battle's continue and pause windows through their buttons and the back key, and checks
 * what each leaves open, spent or frozen. The continue tests start from LoseRoundOne, which sets
 * the player's currency and lets the fighter fall, so they differ only in holding exactly the
 * price or one less. The pause test starts from a running battle instead and ends by retiring from
 * it. Windows are looked up with BattleRoad.Part, which finds hidden ones too, so a test can hold
 * a window before it opens.
 */
using Battle.Controllers;
using Battle.Window;
using Engine;
using Engine.Automation;
using Engine.Hosting;
using Story;

namespace App.Tests;

/// <summary>
/// The battle's windows headless against the stand-in: the continue offer paid for or short of currency, the back
/// key on its windows, and the pause from the back key and from minimising, with a retire from the pause.
/// </summary>
public sealed class BattleWindowRoadTests : IDisposable
{
    /// <summary>
    /// Has to match the price the game asks. The expected texts below spell out 50 and the
    /// shortfall of 1, so they change along with it.
    /// </summary>
    private const int ContinueCost = 50;

    private readonly StandInProcess standIn = new();

    [Fact]
    public void A_continue_paid_with_exactly_the_price_takes_it_on_both_sides_and_restores_hp_and_sp()
    {
        using var host = new HeadlessHost();
        using var road = LoseRoundOne(host, ContinueCost, out var driver);
        var offer = BattleRoad.Part<ContinueWindow>()!;
        var confirm = BattleRoad.Part<ConfirmContinueWindow>()!;
        Assert.Contains("<color=#FFDE00>50枚</color>", offer.Info, StringComparison.Ordinal);

        offer.ContinueButton!.Press();
        driver.Step(2);
        Assert.True(confirm.GameObject.ActiveInHierarchy);
        // Holding 50 against a price of 50 is enough: the confirmation opens and the shortfall
        // window stays shut.
        Assert.False(BattleRoad.Part<ConfirmShopWindow>()!.GameObject.ActiveInHierarchy);
        // The viewer shows the holding before and after paying, 50 and 50 - 50 = 0.
        Assert.Equal(("×50", "×0"), (confirm.StoneViewer!.CurrentText, confirm.StoneViewer.AfterText));
        // The back key cancels the confirmation and leaves the offer.
        driver.PressKey(KeyCode.Escape);
        driver.Step();
        Assert.False(confirm.GameObject.ActiveInHierarchy);
        Assert.True(BattleRoad.IsContinueOffered);

        offer.ContinueButton.Press();
        driver.Step(2);
        confirm.ContinueButton!.Press();
        var player = BattleRoad.Battle!.Manager!.Env.Player.Params;
        // The fighter has fallen when the offer opens, so HP back at its base value marks the
        // moment the continue has taken effect.
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => player.CurrentHP.Value == player.BaseHP || road.Errors.Count > 0, maxFrames: 6000));

        Assert.Empty(road.Errors);
        Assert.False(BattleRoad.IsContinueOffered);
        Assert.Equal(player.SP.MaxValue, player.SP.Value);
        // SetStones put 50 on the server and in the client's record, so each side is checked for
        // its own deduction.
        Assert.Equal(0L, road.Stones());
        Assert.Equal(0, Data.PlayerData.Manager.Get()!.Stones);
        // Still no outcome: the battle goes on after the continue, neither won nor retired.
        Assert.Null(road.Outcome);
    }

    [Fact]
    public void One_unit_short_of_the_price_tells_the_shortfall_and_the_shop_closes_back_to_the_offer()
    {
        using var host = new HeadlessHost();
        using var road = LoseRoundOne(host, ContinueCost - 1, out var driver);
        var offer = BattleRoad.Part<ContinueWindow>()!;
        var shortfall = BattleRoad.Part<ConfirmShopWindow>()!;

        offer.ContinueButton!.Press();
        driver.Step(2);

        Assert.True(shortfall.GameObject.ActiveInHierarchy);
        Assert.False(BattleRoad.Part<ConfirmContinueWindow>()!.GameObject.ActiveInHierarchy);
        // The player holds 50 - 1 = 49, so the text names a shortfall of 1.
        Assert.Contains("が<color=#FFDE00>1枚</color>足りません", shortfall.Info, StringComparison.Ordinal);
        shortfall.BuyButton!.Press();
        driver.Step(2);
        // The stand-in's new player has no birthday yet, so the pop-up shop asks it first.
        var shop = shortfall.ShopWindow!.BirthdayWindow;
        StandInProcess.StepUntil(driver, () => shop.IsOpen, maxFrames: 600);
        shop.Close();
        driver.Step(3);
        // Closing the shop must take the shortfall window with it, leaving the offer as the window
        // to answer.
        Assert.False(shop.IsOpen || shortfall.GameObject.ActiveInHierarchy);
        Assert.True(BattleRoad.IsContinueOffered);
        Assert.Equal(ContinueCost - 1, road.Stones());
    }

    [Fact]
    public void Minimising_pauses_the_story_battle_the_back_key_resumes_and_pauses_it_and_a_retire_from_the_pause_shows_no_tip()
    {
        using var host = new HeadlessHost();
        // Nobody taps in this test, so the built-up fighter is used to outlast the wait for the
        // pause button.
        using var road = BattleRoad.Start(host, standIn, builtUp: true, out var driver);
        var pauseButton = BattleRoad.Part<global::Battle.UI.PauseButton>()!;
        var window = BattleRoad.Part<PauseWindow>()!;
        var speed = BattleRoad.Part<GameSpeedController>()!;
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => pauseButton.GameObject.ActiveInHierarchy, maxFrames: 6000));

        host.RaisePause(true);
        // The app comes back at once, yet the battle must stay paused until the player resumes it.
        host.RaisePause(false);
        // Taken after the pause, so the 60 frames stepped next must not move the game time at all.
        var frozenAt = Time.CurrentTime;
        var phase = BattleRoad.Battle!.Manager!.Phase.CurrentPhase;
        driver.Step(60);
        Assert.True(window.IsOpen && speed.IsPause);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(frozenAt, Time.CurrentTime);
        // Compares the instance, so even a change to a new phase of the same type would fail.
        Assert.Same(phase, BattleRoad.Battle.Manager.Phase.CurrentPhase);

        driver.PressKey(KeyCode.Escape);
        driver.Step();
        Assert.False(window.IsOpen || speed.IsPause);
        Assert.True(Time.TimeScale > 0f);
        driver.PressKey(KeyCode.Escape);
        driver.Step();
        // The second press pauses again, which the retire below needs, as its button belongs to
        // the pause window.
        Assert.True(window.IsOpen && speed.IsPause);

        window.RetireButton!.Press();
        driver.Step(2);
        var retire = BattleRoad.Part<ConfirmRetireWindow>()!;
        retire.RetireButton!.Press();
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => road.Outcome is not null || road.Errors.Count > 0, maxFrames: 600));
        // GiveUp closes a defeat tip when one shows after the same confirmation; reached from the
        // pause, the tip must stay hidden.
        Assert.False(retire.LoseTipsWindow!.GameObject.ActiveInHierarchy);
        Assert.StartsWith("lost", road.Outcome, StringComparison.Ordinal);
        BattleRoad.Within(road, () => StandInProcess.StepUntil(driver, () => GameObject.FindObjectOfType<StoryScene>()?.Context is not null || road.Errors.Count > 0, maxFrames: 20000));
        Assert.Empty(road.Errors);
        Assert.Equal(0L, road.UnfinishedBattles());
        // The retire began at a time scale of 0, so this shows that the pause does not carry over
        // into the story screen.
        Assert.Equal(1f, Time.TimeScale);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>A player holding <paramref name="stones"/> who presses nothing falls in the first round; the continue offer is open.</summary>
    private BattleRoad LoseRoundOne(HeadlessHost host, int stones, out GameDriver driver)
    {
        var road = BattleRoad.Start(host, standIn, builtUp: false, out driver);
        // Possible only after the start, as it needs the signed-in player's ID and client record,
        // and done before the fighter falls so that the offer meets this amount.
        road.SetStones(stones);
        // A lambda cannot capture an out parameter, so the wait uses a local copy.
        var stepping = driver;
        // Every marker is let pass, so the fighter falls in the first round.
        BattleRoad.Within(road, () => StandInProcess.StepUntil(stepping, () => BattleRoad.IsContinueOffered || road.Errors.Count > 0, BattleRoad.FrameLimit));
        Assert.Empty(road.Errors);
        return road;
    }
}
