extern alias StandInAssembly;
using Common;
using Engine.Automation;
using Event;
using Microsoft.Extensions.DependencyInjection;
using StandInAssembly::StandIn.Players;

namespace App.Tests;

/// <summary>
/// The weekday tab in the window against the stand-in server, its clock pinned to a Wednesday evening in Japan, for
/// a player holding three weekday keys: the banners, the key window, Friday opened with a key and its stage list, and
/// a stage's battle detail with the deck pop-up turning to another deck; each step saved as a screenshot.
/// </summary>
public sealed class WeekdayEventWindowTests : IDisposable
{
    /// <summary>
    /// The item id of the weekday key, granted to the player in EnterEvents.
    /// </summary>
    private const int Key = 5105001;

    // 21:00 on Wednesday 3 June 2026 in Japan.
    private readonly StandInProcess standIn = new(new ShiftedClock(new DateTimeOffset(2026, 6, 3, 12, 0, 0, TimeSpan.Zero)));
    /// <summary>
    /// Handed to the entry helper in EnterEvents, then watched by the test's waits.
    /// </summary>
    private readonly List<Exception> errors = [];

    [WindowFact]
    public void The_weekday_tab_opens_friday_with_a_key_and_a_stage_s_deck_pop_up_turns_to_another_deck()
    {
        using var host = TestWindow.Open(App.Dialogs.DialogShowcase.SceneName);
        var driver = new GameDriver(host);
        var screen = EnterEvents(driver);
        var manager = screen.WindowManager!;
        driver.Click(manager.DailyEventButton!.GameObject);
        driver.Step(20);
        var daily = manager.DailyEventWindow!;
        var top = daily.TopWindow!;
        Assert.Equal(7, top.Banners.Count);
        // Banner indexes follow the weekday with Monday as 1, so 3 is Wednesday, open on the
        // pinned date, and 5 is Friday, which needs a key.
        var wednesday = top.Banners.Single(banner => banner.MyIndex == 3);
        Assert.Equal((true, "3"), (wednesday.RemainDisplayObject!.ActiveSelf, wednesday.RemainCountText!.Content));
        Assert.Equal("毎週金曜日開催", top.Banners.Single(banner => banner.MyIndex == 5).RemainDate);
        driver.SaveScreenshot(Artifacts.Screenshot("event-weekday.png"));

        driver.Click(top.Banners.Single(banner => banner.MyIndex == 5).GetMyButtn()!.GameObject);
        driver.Step(10);
        var key = daily.ConfirmUseKeyWindow!;
        // The count of 3 is the key that comes with a new account plus the two added in
        // EnterEvents.
        Assert.Equal(("金曜日の修練を解放しますか？", "( 所持数 : 3 )"), (key.ChapterName!.Content, key.ItemNum!.Content));
        driver.SaveScreenshot(Artifacts.Screenshot("event-weekday-key.png"));
        driver.Click(key.UseButton!.GameObject);
        // A closed key window is not enough: a lock may still be held while the game works, so the
        // wait also needs every lock released before the next click.
        StandInProcess.StepUntil(driver, () => (!key.GameObject.ActiveSelf && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        Assert.Empty(errors);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("event-weekday-opened.png"));

        // The same banner now leads to the stage list, where the first click, before the key was
        // used, led to the key window.
        driver.Click(top.Banners.Single(banner => banner.MyIndex == 5).GetMyButtn()!.GameObject);
        var select = daily.SelectWindow!;
        // The select window's banners are filled after the click, so the wait looks for at least
        // one, which the later click on the first stage also needs.
        StandInProcess.StepUntil(driver, () => (select.StageBanners.Count > 0 && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        Assert.Empty(errors);
        driver.Step(10);
        Assert.Equal("∞", select.RemainCount!.Content);
        driver.SaveScreenshot(Artifacts.Screenshot("event-weekday-stages.png"));

        driver.Click(select.RewardButton!.GameObject);
        var rewards = select.RewardWindow!;
        StandInProcess.StepUntil(driver, () => (rewards.DisplayBase!.ActiveSelf && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        driver.Step(10);
        Assert.Equal(2, rewards.Parent!.Children.Count);
        driver.SaveScreenshot(Artifacts.Screenshot("event-weekday-rewards.png"));
        driver.Click(rewards.CloseButton!.GameObject);
        driver.Step(5);
        driver.Click(select.DetailButton!.GameObject);
        driver.Step(10);
        Assert.StartsWith("金曜日は…", select.DetailWindow!.HeadlineText!.Content, StringComparison.Ordinal);
        driver.SaveScreenshot(Artifacts.Screenshot("event-weekday-explanation.png"));
        driver.Click(select.DetailWindow.CloseButton!.GameObject);
        driver.Step(5);

        driver.Click(select.StageBanners[0].GetButton()!.GameObject);
        var detail = screen.BattleDetailWindow!;
        StandInProcess.StepUntil(driver, () => (detail.GameObject.ActiveSelf && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        driver.Step(20);
        driver.Click(detail.DeckButton!.GameObject);
        var decks = detail.DeckSelectWindow!;
        // The deck window being visible does not mean its decks are ready; WaitLoad must also have
        // cleared before the list is read.
        StandInProcess.StepUntil(driver, () => (decks.Window!.ActiveSelf && !decks.WaitLoad && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        Assert.Empty(errors);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("event-deck.png"));
        // The position found in the deck list also picks the button, so both lists must share one
        // order. Without deck 2 the index would be -1 and the next line would throw.
        var other = decks.CurrentDeckList.FindIndex(deck => deck.DeckID == 2);
        var chosen = decks.CurrentDeckList[other].DeckID;
        driver.Click(decks.DeckButtonList[other].GameObject);
        // Nine frames are few enough to picture the deck while it is still turning; the wait below
        // then runs until the token is null, which marks the end of the turn.
        driver.Step(9);
        driver.SaveScreenshot(Artifacts.Screenshot("event-deck-turning.png"));
        driver.StepUntil(() => decks.EventDeck!.Token is null, maxFrames: 120);
        driver.Step(10);
        driver.SaveScreenshot(Artifacts.Screenshot("event-deck-turned.png"));
        driver.Click(decks.CloseButton!.GameObject);
        StandInProcess.StepUntil(driver, () => (!decks.GameObject.ActiveSelf && !CommonModule.IsAnyLocked) || errors.Count > 0, maxFrames: 900);
        Assert.Empty(errors);
        // The deck picked in the pop-up must have reached the event scene itself once the pop-up
        // is closed.
        Assert.Equal(chosen, screen.SelectDeckID);
    }

    public void Dispose() => standIn.Dispose();

    /// <summary>
    /// Enters the event scene with a seeded player. The callback receives the player's id and
    /// writes the keys and the deck in one transaction, so they are stored together or not at all.
    /// </summary>
    private EventScene EnterEvents(GameDriver driver)
    {
        var screen = EventWindowEntry.Enter(driver, standIn, errors, playerId =>
            standIn.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection =>
            {
                standIn.Services.GetRequiredService<PlayerStateStore>().AddItem(connection, playerId, Key, 2); // one comes with a new account
                // The second deck holds the first deck's cards the other way round, so the pop-up has a deck to turn to.
                for (var slot = 1; slot <= 8; slot++)
                {
                    // Skill ids run down as slots run up: slot 1 gets 101008 and slot 8 gets
                    // 101001.
                    PlayerDatabase.Execute(
                        connection, "INSERT INTO player_decks VALUES ($p, 100001, 2, 'デッキ2', $slot, $skill)",
                        ("$p", playerId), ("$slot", slot), ("$skill", 101009 - slot));
                }
                // The transaction takes a function with a result; this one has nothing to report,
                // and the 0 is not read here.
                return 0;
            }));
        StandInProcess.StepUntil(driver, () => !CommonModule.IsAnyLocked || errors.Count > 0, maxFrames: 900);
        Assert.Empty(errors);
        driver.Step(20);
        return screen;
    }
}
