/*
 * Drives the card list's filter and sort panel as a player would and checks the buttons, the
 * stored choices, the sounds and the resulting card order. The constructor registers the cards and
 * readies the sounds; each test then calls Open, which places the screen and sets the field that
 * List, Panel and Shown look everything up through. Press taps a button and runs a frame, Sounding
 * reports which panel sounds an action started, and Stored reads the saved choices. Button changes
 * stay pending in the panel until OK writes them, so many tests compare the buttons with Stored
 * before and after it.
 */
using Boot;
using Common;
using Common.Choices;
using CommonUI.DeckEditor;
using Engine.UI;
using Orvik.Sound;
using Sound.Data;

namespace Game.Tests.SkillScreen;

/// <summary>
/// The card list's filter and sort panel in the screen's layout. All cards are N of level 1: in the deck 11 (特殊,
/// cost 1) and 12 (武技, cost 2); in the list 21 (武技, cost 1), 22 (特殊, cost 2), 23 (暴力, cost 3), 24 (武技,
/// cost 3) and 25 (特殊, cost 3).
/// </summary>
public sealed class FilterSortViewerTests : SkillScreenTest
{
    /// <summary>
    /// Sounding checks this list alone, so a sound outside it would go unnoticed; an ID added here
    /// also gets a clip in the constructor.
    /// </summary>
    private static readonly string[] panelSounds = [SoundIDWork.SEOK, SoundIDWork.SECancel, SoundIDWork.SETabPush, SoundIDWork.SEPopupDelete, SoundIDWork.SEPushNGButton];

    private IconTouchControl touch = null!;

    public FilterSortViewerTests()
    {
        (int Id, int Cost, int Attribute)[] cards = [(11, 1, 0), (12, 2, 1), (21, 1, 1), (22, 2, 0), (23, 3, 2), (24, 3, 1), (25, 3, 0)];
        foreach (var (id, cost, attribute) in cards)
        {
            CardOf(id, Rarity, cost, attribute);
        }
        // Each clip is a long run of silence, so that a sound started by a press is still playing
        // when Sounding asks for it a frame later.
        GameStartup.StartSound(new SoundClipStore(panelSounds
            .ToDictionary(id => "Sound/" + id.ToLowerInvariant() + ".wav", id => Engine.Audio.WavFormat.Write(new float[20000], 1, 1000, id))));
        var ready = SoundManager.Ready(panelSounds);
        // The clips have to be ready before a test presses anything, or the sound checks would
        // find nothing playing.
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
    }

    /// <summary>
    /// Looked up afresh through the touch field at each use, so after a second Open the same
    /// properties refer to the new screen.
    /// </summary>
    private ChangeViewer List => touch.GameObject.GetComponentInChildren<ChangeViewer>(includeInactive: true)!;

    private FilterSortViewer Panel => List.FilterSortViewer!;

    /// <summary>The cards shown in the list, in the order they stand.</summary>
    private int[] Shown => [.. List.ShownOrder.Where(icon => icon.GameObject.ActiveSelf).Select(icon => icon.Skill!.SkillID)];

    /// <summary>
    /// With rarity tied throughout, ascending by cost and then attribute gives 21, 22, 25, 24, 23;
    /// the whole run is then reversed, so even ties come out backwards.
    /// </summary>
    [Fact]
    public void A_first_visit_stores_the_defaults_and_shows_the_cards_outside_the_deck_by_rarity_descending_every_tie_reversed()
    {
        Open();

        // The last value is the order, where 1 means descending; the first five are attribute,
        // rarity, cost, level-up and sort.
        Assert.Equal((0, 0, 0, 0, 0, 1), Stored());
        Assert.Equal((true, false, true, false), (Panel.SortList[0].IsOn, Panel.SortList.Skip(1).Any(button => button.IsOn), Panel.IsSortDownShown, Panel.IsSortUpShown));
        Assert.Equal((false, GameTheme.Unavailable), (Panel.IsClearActive, Panel.ClearButton!.GetComponent<Graphic>()!.Color));
        Assert.Equal(["武技", "暴力", "卑劣", "特殊"], Panel.AttributeList.Select(button => button.Label));
        Assert.Equal(["レアリティ", "コスト", "属性", "レベル", "威力", "入手"], Panel.SortList.Select(button => button.Label));
        // Ascending: cost, then attribute; descending reverses it whole.
        Assert.Equal([23, 24, 25, 22, 21], Shown);
        Assert.False(Panel.IsOpen);
    }

