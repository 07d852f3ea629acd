/*
 * Checks what the card detail offers for a deck card and for a list card, and how the list behaves
 * around it. The constructor registers the cards and points, places the screen and keeps its deck,
 * list and detail viewers. Tests go through Open, which touches a card's icon and confirms that
 * the detail appeared, then press the detail's buttons. A test that alters points or master data
 * does so before Open, so the detail is built from the changed values.
 */
using Common;
using CommonUI.DeckEditor;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The skill screen's card detail and card list in its layout: twenty cards 41 to 60, the first eight in the deck;
/// card 41 and card 50 have the two copies level 2 takes, and the player holds the 20 points it costs.
/// </summary>
public sealed class SkillDetailViewerTests : SkillScreenTest
{
    private readonly IconTouchControl touch;
    private readonly DeckViewer deck;
    private readonly ChangeViewer list;
    private readonly SkillDetailViewer detail;

    public SkillDetailViewerTests()
    {
        var ids = Enumerable.Range(41, 20).ToArray();
        foreach (var id in ids)
        {
            // Two copies are exactly what level 2 takes, so cards 41 and 50 are ready with nothing
            // to spare.
            Card(id, stock: id is 41 or 50 ? 2 : 0);
        }
        SetSkillPoints(20);
        touch = PlaceScreen(ids.Take(8));
        var screen = touch.GameObject;
        deck = screen.GetComponentInChildren<DeckViewer>(includeInactive: true)!;
        list = screen.GetComponentInChildren<ChangeViewer>(includeInactive: true)!;
        detail = screen.GetComponentInChildren<SkillDetailViewer>(includeInactive: true)!;
    }

    /// <summary>
    /// The list holds an icon for deck cards too and hides it, so 20 - 8 = 12 remain active.
    /// </summary>
    [Fact]
    public void Twenty_cards_and_a_full_deck_make_twenty_list_icons_of_which_the_deck_s_eight_stay_hidden()
    {
        Assert.Equal((20, 12), (list.Icons.Count, list.GetActiveSkillIconCount()));
        Assert.All(list.Icons.Take(8), icon => Assert.False(icon.GameObject.ActiveSelf));
        // One rarity throughout: gauge cost (the id's last digit) breaks the ties, and descending reverses them all.
        int[] order = [59, 49, 58, 48, 57, 47, 56, 46, 55, 45, 54, 44, 53, 43, 52, 42, 51, 41, 60, 50];
        // ShownOrder includes the hidden icons. Cards 49 and 59 tie on cost 9 and stand in id
        // order when ascending, so the reversal puts 59 first.
        Assert.Equal(order, list.ShownOrder.Select(icon => icon.Skill!.SkillID));
    }

    [Theory]
    [InlineData(41, IconStatus.Deck, false, true)]
    [InlineData(50, IconStatus.Change, true, true)]
    public void A_deck_card_offers_the_level_up_alone_and_a_list_card_the_change_too(int card, IconStatus status, bool change, bool levelUp)
    {
        Open(card, status);

        // The detail has two level-up buttons; either one being active counts as the level-up
        // being offered.
        var shownLevelUp = (detail.LevelUpButton!.GameObject.ActiveSelf || detail.DeckSkillLevelUpButton!.GameObject.ActiveSelf);
        Assert.Equal((change, levelUp, "20pt", GameTheme.Plain), (detail.ChangeButton!.GameObject.ActiveSelf, shownLevelUp, detail.PointText, detail.PointColor));
    }

    /// <summary>
    /// One point below the 20 needed, with enough copies, makes points the sole shortage. The grey
    /// button stays active and can be pressed, but leads to the warning.
    /// </summary>
    [Fact]
    public void A_short_card_shows_a_grey_button_red_points_and_opens_the_shortage_dialog_instead_of_the_level_up()
    {
        SetSkillPoints(19);
        Open(50, IconStatus.Change);

        var button = detail.LevelUpButton!;
        Assert.Equal((true, GameTheme.Unavailable, GameTheme.Exhausted), (button.GameObject.ActiveSelf, button.GetComponent<Engine.UI.Graphic>()!.Color, detail.PointColor));
        button.OnClick.Invoke();

        Assert.True(detail.WarningViewer!.GameObject.ActiveSelf);
        Assert.False(detail.LevelUpViewer!.IsShown);
    }

    /// <summary>
    /// Attribute 1 shows a power of 100, while attribute 0 shows the NoPower text.
    /// </summary>
    [Theory]
    [InlineData(1, "100")]
    [InlineData(0, SkillDetailFacts.NoPower)]
    public void The_change_panel_s_power_follows_the_card_s_attribute_and_the_list_hides_until_the_panel_closes(int attribute, string power)
    {
        Data.Master.SkillBaseMaster.Manager.Get(50)!.Attribute = attribute;
        Open(50, IconStatus.Change);
        detail.ChangeButton!.OnClick.Invoke();
        var panel = touch.GameObject.GetComponentInChildren<ChangeDetail>(includeInactive: true)!;

        // While the panel is open the list is inactive and the deck is in change mode; cancel has
        // to undo both, or the screen would stay waiting for a slot.
        Assert.Equal((true, power, false, true), (panel.IsOpen, panel.Power, list.GameObject.ActiveSelf, deck.IsChange));
        panel.CancelButton!.OnClick.Invoke();
        Assert.Equal((false, true, false), (panel.IsOpen, list.GameObject.ActiveSelf, deck.IsChange));
    }

    private void Open(int card, IconStatus status)
    {
        // A deck card also has a hidden icon in the list, so the status decides which of its two
        // icons is touched.
        var icons = status == IconStatus.Deck ? deck.GetDeckSet()!.IconList : list.Icons;
        touch.TouchSkillIcon(icons.Single(icon => icon.Skill?.SkillID == card), status);
        Step(1);
        Assert.True(detail.IsShown);
    }
}
