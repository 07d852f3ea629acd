/*
 * Exercises changing a deck by tap and by drag on the placed skill screen, along with the detail
 * labels and the new-card badge. A tap goes through IconTouchControl, a drag through the slot's
 * IconMove, and both end in the owned deck, from which slots, list and average cost are checked.
 * Change mode must be opened first, by OpenChange, before a slot can be held or dragged. Drop
 * plays a whole drag, from press to release, on one slot.
 */
using System.Numerics;
using Common;
using CommonUI.DeckEditor;
using Data;
using Engine.UI;
using SkillScene;
using Owned = Data.Player;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The skill screen's layout without its scene: a deck of cards 11 to 14 in its first four slots, cards 21 to 23 in
/// the list, card 21 chosen for a change where a test needs change mode.
/// </summary>
public sealed class DeckAreaTests : SkillScreenTest
{
    private readonly IconTouchControl touch;
    private readonly DeckViewer deck;
    private readonly ChangeViewer list;
    private readonly IconDetailControl labels;

    public DeckAreaTests()
    {
        // Cards for both the deck and the list must exist before PlaceScreen builds the icons.
        // Cards outside the deck end up in the list.
        int[] inDeck = [11, 12, 13, 14];
        foreach (var id in inDeck.Concat([21, 22, 23]))
        {
            Card(id);
        }
        touch = PlaceScreen(inDeck);
        var screen = touch.GameObject;
        deck = screen.GetComponentInChildren<DeckViewer>(includeInactive: true)!;
        list = screen.GetComponentInChildren<ChangeViewer>(includeInactive: true)!;
        labels = screen.GetComponent<IconDetailControl>()!;
    }

    /// <summary>
    /// Read from the deck on each use, so the tests see the icons of the deck shown at that moment.
    /// </summary>
    private IReadOnlyList<SkillIcon> Slots => deck.GetDeckSet()!.IconList;

