/*
 * Drives the advice window by its buttons inside the placed skill screen and checks what reaches
 * the rest of it. Opening shows a proposal, retry moves to the next kind, OK writes the proposal
 * to the owned deck, and the back key closes without writing. The deck and list viewers are read
 * afterwards to see that they follow the owned data. Steps between presses let the animations run,
 * so their counts matter.
 */
using Common;
using CommonUI.DeckEditor;
using Data;
using SkillScene;
using Owned = Data.Player;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The advice deck in the screen's layout: ten N cards 1 to 10 of fighter 100001 (each costing its id modulo 10),
/// cards 1 to 4 in the shown deck.
/// </summary>
public sealed class AdviceDeckViewerTests : SkillScreenTest
{
    private readonly IconTouchControl touch;
    private readonly AdviceDeckViewer advice;

    public AdviceDeckViewerTests()
    {
        foreach (var id in Enumerable.Range(1, 10))
        {
            Card(id);
        }
        // The fighter is selected and the cards are created before the screen is placed, since the
        // placed deck refers to cards 1 to 4 of this fighter.
        PlayerData.Manager.Get()!.SelectedCharacterID = 100001;
        touch = PlaceScreen([1, 2, 3, 4]);
        advice = touch.GameObject.GetComponentInChildren<AdviceDeckViewer>(includeInactive: true)!;
        advice.Initialize(new LookupAssetLoader());
    }

    private DeckViewer Deck => touch.GameObject.GetComponentInChildren<DeckViewer>(includeInactive: true)!;

    private ChangeViewer List => touch.GameObject.GetComponentInChildren<ChangeViewer>(includeInactive: true)!;

    [Fact]
    public void Ok_turns_the_slots_over_to_the_rarity_proposal_and_the_list_and_the_average_cost_follow()
    {
        advice.ActiveButton!.Press();
        Step(1);
        Assert.True(advice.IsShown);
        // One rarity: the later card in the store first.
        Assert.Equal([10, 9, 8, 7, 6, 5, 4, 3], advice.GetSkillIconList().Select(icon => icon.Skill!.SkillID));

        advice.OkButton!.Press();
        // Enough frames for the slots to finish turning over; the window is closed and the deck
        // settled only after that.
        Step(90);

        Assert.False(advice.IsShown);
        Assert.Equal([10, 9, 8, 7, 6, 5, 4, 3], Owned.Deck.Manager.Get(100001, 1)!.Cards.Select(card => card.SkillID));
        Assert.Equal([10, 9, 8, 7, 6, 5, 4, 3], Deck.GetDeckSet()!.IconList.Select(icon => icon.Skill!.SkillID));
        // Eight of the ten cards are now in the deck, so cards 1 and 2, which were in it before,
        // come back to the list.
        Assert.Equal([1, 2], List.Icons.Where(icon => icon.GameObject.ActiveSelf).Select(icon => icon.Skill!.SkillID).Order());
        // (0 + 9 + 8 + 7 + 6 + 5 + 4 + 3) / 8 = 5.25, up to the next tenth.
        Assert.Equal("5.3", Deck.AverageCost);
    }

    [Fact]
    public void A_retry_turns_the_cards_under_a_lock_and_gives_the_back_key_back_and_close_keeps_the_deck()
    {
        advice.ActiveButton!.Press();
        Step(1);

        advice.RetryButton!.Press();
        // Read before a single frame passes: the kind has already changed, the back key is off and
        // the lock is held, so no other input can cut into the turn.
        Assert.Equal((AdviceType.Strategy, false, true), (advice.Type, CommonModule.BackKey.IsEnabled, CommonModule.IsAnyLocked));
        Step(90);
        Assert.Equal((true, false), (CommonModule.BackKey.IsEnabled, CommonModule.IsAnyLocked));
        // Works only because the turn has given the back key back; it closes the window and drops
        // the proposal.
        CommonModule.BackKey.Back();
        Step(1);

        Assert.False(advice.IsShown);
        Assert.Equal([1, 2, 3, 4], Owned.Deck.Manager.Get(100001, 1)!.Cards.Select(card => card.SkillID));
    }

    [Fact]
    public void The_button_opens_nothing_in_change_mode()
    {
        // Change mode is entered directly on the deck, without choosing a card, as the advice
        // button only has to see the mode.
        Deck.ChangeDeckIconMoveMode(true);
        advice.ActiveButton!.Press();
        Step(1);

        Assert.False(advice.IsShown);
    }
}
