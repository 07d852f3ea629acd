/*
 * Opens the whole home page against scripted server answers and checks the parts together:
 * carousel, fighter picker, player panel, footer, stamina windows, menu, news line and advice. The
 * constructor fills the static managers, which Open and the page read, so a test that needs other
 * records must change them before it calls Open. The class is itself the client factory:
 * BuildClient notes each call in posted and answers it with success data from Encode. Answers
 * arrive off the main thread, so tests that wait for one step until its effect shows or an error
 * lands in failures.
 */
using BattleHarness.Stubs;
using Boot;
using Common;
using Common.Data;
using Data;
using Data.Master;
using Engine;
using Engine.Audio;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Game.Tests.MasterData;
using Menu;
using MyPage;
using MyPage.UI;
using Navigation;
using Orvik.SceneManagement;
using Orvik.Sound;
using Orvik.WebAPI;
using Owned = Data.Player;

namespace Game.Tests.Home;

/// <summary>The home page headless: its footer, deck carousel, deck panel and player panel, with a transport that answers every call.</summary>
public sealed class HomePageTests : MetaViewTest, IClientFactory
{
    private const int Fighter = 100001;
    private const int OtherFighter = 100002;
    /// <summary>
    /// Paths of the calls in the order their clients were built, without a leading slash. Tests use
    /// it to prove that something was sent once or not at all.
    /// </summary>
    private readonly List<string> posted = [];
    /// <summary>
    /// Errors raised by the scene controller. The waits also end when one arrives, so a test fails
    /// on Assert.Empty with the error in view and not on a timeout.
    /// </summary>
    private readonly List<Exception> failures = [];
    private int answers;