    /// <summary>
    /// The first and fourth of four buttons give 8 + 1 = 9. The button position is not the
    /// attribute number: the fourth button stands for attribute 0, so card 23 with attribute 2
    /// drops out.
    /// </summary>
    [Fact]
    public void Bugi_and_tokushu_store_9_and_leave_only_attributes_1_and_0_in_view_in_the_same_order()
    {
        Open();
        Press(Panel.OpenButton!);

        Press(Panel.AttributeList[0].OnButton!);
        Press(Panel.AttributeList[3].OnButton!);
        // The clear button lights up as soon as a filter is on, yet the stored mask is still 0
        // because OK has not been pressed.
        Assert.Equal((true, GameTheme.Plain, 0), (Panel.IsClearActive, Panel.ClearButton!.GetComponent<Graphic>()!.Color, Stored().Attribute));
        Assert.Equal([SoundIDWork.SEOK], Sounding(() => Press(Panel.OkButton!)));

        Assert.Equal((9, false), (Stored().Attribute, Panel.IsOpen));
        Assert.Equal([24, 25, 22, 21], Shown);
    }

    /// <summary>
    /// Position 0 is the default sort and already selected, so tapping it sounds cancel but leaves
    /// it on; a sort cannot be tapped off.
    /// </summary>
    [Theory]
    [InlineData(0, SoundIDWork.SECancel)]
    [InlineData(3, SoundIDWork.SEOK)]
    public void A_tapped_sort_button_ends_the_only_one_selected_sounding_cancel_when_it_was_selected_already(int position, string sound)
    {
        Open();
        Press(Panel.OpenButton!);

        Assert.Equal([sound], Sounding(() => Press(Panel.SortList[position].OnButton!)));

        // For sort buttons the Cost property carries the button's position. The selected state and
        // its image are compared separately so that they cannot drift apart.
        Assert.Equal([position], Panel.SortList.Where(button => button.IsOn).Select(button => button.Cost));
        Assert.Equal([position], Panel.SortList.Where(button => button.IsOnImageShown).Select(button => button.Cost));
    }

    /// <summary>
    /// The sort choice does not count as a filter: with a sort picked and no filter on, clear is
    /// refused, and a successful clear leaves the sort alone.
    /// </summary>
    [Fact]
    public void Clear_with_no_filter_on_only_sounds_the_refusal_and_with_one_turns_every_filter_off_until_ok_stores_it()
    {
        Open();
        Press(Panel.OpenButton!);
        Press(Panel.SortList[2].OnButton!);
        Assert.Equal([SoundIDWork.SEPushNGButton], Sounding(() => Press(Panel.ClearButton!)));
        Assert.True(Panel.SortList[2].IsOn);

        Press(Panel.CostList[2].OnButton!);
        Press(Panel.LevelUpButton!.OnButton!);
        Press(Panel.OkButton!);
        Press(Panel.OpenButton!);
        Assert.Equal([SoundIDWork.SECancel], Sounding(() => Press(Panel.ClearButton!)));

        Assert.Equal((false, false, false, true), (Panel.IsClearActive, Panel.CostList[2].IsOn, Panel.LevelUpButton.IsOn, Panel.SortList[2].IsOn));
        // Clear has changed the buttons but not the store: the third of eight cost buttons is
        // still saved as 32 and the level-up filter as 1.
        Assert.Equal((32, 1), (Stored().Cost, Stored().BuildUp));
        Press(Panel.OkButton!);
        Assert.Equal((0, 0, 2), (Stored().Cost, Stored().BuildUp, Stored().Sort));
    }

    /// <summary>
    /// The six sort buttons cover 0 to 5, so 7 matches none. OK must write the 7 back rather than a
    /// default, and descending order turns the cards' 21 to 25 into 25 to 21.
    /// </summary>
    [Fact]
    public void A_stored_sort_matching_no_button_selects_none_ok_keeps_it_and_the_list_stands_in_its_own_order_reversed()
    {
        Preferences.SetInt(FilterSortData.SortKey, 7);
        Open();

        Assert.DoesNotContain(Panel.SortList, button => button.IsOn);
        Press(Panel.OpenButton!);
        Press(Panel.OkButton!);

        Assert.Equal(7, Stored().Sort);
        Assert.Equal([25, 24, 23, 22, 21], Shown);
    }

