/*
 * Drives the deck pop-up of the event battle's detail window and checks its display, the turning
 * of the cards and the report sent on closing. The constructor fills the shared master and player
 * tables with nine cards, one fighter and three decks, and only then enters the event screen.
 * Tests open the pop-up through OpenPopUp, press a deck or close button, step until the turn or
 * the request is over, and compare the window, the player's tables and the posted paths.
 */
using Boot;
using Data;
using Data.Master;
using Event;
using EventBattle.UI;
using Game.Tests.CommonUI.Meta;
using Orvik.AssetManagement;
using Orvik.Sound;
using Sound.Data;
using Owned = Data.Player;

namespace Game.Tests.Event;

/// <summary>
/// The battle detail's deck pop-up over a scripted server: the active deck, the average cost, the half turn to
/// another deck, the report on closing and what a refused report leaves, and a card's detail.
/// </summary>
public sealed class EventDeckSelectTests : ScriptedEventTest
{
    private const int Fighter = 100001;
    private const string DeckPath = "skill/alter_select_deck.php";

    public EventDeckSelectTests()
    {
        MetaWorld.Load(ap: 30);
        global::Data.AssetPathSources.Install();
        GameStartup.StartSound(new SoundClipStore(new Dictionary<string, byte[]>
        {
            ["Sound/" + SoundIDWork.SEDeckChange01 + ".wav"] = Engine.Audio.WavFormat.Write(new float[20000], 1, 1000, SoundIDWork.SEDeckChange01),
        }));
        // The deck sound is made ready up front, as a test asks whether it plays immediately after
        // a press.
        var ready = SoundManager.Ready(SoundIDWork.SEDeckChange01);
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
        // Costs 3 + 4 + 3 + 4 + 3 + 4 + 3 + 3 = 27 in the first deck, eight 3s = 24 in the second.
        var costs = new[] { 3, 4, 3, 4, 3, 4, 3, 3 };
        // Nine cards for decks of eight, so that the decks can differ. Card 101001 + n is owned at
        // level n + 1, and the ninth lies beyond the cost list and costs 3.
        for (var n = 0; n < 9; n++)
        {
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 101001 + n, ImageID = $"{101001 + n}", Name = $"必殺{n + 1}", GuageCost = n < 8 ? costs[n] : 3, Rarity = 1 });
            Owned.Skill.Manager.Add(new Owned.Skill { SkillID = 101001 + n, Level = n + 1 });
        }
        // The fighter's deck is 12, the second of three, so a pop-up that simply opened on the
        // first deck would be noticed.
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = Fighter, DeckID = 12, Level = 7 });
        Owned.Deck.Manager.Add(Deck(11, "一番", Enumerable.Range(101001, 8)));
        // Uses only cards that cost 3, with two of them repeated, so the average is exactly 3 and
        // shows without a decimal.
        Owned.Deck.Manager.Add(Deck(12, "二番", [101001, 101003, 101005, 101007, 101008, 101009, 101001, 101003]));
        Owned.Deck.Manager.Add(Deck(13, "三番", Enumerable.Range(101002, 8)));
        PlayerData.Manager.Get()!.SelectedCharacterID = Fighter;
        // Entering comes last, after the tables and the selected fighter are in place for the
        // screen. The asset loader answers null for any picture.
        Enter(new EventStore { PlayerData = PlayerData.Manager.Get(), MyCharacterID = Fighter, Assets = new ReadingAssetLoader(_ => null) });
    }

    private EventDeckSelectWindow Window => Screen.BattleDetailWindow!.DeckSelectWindow!;

    [Fact]
    public void The_pop_up_opens_on_the_fighter_s_deck_with_its_button_lit_and_its_average_cost()
    {
        OpenPopUp();

        // The position counts from 0 and the shown deck number from 1, hence 1 beside "2".
        Assert.Equal((1, "二番", "2", "3"), (Window.ActivePosition, Window.DeckName!.Content, Window.DeckTypeText!.Content, Window.DeckCost!.Content));
        Assert.Equal([false, true, false], Enumerable.Range(0, 3).Select(Window.IsActiveButton));
        Assert.Equal([101001, 101003, 101005, 101007, 101008, 101009, 101001, 101003], Window.EventDeck!.IconList.Select(icon => icon.SkillID));
    }

    [Fact]
    public void Another_deck_plays_the_deck_sound_turns_all_eight_cards_and_holds_the_input_until_the_first_turn_ends()
    {
        OpenPopUp();

        Window.DeckButtonList[0].Press();
        // Captured in the same frame as the press, because the sound, the lock and the turning
        // state are gone or changed by the time the turn has ended.
        var turning = (SoundManager.SEPlayer.IsNowPlay(SoundIDWork.SEDeckChange01), global::Common.CommonModule.IsAnyLocked, Window.EventDeck!.IconList.Count(icon => icon.RotateAnimator!.GetCurrentAnimatorStateInfo(0).IsName(global::Common.TurningSkillIcon.RotateState)));
        // The token is held while the cards turn and becomes null at the end.
        Driver.StepUntil(() => Window.EventDeck.Token is null, maxFrames: 120);

        Assert.Equal((true, true, 8), turning);
        Assert.False(global::Common.CommonModule.IsAnyLocked);
        // 27 / 8 = 3.375, shown rounded to one decimal as 3.4.
        Assert.Equal(("一番", "3.4"), (Window.DeckName!.Content, Window.DeckCost!.Content));
        Assert.Equal(Enumerable.Range(101001, 8), Window.EventDeck.IconList.Select(icon => icon.SkillID));
        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(Window.IsActiveButton));
    }

    [Fact]
    public void Closing_unchanged_still_reports_the_deck_and_a_stored_deck_becomes_the_battle_s()
    {
        OpenPopUp();

        Window.CloseButton!.Press();
        WaitIdle();
        // Taken now because the second half of the test posts again and reopens the window. One
        // report was sent although the deck had not changed.
        var unchanged = (Posted.Count(path => path == DeckPath), Window.GameObject.ActiveSelf);
        OpenPopUp();
        Window.DeckButtonList[2].Press();
        Driver.StepUntil(() => Window.EventDeck!.Token is null, maxFrames: 120);
        Window.CloseButton.Press();
        WaitIdle();

        Assert.Equal((1, false), unchanged);
        Assert.Equal(2, Posted.Count(path => path == DeckPath));
        // The stored deck reaches the fighter's record, the screen's selection and the detail
        // window, which shows deck 13 by its place in the list, 3.
        Assert.Equal((13, 13, "三番", "3"), (Owned.Character.Manager.Get(Fighter)!.DeckID, Screen.SelectDeckID, Screen.BattleDetailWindow!.DeckName, Screen.BattleDetailWindow.DeckNumber));
        Assert.Empty(Window.CurrentDeckList);
    }

    [Fact]
    public void A_refused_report_keeps_the_fighter_s_deck_and_the_pop_up_open()
    {
        // The refusal is keyed by path and has to be in place before closing sends the report.
        Refusals[DeckPath] = 100008;
        OpenPopUp();
        Window.DeckButtonList[0].Press();
        Driver.StepUntil(() => Window.EventDeck!.Token is null, maxFrames: 120);

        Window.CloseButton!.Press();
        WaitIdle();

        Assert.Single(Failures);
        // The pop-up had already turned to deck 11, yet the record and the selection still hold
        // 12: they change only when the server accepts.
        Assert.Equal((12, 12, true), (Owned.Character.Manager.Get(Fighter)!.DeckID, Screen.SelectDeckID, Window.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_card_tap_opens_the_common_card_detail_with_the_card_and_its_level()
    {
        OpenPopUp();

        var third = Window.EventDeck!.IconList[2];
        third.ActiveViewerButton!.Press();
        Step();

        // The level is the owned card's 5; the deck entry for the same card says 1.
        Assert.Equal((101005, 5), (third.SkillID, third.SkillLevel));
        Assert.True(Screen.SkillDetailViewer!.GameObject.ActiveSelf);
        Assert.Equal("必殺5", Screen.SkillDetailViewer.SkillName);
    }

    [Fact]
    public void A_second_opening_while_the_cards_load_is_ignored()
    {
        Screen.BattleDetailWindow!.GameObject.SetActive(true);
        Window.Open();
        // Read before the second opening, to prove that it really arrives while the cards are
        // loading.
        var loading = Window.WaitLoad;
        Window.Open();
        Driver.StepUntil(() => !Window.WaitLoad, maxFrames: 60);

        Assert.True(loading);
        // Three decks, not six: the ignored opening added nothing to the list.
        Assert.Equal(3, Window.CurrentDeckList.Count);
    }

    private static Owned.Deck Deck(int id, string name, IEnumerable<int> cards) => new()
    {
        CharacterID = Fighter, DeckID = id, DeckName = name, Cards = [.. cards.Select(card => new Owned.Deck.Skill { SkillID = card, Level = 1 })],
    };

    private void OpenPopUp()
    {
        // The detail window is made active first, as the button pressed next belongs to it.
        Screen.BattleDetailWindow!.GameObject.SetActive(true);
        Screen.BattleDetailWindow.DeckButton!.Press();
        Step();
        // The card pictures are read on the thread pool, so the wait is in real time.
        Driver.StepUntil(() => !Window.WaitLoad, maxFrames: 60);
        // One more frame after loading, before the tests read the window.
        Step();
    }
}