    public HomePageTests()
    {
        // Must come first: the end of this constructor takes the current player from the manager
        // and relies on there being one.
        MetaWorld.Load(ap: 30);
        // From here on each call to the server gets its client from BuildClient below.
        ScriptedWebAPI.Install(this);
        SceneController.OnError.AddListener(failures.Add);
        SceneManager.Register(SceneRoutes.LoadSceneName, _ => new GameObject(SceneRoutes.LoadSceneName).AddComponent<StubScene<LoadSceneContext>>());
        MypageScene.RegisterScene();
        UserRankMaster.Manager.Clear();
        // Exp is the total at which a rank begins, so rank 2 runs from 100 to 250 and needs 150
        // points.
        foreach (var (level, exp) in new[] { (1, 0), (2, 100), (3, 250) })
        {
            UserRankMaster.Manager.Add(new UserRankMaster { Level = level, Exp = exp });
        }
        SkillBaseMaster.Manager.Clear();
        for (var id = 1; id <= 9; id++)
        {
            // Skill 100 + n costs n, so expected averages can be read off the skill numbers.
            SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 100 + id, GuageCost = id });
        }
        CharacterStatusMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = Fighter });
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = OtherFighter });
        Owned.Character.Manager.Clear();
        // Each fighter's DeckID names the selected deck: 1 out of 1 to 3 here, 5 out of 4 and 5
        // for the other fighter.
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = Fighter, Level = 12, DeckID = 1 });
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = OtherFighter, Level = 4, DeckID = 5 });
        Owned.Deck.Manager.Clear();
        AddDeck(Fighter, 1, [101, 102, 103, 104, 105, 106, 107, 108]);
        AddDeck(Fighter, 2, [101, 102]);
        // A deck without cards is still a deck and takes its place in the carousel.
        AddDeck(Fighter, 3, []);
        AddDeck(OtherFighter, 4, [103]);
        AddDeck(OtherFighter, 5, [104]);
        Information.Manager.Clear();
        var player = PlayerData.Manager.Get()!;
        (player.Name, player.Level, player.Exp, player.SelectedCharacterID) = ("テスト", 2, 130, Fighter);
        player.Title.TitleName = "新人";
    }

    /// <summary>
    /// Called for each request in place of a real connection: it notes the path, then returns a
    /// client that answers with what Encode produces.
    /// </summary>
    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        posted.Add(new Uri(url).AbsolutePath.TrimStart('/'));
        return new AnsweringClient(url, uploadData, Encode);
    }

    [Fact]
    public void Three_decks_wrap_around_the_selected_one_and_a_40_pixel_drag_moves_one_deck_and_stores_it_once()
    {
        var home = Open();
        var scroll = home.MyPageScroll!;

        // Five pages with the selected deck in the middle, at index 2. Three decks do not fill
        // them, so the row wraps: 2 and 3 stand on both sides of deck 1.
        Assert.Equal([2, 3, 1, 2, 3], scroll.PageList.Select(page => page.MyDeckID));
        Assert.Equal(3, home.DeckNum);

        Drag(home, -40, hold: 0.5f); // the finger moves left
        Assert.Equal([3, 1, 2, 3, 1], scroll.PageList.Select(page => page.MyDeckID));
        Assert.Equal(2, home.Context!.MyDeckID);
        // Looks for exactly one entry with this path; other calls would not disturb it.
        Assert.Single(posted, "skill/alter_select_deck.php");
        Assert.Equal(2, Owned.Character.Manager.Get(Fighter)!.DeckID);
        // Once the turn has settled, the selected page is back at 0 with its neighbours 1536
        // apart, ready for the next drag.
        Assert.Equal([-3072f, -1536f, 0f, 1536f, 3072f], scroll.PageList.Select(page => page.X));
        Assert.Empty(failures);
    }

    [Theory]
    [InlineData(20, 0.5f, 1)] // held: springs back, nothing sent
    [InlineData(20, 0.05f, 3)] // a flick to the right moves one deck back
    [InlineData(-20, 0.05f, 2)]
    public void A_short_drag_springs_back_unless_it_is_a_flick(int pixels, float hold, int middleDeck)
    {
        var home = Open();

        Drag(home, pixels, hold);

        Assert.Equal(middleDeck, home.MyPageScroll!.PageList[2].MyDeckID);
        // Deck 1 in the middle means nothing changed and no call may go out; any other deck must
        // be stored by one call.
        Assert.Equal(middleDeck == 1 ? 0 : 1, posted.Count(path => path == "skill/alter_select_deck.php"));
        Assert.False(home.RunSetDeck);
    }

    [Fact]
    public void A_drag_during_the_rest_animation_does_nothing()
    {
        var home = Open();
        var scroll = home.MyPageScroll!;
        // The first gesture is a 40 pixel drag to the left, in the scaled and sign-turned form
        // that Drag computes.
        scroll.OnPointerDownProcess();
        scroll.DragProcess(40 / 3f);
        scroll.PointerUpProcess(40 / 3f);

        // No frame has passed, so the first drag is still settling. The second must be refused; if
        // it counted, the selection would end on deck 3 and not on 2.
        scroll.DragProcess(40 / 3f);
        Assert.False(scroll.PointerUpProcess(40 / 3f));
        Step(40);

        Assert.Equal(2, home.Context!.MyDeckID);
    }

    [Fact]
    public void A_fighter_tapped_in_the_picker_is_sent_shown_and_rebuilds_the_carousel_with_that_fighter_s_deck_count()
    {
        var home = Open();
        // Opens the picker as a player would, through the button on the page.
        GameObject.Find($"{MypageSceneContext.SceneName}/Fighter/Change")!.GetComponent<Button>()!.Press();
        Step();
        var picker = home.CharacterWindow!;
        Assert.True(picker.GameObject.ActiveSelf);
        Assert.Equal([Fighter, OtherFighter], picker.SelectViewer!.Buttons.Select(button => button.CharacterId));
        Assert.Equal([true, false], picker.SelectViewer.Buttons.Select(button => button.IsSelected));

        picker.SelectViewer.SelectCharacter(OtherFighter);
        // The answer comes off the main thread; the change releases the connecting indicator once it is shown.
        Driver.StepUntil(() => (posted.Contains("character/alter_select_character.php") && !CommonModule.IsAnyLocked) || failures.Count > 0, TimeSpan.FromSeconds(30));

        Assert.Equal(OtherFighter, PlayerData.Manager.Get()!.SelectedCharacterID);
        Assert.False(picker.GameObject.ActiveSelf);
        Assert.Single(posted, "character/alter_select_character.php");
        // The page count and the decks now come from the other fighter's records.
        Assert.Equal(2, home.MyPageScroll!.PageNum);
        // Two decks fill the same five pages by alternating, with the selected deck 5 in the
        // middle.
        Assert.Equal([5, 4, 5, 4, 5], home.MyPageScroll.PageList.Select(page => page.MyDeckID));
        Assert.Equal("4", home.Level);
        // After the rebuild a drag must act on the new fighter: one step on from 5 wraps to deck
        // 4, and the choice is stored in that fighter's record.
        Drag(home, -40, hold: 0.5f);
        Assert.Equal(4, Owned.Character.Manager.Get(OtherFighter)!.DeckID);
        Assert.Empty(failures);
    }

    [Fact]
    public void One_deck_keeps_the_carousel_still_and_a_release_sends_nothing()
    {
        // The decks are replaced before Open because the carousel is built from them.
        Owned.Deck.Manager.Clear();
        AddDeck(Fighter, 1, [101]);
        var home = Open();

        Drag(home, -40, hold: 0.5f);

        // A lone deck is not repeated to fill five pages; its single page stays at 0 and there is
        // no other deck to store.
        Assert.Equal([1], home.MyPageScroll!.PageList.Select(page => page.MyDeckID));
        Assert.Equal(0f, home.MyPageScroll.PageList[0].X);
        Assert.Empty(posted);
    }

    [Fact]
    public void A_page_lays_its_cards_in_two_rows_of_four_apart_and_a_ninth_card_is_left_out_with_one_warning()
    {
        // Deck 1 already holds eight cards; this is the ninth.
        Owned.Deck.Manager.Get(Fighter, 1)!.Cards.Add(new Owned.Deck.Skill { SkillID = 109, Level = 1 });
        var warnings = new List<string>();
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning && message == MyPageDeckController.TooManyCards)
            {
                warnings.Add(message);
            }
        };
        var home = Open();
        // Opening the page lays out the decks too and may have logged the warning already.
        // Clearing here counts only what the call below logs.
        warnings.Clear();
        var parent = new GameObject("Parent").Transform;

        // The first argument is the deck's index, not its ID: 0 is deck 1.
        var cards = home.DeckController!.CreateBanner(0, parent);

        Assert.Equal(8, cards.Count);
        Assert.Single(warnings);
        var at = cards.Select(card => card.GameObject.RectTransform!.AnchoredPosition).ToList();
        // The top row left to right, then the bottom row, each card a whole card's width and height from the next.
        Assert.All(at.Take(4), spot => Assert.Equal(at[0].Y, spot.Y));
        Assert.All(at.Skip(4), spot => Assert.Equal(at[4].Y, spot.Y));
        Assert.True(at[0].Y - at[4].Y >= 150f, $"rows {at[0].Y} and {at[4].Y}");
        // Card 4 is left out because it starts the lower row, where X jumps back to the left.
        Assert.All(Enumerable.Range(1, 7).Where(n => n != 4), n => Assert.True(at[n].X - at[n - 1].X >= 150f, $"cards {n - 1} and {n} at {at[n - 1].X} and {at[n].X}"));
        Assert.All(cards, card => Assert.Equal((1f, 1f), (card.Transform.LocalScale.X, card.Transform.LocalScale.Y)));
        Assert.Equal(Enumerable.Range(0, 8), cards.Select(card => card.Transform.GetSiblingIndex()));
        // The last card of each row has a scroll area half as wide as the others.
        Assert.Equal([150f, 150f, 150f, 75f, 150f, 150f, 150f, 75f], cards.Select(card => card.SkillScrollPrefab!.GameObject.RectTransform!.SizeDelta.X));
        // Index 3 lies past the last of the three decks and gives an empty list, not an exception.
        Assert.Empty(home.DeckController.CreateBanner(3, parent));
    }

    [Theory]
    [InlineData(new[] { 101, 102, 104, 106 }, "3.3")] // 13 / 4 = 3.25, up to a tenth
    [InlineData(new[] { 102, 106 }, "4")]
    [InlineData(new[] { 999 }, "")]
    [InlineData(new int[0], "")]
    public void The_average_cost_is_rounded_up_to_a_tenth_and_shown_short(int[] skills, string shown)
    {
        var cost = MyPageScrollObject.AverageCost(skills);

        Assert.Equal(shown, cost?.ToString("0.#", System.Globalization.CultureInfo.InvariantCulture) ?? string.Empty);
    }

    [Fact]
    public void The_player_panel_shows_name_title_rank_and_the_experience_into_the_rank()
    {
        // The server clock is set to the device's time before the recovery is planned, so that the
        // 1000 seconds left are measured on one clock.
        Orvik.WebAPI.Time.UpdateServerTime(DeviceNow);
        MetaWorld.FullIn(MetaWorld.Noon, 1000);
        var home = Open();

        // Rank 2 begins at 100 and rank 3 at 250: 130 points are 30 into a span of 150, which
        // fills the gauge to 0.2.
        Assert.Equal(("テスト", "2", "30/150"), (home.Header!.PlayerName!.Content, home.Header.RankText, home.Header.ExpText));
        Assert.Equal(0.2f, home.Header.Gauge, 3);
        Assert.Equal(1000d, home.Header.RecoveryTimeSecond, 0);
        Assert.Equal("12", home.Level);
    }

    [Theory]
    [InlineData(3, 300, 50, 250)] // the highest rank needs its own figure
    [InlineData(2, 100, 0, 150)]
    public void The_rank_progress_uses_the_next_rank_or_the_rank_s_own_figure(int level, int exp, int gained, int needed)
    {
        UserRankMaster.Manager.Get(3)!.Exp = 250;

        Assert.Equal((gained, needed), MyPage.UI.Header.RankProgress(level, exp));
    }

    [Theory]
    [InlineData(0, 0, 1f)]
    [InlineData(30, 150, 0.2f)]
    [InlineData(200, 150, 1f)]
    public void A_rank_gauge_that_needs_nothing_shows_full(int num, int max, float fill)
        => Assert.Equal(fill, MyPage.UI.Header.CalcGauge(num, max), 3);

    [Fact]
    public void Unread_notices_count_both_unread_states()
    {
        // States 0 and 1 count as unread and 2 does not, which leaves notices 1, 2 and 4.
        foreach (var (id, status) in new[] { (1, 0), (2, 1), (3, 2), (4, 1) })
        {
            Information.Manager.Add(new Information { InformationID = id, ReadStatus = status });
        }

        Assert.Equal(3, MypageScene.UnreadNotices());
    }

    /// <summary>
    /// One row for each footer button: its key, the scene it must lead to, and a check on the
    /// context it hands over, since some scenes also need a tab, a window or a story to start with.
    /// </summary>
    public static TheoryData<string, string, Func<ISceneContext?, bool>> FooterRoutes => new()
    {
        { "Character", CharacterSceneContext.SceneName, c => c is CharacterSceneContext },
        { "Skill", SkillSceneContext.SceneName, c => c is SkillSceneContext },
        { "Shop", ShopSceneContext.SceneName, c => c is ShopSceneContext { OpenWindowType: ShopSceneContext.KobanWindow } },
        { "Gacha", GashaSceneContext.SceneName, c => c is GashaSceneContext { IsDefaultTab: true } },
        { "Mission", AchievementSceneContext.SceneName, c => c is AchievementSceneContext { StartTabType: AchievementSceneContext.TabType.Daily } },
        { "Event", EventSceneContext.SceneName, c => c is EventSceneContext { StartTab: -1, ReturnChapterID: -1 } },
        { "Story", EventTalkSceneContext.SceneName, c => c is EventTalkSceneContext { EventTalkId: Footer.PrologueTalkId, StageChapterId: Footer.PrologueChapterId, StageType: Common.StageType.Prologue } },
        { "PvP", PVPTopSceneContext.SceneName, c => c is PVPTopSceneContext },
    };

    [Theory]
    [MemberData(nameof(FooterRoutes))]
    public void Each_footer_button_goes_through_the_loading_screen_to_its_screen(string button, string scene, Func<ISceneContext?, bool> context)
    {
        // While PvP is locked its button is inactive and another takes its place, so the PvP row
        // needs it open.
        PVPOpen();
        var home = Open();

        home.Footer!.Buttons[button]!.Press();
        // The loading screen appears a few frames after the press; the stub then holds the target
        // scene and its context.
        Step(3);

        var loading = GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(scene, loading.NextSceneName);
        Assert.True(context(loading.NextContext));
    }

    [Fact]
    public void After_the_story_lecture_the_story_button_opens_the_map()
    {
        // The status holds one character for each tutorial step; 45 ones mark all of them as done.
        PlayerData.Manager.Get()!.TutorialStatus = new string('1', 45);
        var home = Open();

        home.Footer!.Buttons["Story"]!.Press();
        Step(3);

        var loading = GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(StorySceneContext.SceneName, loading.NextSceneName);
    }

    /// <summary>
    /// Done lists step numbers counted from 1. In the second row 18 is open and the fourth mark
    /// stays. In the third row 18 is done and that mark is gone, while 22 and 25 are open and the
    /// first two marks stay.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { true, true, true, true })]
    [InlineData(new[] { 22, 25, 26 }, new[] { false, false, false, true })]
    [InlineData(new[] { 18, 26 }, new[] { true, true, false, false })]
    public void Beginner_marks_show_the_lectures_still_waiting(int[] done, bool[] shown)
    {
        PlayerData.Manager.Get()!.TutorialStatus = new string([.. Enumerable.Range(1, 45).Select(step => done.Contains(step) ? '1' : '0')]);
        var home = Open();

        Assert.Equal(shown, home.Footer!.BeginnerMarks.Select(mark => mark.Mark!.ActiveSelf));
    }

    [Fact]
    public void Locked_pvp_shows_the_server_s_text_in_its_window_without_a_sound_and_closing_it_plays_the_closing_sound()
    {
        MyPageData.Manager.Clear();
        MyPageData.Manager.Add(new MyPageData { PvPPossibleFlag = false, PvPAlertMessage = "ランク5で[n]開放されます" });
        // Both effects are readied before the page opens. Otherwise the checks that no sound plays
        // would pass merely because none was loaded.
        ReadySounds(Sound.Data.SoundIDWork.SEOK, Sound.Data.SoundIDWork.SEPopupDelete);
        var home = Open();

        Assert.False(home.Footer!.Buttons["PvP"]!.GameObject.ActiveSelf);
        home.Footer.Buttons["LockPvP"]!.Press();
        Step();

        Assert.True(home.Footer.LockPvPWindow!.ActiveSelf);
        Assert.Equal("ランク5で\n開放されます", home.Footer.LockPVPMessage);
        Assert.False(SoundManager.SEPlayer.IsNowPlay(Sound.Data.SoundIDWork.SEOK));
        Assert.False(SoundManager.SEPlayer.IsNowPlay(Sound.Data.SoundIDWork.SEPopupDelete));
        Assert.Empty(posted);

        // The back key closes the window, and only now may the closing sound start.
        PressBack();
        Step();
        Assert.False(home.Footer.LockPvPWindow.ActiveSelf);
        Assert.True(SoundManager.SEPlayer.IsNowPlay(Sound.Data.SoundIDWork.SEPopupDelete));
    }

    [Fact]
    public void A_footer_button_plays_the_confirming_sound()
    {
        PVPOpen();
        // The effect has to be ready before the press for IsNowPlay to report it.
        ReadySounds(Sound.Data.SoundIDWork.SEOK);
        var home = Open();

        home.Footer!.Buttons["PvP"]!.Press();

        Assert.True(SoundManager.SEPlayer.IsNowPlay(Sound.Data.SoundIDWork.SEOK));
    }

    [Fact]
    public void Two_fast_taps_on_the_potion_s_use_button_in_the_page_s_stamina_window_use_one_potion()
    {
        MetaWorld.FullIn(MetaWorld.Noon, 20 * 180); // 20 points missing at 180 s a point: 30 of 50
        var home = Open();
        Step(2);
        Assert.Equal(30, PlayerData.Manager.Get()!.AP);
        var header = GameObject.Find($"{MypageSceneContext.SceneName}/Header")!;
        header.Transform.Find("Bar/Stamina/Recover")!.GameObject.GetComponent<Button>()!.Press();
        Step();
        var window = header.GetComponent<global::CommonUI.Header>()!.StaminaWindow!;
        window.Transform.Find("UseViewer/Small/Use")!.GameObject.GetComponent<Button>()!.Press();
        Step();
        Assert.Equal("30 → 50", window.Transform.Find("Confirmation/Stamina/Value")!.GameObject.GetComponent<Text>()!.Content);

        var recover = window.Transform.Find("Confirmation/Buttons/Recover")!.GameObject.GetComponent<Button>()!;
        // The second press comes one frame after the first, while the answer may still be on its
        // way. It must not use a second potion, so only one call may be found below.
        recover.Press();
        Step();
        recover.Press();
        // The scripted answer comes in real time: the limit lasts at least a busy machine's while.
        Driver.StepUntil(() => window.Transform.Find("Finish")!.GameObject.ActiveInHierarchy || failures.Count > 0, 600, TimeSpan.FromSeconds(30));

        Assert.Single(posted, "item/use_item.php");
        Assert.Empty(failures);
        // The page is still the same object: using the potion did not reload the scene.
        Assert.Same(home, GameObject.Find(MypageSceneContext.SceneName)!.GetComponent<MypageScene>());
    }

    [Fact]
    public void Holding_the_remaining_time_button_counts_the_next_point_down_and_starts_it_again_from_a_whole_point()
    {
        // Loads the world again to get an interval of 300 seconds, and before FullIn, which sets
        // the time left for this player.
        MetaWorld.Load(ap: 30, intervalSeconds: 300);
        MetaWorld.FullIn(MetaWorld.Noon, 1000);
        var home = Open();
        var window = home.RemainStaminaWindow!;
        var button = GameObject.Find($"{MypageSceneContext.SceneName}/RemainStamina")!;

        Hold(button);
        Assert.True(window.GameObject.ActiveSelf);
        // 1000 seconds are three whole intervals of 300 and 100 more: the next point is 1:40 away
        // and full stamina 16:40. One point takes five minutes.
        Assert.Equal(("00:01:40", "00:16:40", "5分"), (window.RemainTimeAt1, window.RemainTimeFull, window.RecoveryTimeOne));

        Step(30); // half a second: still a whole second to wait
        Assert.Equal(("00:01:40", "00:16:40"), (window.RemainTimeAt1, window.RemainTimeFull));
        Step(60);
        Assert.Equal(("00:01:39", "00:16:39"), (window.RemainTimeAt1, window.RemainTimeFull));
        // With the 1.5 seconds stepped above, 100.5 have passed. 299.5 remain to the next point
        // and 899.5 to full; both round up to whole seconds, giving 5:00 and 15:00.
        Host.Advance(TimeSpan.FromSeconds(99), TimeSpan.FromSeconds(0.5)); // the point came half a second ago: the next one starts again from a whole point
        Assert.Equal(("00:05:00", "00:15:00"), (window.RemainTimeAt1, window.RemainTimeFull));

        button.GetComponent<RemainStaminaButton>()!.OnPointerUp(new PointerEventData());
        Step();
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Holding_the_remaining_time_button_at_full_stamina_shows_zero_in_both_times()
    {
        // 50 is this player's full stamina, so there is no next point to count down to.
        MetaWorld.Load(ap: 50, intervalSeconds: 300);
        var home = Open();

        Hold(GameObject.Find($"{MypageSceneContext.SceneName}/RemainStamina")!);
        Step(5);

        Assert.Equal(("00:00:00", "00:00:00"), (home.RemainStaminaWindow!.RemainTimeAt1, home.RemainStaminaWindow.RemainTimeFull));
    }

    [Fact]
    public void The_menu_button_lays_the_menu_over_the_page_once_toggles_it_and_its_item_box_entry_leads_to_the_item_box()
    {
        // The menu keeps its options in the device preferences.
        var folder = Directory.CreateTempSubdirectory("home-menu-");
        World.Current.Registry.Add(new Engine.Device.Preferences(folder.FullName));
        World.Current.Registry.Add(new Engine.Services.ServiceLog(folder.FullName));
        MenuScene.RegisterScene();
        StubScenes.Register();
        var home = Open();
        var menuButton = GameObject.Find($"{MypageSceneContext.SceneName}/TopButtons/Menu")!.GetComponent<Button>()!;

        // The first press loads the menu scene over the page; a later one only shows it again.
        menuButton.Press();
        Step(3);
        var menu = GameObject.FindObjectOfType<MenuScene>()!;
        Assert.True(menu.IsShown);
        Assert.Same(home.Context!.MenuContext, menu.Context);
        Assert.Equal((false, true), (home.Context.MenuContext!.IsSceneActive, home.Context.MenuContext.SetBadgeNumFlag));

        // Back hides the menu without unloading it, which is why the same menu object can be asked
        // again after the next press.
        PressBack();
        Step();
        Assert.False(menu.IsShown);
        menuButton.Press();
        Step(3);
        Assert.True(menu.IsShown);
        // Reopening keeps the context of the first opening.
        Assert.Same(menu.Context, home.Context.MenuContext);

        GameObject.Find($"{MenuSceneContext.SceneName}/View/Window/ItemBox")!.GetComponent<Button>()!.Press();
        Step(3);
        var loading = GameObject.Find(SceneRoutes.LoadSceneName)!.GetComponent<StubScene<LoadSceneContext>>()!.Context!;
        Assert.Equal(ItemBoxSceneContext.SceneName, loading.NextSceneName);
        Assert.Empty(failures);
    }

    [Fact]
    public void The_page_starts_its_news_line_from_the_stored_record_and_its_advice_button_opens_the_advice()
    {
        // Leaves one stored record, so it is certain which news line the page starts from.
        MypageInfo.Manager.Clear();
        MypageInfo.Manager.Add(new MypageInfo { MarqueeList = [new Marquee { Text = "ようこそ" }] });
        // The advice is put into the context before the page is initialized with it, as the window
        // is filled at that point.
        var home = Open(context => context.AdviceList.Add(new Advice { ID = 1, Text = "助言", Sequence = "#story" }));

        Assert.Equal("ようこそ", home.Marquee!.Shown);
        Assert.InRange(home.Marquee.X, 5f, 510f);
        GameObject.Find($"{MypageSceneContext.SceneName}/Advice/Icon")!.GetComponent<Button>()!.Press();
        Step();
        Assert.True(home.AdviceWindow!.IsOpen);
        Assert.Equal("助言", home.AdviceWindow.Shown);
        Assert.False(home.TutorialManager!.IsRunning);
        // The context carries no banner data, and the strip must cope with that by staying empty.
        Assert.Empty(home.EventBannerController!.BannerScroll!.Banners);
        Assert.Empty(failures);
    }

    /// <summary>Runs the sound manager with silent clips of the given effects, readied.</summary>
    private void ReadySounds(params string[] ids)
    {
        // The store looks clips up by exact path, with the effect's name in lower case. The
        // samples are all zero, hence silent.
        GameStartup.StartSound(new SoundClipStore(ids.ToDictionary(
            id => $"Sound/{id.ToLowerInvariant()}.wav", id => WavFormat.Write(new float[1000], 1, 1000, id), StringComparer.Ordinal)));
        var ready = SoundManager.Ready(ids);
        // Readying takes some frames; a press before it is done might find no clip to play.
        Driver.StepUntil(() => ready.IsDone, maxFrames: 60);
    }

    /// <summary>
    /// Presses the button and leaves it pressed for one frame, enough for the window to open. The
    /// caller releases it with OnPointerUp if the test needs that.
    /// </summary>
    private void Hold(GameObject button)
    {
        button.GetComponent<RemainStaminaButton>()!.OnPointerDown(new PointerEventData());
        Step();
    }

    /// <summary>
    /// Replaces the stored page record with one that has PvP open; call it before Open.
    /// </summary>
    private static void PVPOpen()
    {
        MyPageData.Manager.Clear();
        MyPageData.Manager.Add(new MyPageData { PvPPossibleFlag = true });
    }

    /// <summary>
    /// Stores a deck for a fighter with each skill at level 1; an empty list gives a deck without
    /// cards.
    /// </summary>
    private static void AddDeck(int fighter, int deck, int[] skills) => Owned.Deck.Manager.Add(new Owned.Deck
    {
        CharacterID = fighter, DeckID = deck, DeckName = $"デッキ{deck}",
        Cards = [.. skills.Select(id => new Owned.Deck.Skill { SkillID = id, Level = 1 })],
    });

    /// <summary>
    /// Loads the scene, waits until its object exists and only then hands it the context, followed
    /// by one frame for the first layout. The selected deck is read from the fighter's record here,
    /// so records must be in place. The optional callback can add to the context before the page
    /// sees it.
    /// </summary>
    private MypageScene Open(Action<MypageSceneContext>? prepare = null)
    {
        var context = new MypageSceneContext { PlayerCharacterId = Fighter, MyDeckID = Owned.Character.Manager.Get(Fighter)!.DeckID };
        prepare?.Invoke(context);
        SceneManager.LoadSceneAsync(MypageSceneContext.SceneName, LoadSceneMode.Additive);
        Step(2);
        var home = GameObject.Find(MypageSceneContext.SceneName)!.GetComponent<MypageScene>()!;
        home.Initialize(context);
        Step();
        return home;
    }

    /// <summary>A drag of <paramref name="pixels"/> to the right (negative: left), released after <paramref name="hold"/> seconds, then the rest animation and the save.</summary>
    private void Drag(MypageScene home, int pixels, float hold)
    {
        var scroll = home.MyPageScroll!;
        scroll.OnPointerDownProcess();
        Step((int)Math.Ceiling(hold * 60f));
        // The carousel counts movement to the left as positive and in thirds of a pixel distance,
        // so 40 pixels to the left become about 13.3.
        var moveValue = -pixels / 3f;
        scroll.DragProcess(moveValue);
        scroll.PointerUpProcess(moveValue);
        // 40 frames are enough for the rest animation to end, after which a changed deck is being
        // stored.
        Step(40);
        // The deck choice is stored by a call whose answer is read on the thread pool.
        Driver.StepUntil(() => !home.RunSetDeck || failures.Count > 0, TimeSpan.FromSeconds(30));
    }

    /// <summary>
    /// Builds a successful answer without data. The counter gives each answer a token of its own.
    /// </summary>
    private byte[] Encode() => ScriptedAnswer.Encode(new Dictionary<string, object?>(), 0, $"token-{++answers}");
}