    /// <summary>
    /// The sort, rarity and direction changes are all pending when the back key arrives, so the
    /// panel has to restore each from the stored values.
    /// </summary>
    [Fact]
    public void The_back_key_cancels_an_open_panel_putting_its_buttons_back_and_storing_nothing()
    {
        Open();
        Press(Panel.OpenButton!);
        Press(Panel.RarityList[0].OnButton!);
        Press(Panel.SortList[4].OnButton!);
        Press(Panel.SortUpButton!);
        Assert.True(Panel.IsSortUpShown);

        Assert.Equal([SoundIDWork.SEPopupDelete], Sounding(() =>
        {
            // The key press takes effect within the following frame, so the step belongs inside
            // the measured action.
            CommonModule.BackKey.Back();
            Step(1);
        }));

        Assert.Equal((false, false, true, false), (Panel.IsOpen, Panel.RarityList[0].IsOn, Panel.SortList[0].IsOn, Panel.SortList[4].IsOn));
        Assert.Equal((0, 0, 1), (Stored().Rarity, Stored().Sort, Stored().Order));
        Assert.Equal([23, 24, 25, 22, 21], Shown);
    }

    [Fact]
    public void The_choices_come_back_on_the_next_visit_from_the_preferences_file()
    {
        Open();
        Press(Panel.OpenButton!);
        Press(Panel.CostList[2].OnButton!);
        Press(Panel.SortList[2].OnButton!);
        Press(Panel.SortUpButton!);
        Press(Panel.OkButton!);
        // A new instance proves that the choices reached the file before the second screen is
        // built.
        var file = new Engine.Device.Preferences(Path.GetDirectoryName(Preferences.FilePath)!);
        Assert.Equal((32, 2, 0), (file.GetInt(FilterSortData.CostKey), file.GetInt(FilterSortData.SortKey), file.GetInt(FilterSortData.SortUpDownKey)));

        Open("NextVisit");

        Assert.Equal((true, true, true), (Panel.CostList[2].IsOn, Panel.SortList[2].IsOn, Panel.IsSortUpShown));
        // Ascending by attribute puts 25 (0) before 24 (1) and 23 (2); the cost filter has removed
        // 21 and 22.
        Assert.Equal([25, 24, 23], Shown);
    }

    /// <summary>
    /// Card 11 is 特殊 and fails the 武技 filter, so swapping it out leaves 21 alone; card 12 is 武技 and
    /// appears when it leaves the deck.
    /// </summary>
    [Fact]
    public void A_card_leaving_the_deck_returns_to_the_list_only_when_it_passes_the_filter()
    {
        Open();
        Press(Panel.OpenButton!);
        Press(Panel.AttributeList[0].OnButton!);
        Press(Panel.OkButton!);
        Assert.Equal([24, 21], Shown);

        Change(24, 11);
        Assert.Equal([21], Shown);
        Step(60);
        Change(21, 12);

        Assert.Equal([12], Shown);
    }

    private void Open(string screen = "TestScreen") => touch = PlaceScreen([11, 12], screen);

    /// <summary>
    /// Follows the player's path in order: open the list card's detail, press change, then touch
    /// the slot to replace. Each touch needs its own frame, and Single throws if the card is not in
    /// the place expected.
    /// </summary>
    private void Change(int listCard, int slotCard)
    {
        var deck = touch.GameObject.GetComponentInChildren<DeckViewer>(includeInactive: true)!;
        touch.TouchSkillIcon(List.Icons.Single(icon => icon.Skill?.SkillID == listCard), IconStatus.Change);
        Step(1);
        touch.GameObject.GetComponentInChildren<SkillDetailViewer>(includeInactive: true)!.ChangeButton!.OnClick.Invoke();
        Step(1);
        touch.TouchSkillIcon(deck.GetDeckSet()!.IconList.Single(icon => icon.Skill?.SkillID == slotCard), IconStatus.Deck);
        Step(1);
    }

    /// <summary>
    /// Fails on a button the player could not see, since pressing it from code might otherwise hide
    /// a panel that was never opened.
    /// </summary>
    private void Press(Button button)
    {
        Assert.True(button.GameObject.ActiveInHierarchy, $"{button.GameObject.Name} is not shown.");
        button.Press();
        Step(1);
    }

    /// <summary>
    /// Stops earlier effects first so that they are not counted. The result follows the order of
    /// panelSounds, not the order of playing.
    /// </summary>
    private static string[] Sounding(Action act)
    {
        SoundManager.SEPlayer.Stop();
        act();
        return [.. panelSounds.Where(SoundManager.SEPlayer.IsNowPlay)];
    }

    /// <summary>
    /// Reads the Preferences rather than the panel, so pending choices do not show up here.
    /// </summary>
    private (int Attribute, int Rarity, int Cost, int BuildUp, int Sort, int Order) Stored() => (
        Preferences.GetInt(FilterSortData.AttributeKey), Preferences.GetInt(FilterSortData.RarityKey), Preferences.GetInt(FilterSortData.CostKey),
        Preferences.GetInt(FilterSortData.BuildUpKey), Preferences.GetInt(FilterSortData.SortKey), Preferences.GetInt(FilterSortData.SortUpDownKey));
}