    /// <summary>
    /// 24 frames fall short of the half second and 36 pass it. The same threshold turns the back
    /// key off, so a short press leaves it on.
    /// </summary>
    [Theory]
    [InlineData(24, false)]
    [InlineData(36, true)]
    public void A_press_on_a_slot_in_change_mode_vibrates_and_frees_the_drag_only_past_half_a_second(int frames, bool vibrates)
    {
        OpenChange(21);
        var move = Slots[0].Move!;

        move.OnPointerDown(new PointerEventData());
        Step(frames);

        Assert.Equal((vibrates, vibrates), (move.IsVibrating, move.CanDrag));
        Assert.Equal(!vibrates, CommonModule.BackKey.IsEnabled);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Letting_go_of_a_held_slot_gives_the_back_key_back_only_once_the_skill_lecture_is_done(bool lectureDone, bool backKey)
    {
        // All 45 flags are set alike, so the test does not depend on which one stands for the
        // lecture.
        PlayerData.Manager.Get()!.TutorialStatus = new string(lectureDone ? '1' : '0', 45);
        OpenChange(21);
        var move = Slots[0].Move!;
        move.OnPointerDown(new PointerEventData());
        // The hold has to pass the threshold first; otherwise the back key would never have been
        // turned off and the release would prove nothing.
        Step(36);

        move.OnPointerUp(new PointerEventData());
        Step(2);

        Assert.False(move.IsVibrating);
        Assert.Equal(IconMove.IdleState, Slots[0].Animator!.GetCurrentAnimatorStateInfo(0).Name);
        Assert.Equal(backKey, CommonModule.BackKey.IsEnabled);
    }

    [Fact]
    public void Outside_change_mode_a_slot_has_no_drag()
    {
        Assert.All(Slots, slot => Assert.False(slot.Move!.Enabled));
        OpenChange(21);
        // Change mode enables dragging only on the four filled slots; the four empty ones stay
        // without it.
        Assert.Equal([true, true, true, true, false, false, false, false], Slots.Select(slot => slot.Move!.Enabled));
    }

    [Fact]
    public void A_slot_dropped_on_another_swaps_the_two_and_the_deck_holds_the_new_order_at_once_and_the_slot_returns_to_its_place()
    {
        OpenChange(21);
        var dragged = Slots[1];
        // Taken before the drag, because Drop moves the icon itself.
        var home = dragged.SelfTransform.AnchoredPosition;

        // The offset of 20 and -30 still lies within the fourth slot, so a drop need not hit its
        // centre.
        Drop(dragged, Slots[3].SelfTransform.AnchoredPosition + new Vector2(20f, -30f));

        // Slots two and four trade cards, 12 for 14, while the icon objects keep their places: the
        // dragged icon goes home and now shows 14.
        Assert.Equal([11, 14, 13, 12], Slots.Take(4).Select(slot => slot.Skill!.SkillID));
        Assert.Equal([11, 14, 13, 12], Owned.Deck.Manager.Get(100001, 1)!.Cards.Select(card => card.SkillID));
        Assert.Equal(home, dragged.SelfTransform.AnchoredPosition);
    }

    /// <summary>
    /// Neither point lies on a slot: the order is kept and change mode stays on, so the player can
    /// try again.
    /// </summary>
    [Theory]
    [InlineData(0f, 400f)]
    [InlineData(-200f, -200f)]
    public void A_slot_dropped_outside_every_slot_changes_nothing(float x, float y)
    {
        OpenChange(21);

        Drop(Slots[1], new Vector2(x, y));

        Assert.Equal([11, 12, 13, 14], Owned.Deck.Manager.Get(100001, 1)!.Cards.Select(card => card.SkillID));
        Assert.True(deck.IsChange);
    }

    [Fact]
    public void A_slot_dropped_past_x_500_acts_as_a_tap_and_takes_the_chosen_card()
    {
        OpenChange(22);

        // One unit past the limit. The third slot held card 13, which gives way to the chosen 22
        // just as if the slot had been tapped.
        Drop(Slots[2], new Vector2(501f, 0f));
        // Lets the exchange play to its end before slots, list and mode are read.
        Step(40);

        Assert.Equal([11, 12, 22, 14], Owned.Deck.Manager.Get(100001, 1)!.Cards.Select(card => card.SkillID));
        Assert.Equal(22, Slots[2].Skill!.SkillID);
        Assert.False(deck.IsChange);
        // The outgoing card is back in the list, the incoming one gone from it.
        Assert.Equal([13, 21, 23], list.Icons.Where(icon => icon.GameObject.ActiveSelf).Select(icon => icon.Skill!.SkillID).Order());
        Assert.True(touch.IsChangeEnd);
    }

    [Fact]
    public void In_change_mode_a_list_card_ignores_taps_and_a_slot_takes_the_chosen_card()
    {
        // A card costs its id modulo 10 here, so the deck averages (1 + 2 + 3 + 4) / 4 = 2.5.
        // After card 23 replaces 11 it is (3 + 2 + 3 + 4) / 4 = 3, shown without a decimal.
        Assert.Equal("2.5", deck.AverageCost);
        OpenChange(23);

        // If this tap counted, card 21 would become the choice; the slot still receives 23
        // afterwards.
        touch.TouchSkillIcon(list.Icons.Single(icon => icon.Skill!.SkillID == 21), IconStatus.Change);
        Assert.True(deck.IsChange);
        touch.TouchSkillIcon(Slots[0], IconStatus.Deck);
        Step(40);

        Assert.Equal([23, 12, 13, 14], Owned.Deck.Manager.Get(100001, 1)!.Cards.Select(card => card.SkillID));
        Assert.Equal("3", deck.AverageCost);
    }

    [Fact]
    public void The_label_button_goes_round_power_level_attribute_and_back_to_none_on_every_icon()
    {
        var shown = new List<(string Label, bool AllShown, bool NoneShown)>();
        for (var i = 0; i < 4; i++)
        {
            labels.ChangeButton!.OnClick.Invoke();
            // Only the filled slots are counted, as an empty slot shows no detail whatever the
            // label is.
            var icons = list.Icons.Concat(Slots.Take(4)).ToList();
            shown.Add((labels.Label, icons.All(icon => icon.IsDetailShown), icons.All(icon => !icon.IsDetailShown)));
        }

        Assert.Equal([("威力", true, false), ("レベル", true, false), ("属性", true, false), ("なし", false, true)], shown);
        Assert.All(Slots.Skip(4), slot => Assert.False(slot.IsDetailShown));
    }

    [Fact]
    public void Opening_a_new_card_hides_its_badge_on_every_icon_and_notes_its_id_once()
    {
        Owned.Skill.Manager.Get(12)!.IsNew = true;
        // The flag was set after the screen was built, so the deck is drawn again to bring the
        // badge up.
        deck.StartDeckList(Owned.Deck.Manager.GetAll());
        Assert.True(Slots[1].IsNewShown);

        touch.TouchSkillIcon(Slots[1], IconStatus.Deck);
        // The second tap finds the card no longer new, and its id must not be noted again.
        touch.TouchSkillIcon(Slots[1], IconStatus.Deck);

        Assert.False(Slots[1].IsNewShown);
        Assert.False(Owned.Skill.Manager.Get(12)!.IsNew);
        Assert.Equal([12], touch.OpenNewSkillList);
    }

    /// <summary>
    /// Follows the player's path: a tap on the list card opens its details, whose change button
    /// starts change mode. The card must be in the list exactly once, or Single throws.
    /// </summary>
    private void OpenChange(int card)
    {
        touch.TouchSkillIcon(list.Icons.Single(icon => icon.Skill!.SkillID == card), IconStatus.Change);
        touch.GameObject.GetComponentInChildren<SkillDetailViewer>(includeInactive: true)!.ChangeButton!.OnClick.Invoke();
        Assert.True(deck.IsChange);
    }

    /// <summary>
    /// The order matters: the press must be held past the half second before the drag is free. The
    /// event data carries no position, so the icon is moved by hand and the release is judged by
    /// where it stands.
    /// </summary>
    private void Drop(SkillIcon icon, Vector2 at)
    {
        var move = icon.Move!;
        move.OnPointerDown(new PointerEventData());
        Step(36);
        move.OnBeginDrag(new PointerEventData());
        icon.SelfTransform.AnchoredPosition = at;
        move.OnEndDrag(new PointerEventData());
        Step(1);
    }
}
