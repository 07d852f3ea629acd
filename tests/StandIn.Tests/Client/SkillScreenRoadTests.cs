/*
 * Plays the skill screen through its rig and checks what the device holds, what it posts and what
 * the server stores. Tests that look at requests note the attempt count first and then read only
 * the calls made after that mark. Card changes go through a chain of helpers: OpenSecondDeck turns
 * to an empty deck, and PutIntoDeck and ChangeInto both start with OpenChange, which brings the
 * screen into change mode. Going back, changing fighter or starting practice then triggers the
 * registration whose slots are compared.
 */
using Common;
using Data;
using Data.Player;
using Engine;
using Engine.Scenes;
using Navigation;
using StandIn.Players;
using StandIn.Tests.Support;
using static StandIn.Tests.Support.SkillScreenRig;

namespace StandIn.Tests.Client;

/// <summary>The skill screen against the stand-in server: entry, the registration on leaving and on a change of fighter, renames, card changes and new marks.</summary>
public sealed class SkillScreenRoadTests : IDisposable
{
    private const string Register = "skill/register_deck.php";

    private readonly SkillScreenRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void From_home_the_screen_shows_the_selected_deck_and_back_sends_one_registration_of_all_three_decks_before_going_home()
    {
        rig.Open();

        Assert.Empty(rig.Client.Errors);
        var screen = rig.Screen;
        var deck = screen.DeckViewer!;
        // SetCount starts at 0 while deck ids start at 1, so index 0 with letter A is deck 1.
        Assert.Equal((First, 0, "A"), (screen.ApeealCharacterId, deck.SetCount, deck.DeckLetter));
        Assert.Equal([101001, 101002, 101003, 101004, 101005, 101006, 101007, 101008], deck.GetDeckSet()!.IconList.Select(icon => icon.Skill!.SkillID));
        Assert.Equal("デッキ1", deck.NameInput!.Text);
        // Only the card outside the deck is listed.
        Assert.Equal(1, screen.ChangeViewer!.GetActiveSkillIconCount());
        Assert.Equal([101009], ShownList());
        // Taken after the screen has opened, so calls made on entry are not counted.
        var before = rig.Client.Clients.Attempts.Count;

        rig.Back();

        // The filter keeps every call under skill/, so a stray rename or new-mark call would fail
        // this as surely as a second registration.
        Assert.Equal([Register], rig.Client.PostedPaths(before).Where(path => path.StartsWith("skill/", StringComparison.Ordinal)));
        var sent = Assert.Single(rig.Sent(Register, before));
        Assert.Equal((long)First, Convert.ToInt64(sent["character_id"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(["1", "2", "3"], ((Dictionary<object, object?>)sent["deck_list"]!).Keys.Cast<string>());
        Assert.Equal([101001L, 101002, 101003, 101004, 101005, 101006, 101007, 101008], Slots(sent, "1"));
        // An empty deck is still sent, as eight zeros, one for each slot.
        Assert.Equal(Enumerable.Repeat(0L, 8), Slots(sent, "2"));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void Picking_the_second_fighter_registers_the_first_fighter_s_decks_first_then_turns_to_its_first_deck_and_leaving_restores_the_first()
    {
        rig.Open();
        var screen = rig.Screen;
        screen.DeckViewer!.CharacterChangeButton!.OnClick.Invoke();
        rig.Client.StepFrames(2);
        var picker = screen.CharacterWindow!.GetCharacterSelectViewer()!;
        var before = rig.Client.Clients.Attempts.Count;

        rig.Click(picker.Buttons.Single(button => button.CharacterId == Second).GameObject);
        rig.Client.StepUntil(() => !screen.IsCharacterChange);
        // The change flag alone is not enough: the icons are read once they have finished their
        // animation and the deck has stopped turning.
        rig.Client.StepUntil(() => screen.DeckViewer.GetDeckSet()!.IconList.All(icon => icon.IsAnimationEnd) && !screen.DeckViewer.GetDeckSet()!.IsTurning);

        // The earliest registration after the mark must carry the first fighter's id, which shows
        // that those decks went out ahead of any for the second fighter.
        var first = rig.Sent(Register, before)[0];
        Assert.Equal((long)First, Convert.ToInt64(first["character_id"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal((Second, Second), (screen.ApeealCharacterId, PlayerData.Manager.Get()!.SelectedCharacterID));
        Assert.Equal([102001, 102002, 102003, 102004, 102005, 102006], screen.DeckViewer.GetDeckSet()!.IconList.Take(6).Select(icon => icon.Skill!.SkillID));
        // This fighter's deck has six cards, so the last two slots hold none; the registration
        // below sends them as 0.
        Assert.All(screen.DeckViewer.GetDeckSet()!.IconList.Skip(6), icon => Assert.Null(icon.Skill));

        rig.Back();
        var last = rig.Sent(Register, before)[^1];
        Assert.Equal((long)Second, Convert.ToInt64(last["character_id"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal([102001L, 102002, 102003, 102004, 102005, 102006, 0, 0], Slots(last, "1"));
        // The selection had moved to the second fighter above, so this value shows that leaving
        // put it back.
        Assert.Equal(First, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// The first name has twelve characters and is cut to ten. In the second, U+1F600 is a
    /// surrogate pair in UTF-16; both halves are dropped and the five characters around it remain.
    /// </summary>
    [Theory]
    [InlineData("あいうえおかきくけこさし", "あいうえおかきくけこ")]
    [InlineData("速攻\U0001F600デッキ", "速攻デッキ")]
    public void A_rename_is_sent_cut_and_without_surrogates_and_stored_on_both_sides(string typed, string sent)
    {
        rig.Open();
        var before = rig.Client.Clients.Attempts.Count;

        EndEdit(typed);

        var call = Assert.Single(rig.Sent("skill/register_deck_name.php", before));
        Assert.Equal(sent, call["deck_name"]);
        Assert.Equal((sent, sent), (rig.Screen.DeckViewer!.NameInput!.Text, Deck.Manager.Get(First, 1)!.DeckName));
        Assert.Equal(sent, StoredName(1));
        // The same text again sends nothing.
        EndEdit(sent);
        // The mark is not renewed, so this counts both edits together and still finds one call.
        Assert.Single(rig.Sent("skill/register_deck_name.php", before));
    }

    [Fact]
    public void A_refused_name_shows_the_server_s_message_and_the_stored_name_comes_back()
    {
        rig.Open();

        EndEdit("バカデッキ");

        var dialog = GameObject.FindObjectOfType<MessageDialog>();
        Assert.NotNull(dialog);
        Assert.Equal(Common.Data.ErrorCode.GetErrorMessage(100012), dialog.Message);
        Assert.Equal(("デッキ1", "デッキ1"), (rig.Screen.DeckViewer!.NameInput!.Text, Deck.Manager.Get(First, 1)!.DeckName));
        Assert.Equal("デッキ1", StoredName(1));
        // The refusal is answered by the dialog alone and does not reach the error list.
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void Cards_put_into_an_empty_deck_and_swapped_by_drag_are_what_the_next_registration_sends()
    {
        var screen = OpenSecondDeck();
        var deck = screen.DeckViewer!;
        // Deck 2 is empty, so all nine cards are listed; the two put in below bring the list down
        // to seven.
        Assert.Equal(9, screen.ChangeViewer!.GetActiveSkillIconCount());

        PutIntoDeck(101003);
        PutIntoDeck(101005);
        Assert.Equal([101003, 101005], Deck.Manager.Get(First, 2)!.Cards.Select(card => card.SkillID));
        Assert.Equal(7, screen.ChangeViewer.GetActiveSkillIconCount());
        Assert.True(CommonModule.BackKey.IsEnabled);

        // In change mode the second slot is held and dropped on the first: the two swap at once.
        OpenChange(101001);
        // Card 101001 serves only to enter change mode. It is never placed, and Cancel below ends
        // the mode, so the deck keeps its two cards.
        var slots = deck.GetDeckSet()!.IconList;
        rig.HoldAndDrag(slots[1].GameObject, Engine.Automation.GameDriver.CenterOf(slots[0].GameObject), holdFrames: 40);
        Assert.Equal((101005, 101003), (slots[0].Skill!.SkillID, slots[1].Skill!.SkillID));
        Assert.Equal([101005, 101003], Deck.Manager.Get(First, 2)!.Cards.Select(card => card.SkillID));
        Assert.True(CommonModule.BackKey.IsEnabled);
        rig.Click(screen.TouchControl!.GameObject.Transform.Find("ChangeDetail/Cancel")!.GameObject);
        var before = rig.Client.Clients.Attempts.Count;

        rig.Back();

        Assert.Equal([101005L, 101003, 0, 0, 0, 0, 0, 0], Slots(Assert.Single(rig.Sent(Register, before)), "2"));
        // Loads the holdings from the server again, so the order checked next is the stored one
        // and not what the drag left on the device.
        rig.ReloadHoldings();
        Assert.Equal([101005, 101003], Deck.Manager.Get(First, 2)!.Cards.Select(card => card.SkillID));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void Under_the_filter_a_changed_slot_turns_over_the_outgoing_card_shows_again_only_when_it_passes_and_back_registers_the_deck()
    {
        var screen = OpenSecondDeck();
        PutIntoDeck(101003);
        PutIntoDeck(101005);
        var panel = screen.ChangeViewer!.FilterSortViewer!;
        rig.Click(panel.OpenButton!.GameObject);
        rig.Click(panel.AttributeList[0].GameObject);
        rig.Click(panel.OkButton!.GameObject);
        // 101007 and 101009 are held back by the filter; 101003 and 101005 are absent because they
        // are in the deck.
        Assert.Equal([101001, 101002, 101004, 101006, 101008], ShownList());

        // 101003 (特殊) leaves the deck and stays out of view; 101001 (武技) goes back to the list in view.
        ChangeInto(101001, slot: 0);
        Assert.Equal([101002, 101004, 101006, 101008], ShownList());
        ChangeInto(101004, slot: 0);
        // 101004 has left the list for the deck, and 101001, which passes the filter, has come
        // back in its place.
        Assert.Equal([101001, 101002, 101006, 101008], ShownList());
        var before = rig.Client.Clients.Attempts.Count;

        rig.Back();

        // Slot 0 changed twice and only its last card is sent; 101005 in slot 1 was not touched.
        Assert.Equal([101004L, 101005, 0, 0, 0, 0, 0, 0], Slots(Assert.Single(rig.Sent(Register, before)), "2"));
        Assert.Equal(8, rig.Preferences.GetInt(Common.Choices.FilterSortData.AttributeKey));
        Assert.Empty(rig.Client.Errors);
    }

    [Fact]
    public void Practice_registers_the_decks_and_changes_straight_to_the_versus_screen_with_the_shown_fighter_and_its_slots()
    {
        rig.Open();
        var practice = rig.Screen.PracticeViewer!;
        var before = rig.Client.Clients.Attempts.Count;

        rig.Click(practice.ActiveButton!.GameObject);
        Assert.True(practice.IsShown);
        rig.Click(practice.YesButton!.GameObject);
        rig.Client.StepUntil(() => SceneManager.IsLoaded(BattleLoadSceneContext.SceneName) || rig.Client.Errors.Count > 0);

        Assert.Empty(rig.Client.Errors);
        // The versus screen is reached without the loading scene in between.
        Assert.False(SceneManager.IsLoaded(SceneRoutes.LoadSceneName));
        Assert.Single(rig.Sent(Register, before));
        Assert.Empty(rig.Sent("battle/begin_battle.php", before));
        var data = practice.Practice!;
        Assert.Equal((First, 1), (data.PlayerData.CharacterData.CharacterID, data.PlayerData.DeckID));
        Assert.Equal(Deck.Manager.Get(First, 1)!.Cards.Select(card => card.SkillID), data.PlayerData.DeckData.Select(card => card.SkillID));
        // Either fighter is accepted as the opponent, so the test does not depend on which one is
        // picked.
        Assert.Contains(data.EnemyData.CharacterData.CharacterID, new[] { First, Second });
    }

    [Fact]
    public void Opening_a_new_card_hides_its_badge_on_every_icon_and_leaving_sends_its_id_once()
    {
        rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "UPDATE player_skills SET new_flg = 1 WHERE player_id = $p AND skill_id = 101002", ("$p", rig.PlayerId)));
        // The mark is set in the database, so the holdings must be loaded again before the screen
        // builds its icons from them.
        rig.ReloadHoldings();
        rig.Open();
        var icon = rig.Screen.DeckViewer!.GetDeckSet()!.IconList[1];
        Assert.True(icon.IsNewShown);

        rig.Click(icon.GameObject);
        Assert.False(icon.IsNewShown);
        Assert.False(Skill.Manager.Get(101002)!.IsNew);
        // Hides the detail directly so that the icon can be tapped a second time; that repeat must
        // not add the id to the list again.
        rig.Screen.DetailViewer!.Detail!.GameObject.SetActive(false);
        rig.Click(icon.GameObject);
        var before = rig.Client.Clients.Attempts.Count;
        rig.Screen.DetailViewer.Detail.GameObject.SetActive(false);

        rig.Back();

        var sent = Assert.Single(rig.Sent("skill/alter_skill_new_flg.php", before));
        Assert.Equal([101002L], ((object[])sent["skill_id_list"]!).Select(id => Convert.ToInt64(id, System.Globalization.CultureInfo.InvariantCulture)));
        // A missing row gives -1, so it cannot pass for a cleared mark.
        Assert.Equal(0, (int)rig.Server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Scalar(
            connection, "SELECT new_flg FROM player_skills WHERE player_id = $p AND skill_id = 101002", ("$p", rig.PlayerId)) ?? -1));
        Assert.Empty(rig.Client.Errors);
    }

    /// <summary>
    /// Stands in for typing: the text is set without raising a change event, then the end-of-edit
    /// event is raised by hand. The wait lasts until the rename is no longer pending, so callers
    /// can read the name on both sides straight away.
    /// </summary>
    private void EndEdit(string typed)
    {
        var input = rig.Screen.DeckViewer!.NameInput!;
        input.SetTextWithoutNotify(typed);
        input.OnEndEdit.Invoke(typed);
        rig.Client.StepUntil(() => !rig.Screen.DeckViewer.IsAlterName);
        rig.Client.StepFrames(2);
    }

    /// <summary>Opens the screen, the lecture done, and turns to the fighter's empty second deck.</summary>
    private SkillScene.SkillScene OpenSecondDeck()
    {
        rig.FinishLecture();
        rig.Open();
        var deck = rig.Screen.DeckViewer!;
        rig.Click(deck.DeckTabs[1].GameObject);
        // The turn is waited out so that callers find the second deck's slots at rest.
        rig.Client.StepUntil(() => !deck.GetDeckSet()!.IsTurning);
        return rig.Screen;
    }

    /// <summary>Opens a list card's detail, starts its change and taps the first empty slot.</summary>
    private void PutIntoDeck(int card)
    {
        OpenChange(card);
        var deck = rig.Screen.DeckViewer!;
        // Cards therefore fill the deck from the left: the first call takes slot 0, the next slot
        // 1. A full deck has no empty slot and makes First throw.
        rig.Click(deck.GetDeckSet()!.IconList.First(icon => icon.Skill is null).GameObject);
        rig.Client.StepUntil(() => rig.Screen.TouchControl!.IsChangeEnd);
    }

    /// <summary>Puts a list card into a slot that holds one: the slot turns over to it.</summary>
    private void ChangeInto(int card, int slot)
    {
        OpenChange(card);
        var icon = rig.Screen.DeckViewer!.GetDeckSet()!.IconList[slot];
        rig.Click(icon.GameObject);
        // Checked right after the tap, since the final state alone would not show that the slot
        // turned over at all.
        Assert.False(icon.IsAnimationEnd);
        rig.Client.StepUntil(() => rig.Screen.TouchControl!.IsChangeEnd);
        Assert.Equal((card, true), (icon.Skill!.SkillID, icon.IsAnimationEnd));
    }

    /// <summary>
    /// Inactive icons are those out of view. The ids are sorted, so comparisons cover which cards
    /// are listed and not their order on screen.
    /// </summary>
    private List<int> ShownList() =>
        [.. rig.Screen.ChangeViewer!.ShownOrder.Where(icon => icon.GameObject.ActiveSelf).Select(icon => icon.Skill!.SkillID).Order()];

    /// <summary>
    /// The card must have exactly one icon in the list, or Single throws. Its detail has to be open
    /// before the change button can be tapped, and change mode is confirmed before a caller touches
    /// a slot.
    /// </summary>
    private void OpenChange(int card)
    {
        var screen = rig.Screen;
        rig.Click(screen.ChangeViewer!.Icons.Single(icon => icon.Skill!.SkillID == card).GameObject);
        Assert.True(screen.DetailViewer!.Detail!.GameObject.ActiveSelf);
        rig.Click(screen.DetailViewer.ChangeButton!.GameObject);
        Assert.True(screen.DeckViewer!.IsChange);
    }

    /// <summary>
    /// The name is read from the deck's slot 0 row, straight from the database, so it does not
    /// depend on what the device believes.
    /// </summary>
    private string StoredName(int deck) => rig.Server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT deck_name FROM player_decks WHERE player_id = $p AND character_id = $c AND deck_id = $d AND slot = 0",
            ("$p", rig.PlayerId), ("$c", First), ("$d", deck));
        return (string)command.ExecuteScalar()!;
    });
}
