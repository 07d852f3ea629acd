/*
 * Runs the real event scene headless and drives it as a player would, by pressing buttons and
 * stepping frames. The constructor loads the player's data and registers the scenes; each test
 * then fills an EventStore, hands it to Open, which loads the scene and initialises it, and reads
 * the windows through Screen. Values the scene takes in at its start must therefore be in the
 * store before Open. No server answers here: pictures come from a reading loader, and stages and
 * chapters are made by the helpers at the end.
 */
using BattleHarness.Stubs;
using Common;
using Data;
using Engine;
using Engine.Drawing;
using Engine.Scenes;
using Engine.UI;
using Event;
using EventBattle.Data;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;
using Owned = Data.Player;

namespace Game.Tests.Event;

/// <summary>
/// The event screen's scene file loaded headless over the common module, initialised with a context filled by hand:
/// its badges, the return chapter's opening, the end-of-event window, the back button and the battle detail window.
/// </summary>
public sealed class EventSceneTests : MetaViewTest
{
    private const int Fighter = 100001;
    private const int ChapterId = 20201001;

    private readonly Dictionary<string, Texture> pictures = new(StringComparer.Ordinal);

    /// <summary>
    /// The order matters: the player's data is loaded first, since the selected fighter is then
    /// written into it. The fighter owns decks 11 and 12 and has 12 chosen, so a window showing the
    /// first deck instead of the chosen one would be noticed.
    /// </summary>
    public EventSceneTests()
    {
        MetaWorld.Load(ap: 10);
        StubScenes.Register();
        EventScene.RegisterScene();
        Owned.Character.Manager.Add(new Owned.Character { CharacterID = Fighter, DeckID = 12, Level = 7, CostumeID = 1000011 });
        Owned.Deck.Manager.Add(new Owned.Deck { CharacterID = Fighter, DeckID = 11, DeckName = "一番" });
        Owned.Deck.Manager.Add(new Owned.Deck { CharacterID = Fighter, DeckID = 12, DeckName = "二番" });
        PlayerData.Manager.Get()!.SelectedCharacterID = Fighter;
        MetaWorld.FullIn(MetaWorld.Noon, 3600);
    }

    /// <summary>
    /// Null until Open has run; tests that touch Screen or Detail earlier would fail on it.
    /// </summary>
    private EventScene Screen { get; set; } = null!;

    private EventBattle.UI.EventBattleDetailWindow Detail => Screen.BattleDetailWindow!;

    /// <summary>
    /// Plays left win over the open flag: 3 shows a number although dailyOpen is false. With none
    /// left the flag alone decides, and the badge then has an empty text. Numbers too long for the
    /// badge are cut to 99+, as 150 shows.
    /// </summary>
    [Theory]
    [InlineData(3, false, true, "3")]
    [InlineData(0, true, true, "")]
    [InlineData(0, false, false, "")]
    [InlineData(150, false, true, "99+")]
    public void The_weekday_badge_shows_the_plays_left_else_the_badge_alone_while_a_chapter_is_open_else_nothing(int remaining, bool dailyOpen, bool shown, string text)
    {
        var context = Context();
        context.EventRemainCount = remaining;
        context.DailyOpenFlag = dailyOpen;
        Open(context);

        var badge = Screen.DailyEventBadge!;
        Assert.Equal((shown, text), (badge.DisplayObject!.ActiveSelf, badge.TitleNum!.Content));
    }

    /// <summary>
    /// 3 opens the finished tab and 2 the weekday tab; 0, 1, -1 and the unknown 7 all fall back to
    /// the limited one.
    /// </summary>
    [Theory]
    [InlineData(3, EventBattle.UI.EventBattleType.Finish)]
    [InlineData(2, EventBattle.UI.EventBattleType.Daily)]
    [InlineData(0, EventBattle.UI.EventBattleType.Limited)]
    [InlineData(1, EventBattle.UI.EventBattleType.Limited)]
    [InlineData(-1, EventBattle.UI.EventBattleType.Limited)]
    [InlineData(7, EventBattle.UI.EventBattleType.Limited)]
    public void The_start_tab_opens_its_window_alone_and_is_then_forgotten(int startTab, EventBattle.UI.EventBattleType opened)
    {
        var context = Context();
        context.StartTab = startTab;
        Open(context);

        var manager = Screen.WindowManager!;
        // The weekday window is looked up by its path, which has to find it while hidden too,
        // since most rows expect it to be inactive.
        var shown = (manager.LimitedEventWindow!.GameObject.ActiveSelf, GameObject.Find("EventScene/Daily")!.ActiveSelf, manager.FinishEventWindow!.GameObject.ActiveSelf);
        // The start tab is reset to NoTab once used, so that the same context does not force that
        // tab again.
        Assert.Equal((opened, EventSceneContext.NoTab), (Screen.Type, context.StartTab));
        Assert.Equal((opened == EventBattle.UI.EventBattleType.Limited, opened == EventBattle.UI.EventBattleType.Daily, opened == EventBattle.UI.EventBattleType.Finish), shown);
    }

    [Fact]
    public void The_chosen_tab_tapped_again_keeps_its_window_and_another_tab_hides_it()
    {
        Open(Context());
        var manager = Screen.WindowManager!;

        manager.LimitedEventButton!.Press();
        Step();
        // Taken before the second button is pressed, because both values change with it.
        var again = (Screen.Type, manager.LimitedEventWindow!.GameObject.ActiveSelf);
        manager.DailyEventButton!.Press();
        Step();

        Assert.Equal((EventBattle.UI.EventBattleType.Limited, true), again);
        Assert.Equal((EventBattle.UI.EventBattleType.Daily, false), (Screen.Type, manager.LimitedEventWindow.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Seven events give pages of 3, 3 and 1; an exact 3 gives one page and no empty second one;
    /// none gives no page at all.
    /// </summary>
    [Theory]
    [InlineData(7, new[] { 3, 3, 1 })]
    [InlineData(3, new[] { 3 })]
    [InlineData(0, new int[0])]
    public void Finished_events_fill_pages_of_three_side_by_side_one_page_width_apart(int events, int[] perPage)
    {
        var context = Context();
        context.FinishEventList = [.. Enumerable.Range(1, events).Select(id => EventBattle.Data.LimitedEvent.Create(new EventGet.EventListItem { id = id, description = $"終了{id}" }))];
        Open(context);

        var pages = Screen.WindowManager!.FinishEventWindow!.PageBaseList;
        // With no page the width falls back to 0, and the position check below compares two empty
        // lists. Otherwise page n must stand at n widths: 0, one width, two widths.
        var width = pages.FirstOrDefault()?.SizeDelta.X ?? 0;
        Assert.Equal(perPage, pages.Select(page => page.Children.Count));
        Assert.Equal(pages.Select((_, n) => width * n), pages.Select(page => page.AnchoredPosition.X));
        // The limited tab is the one that opened, so the finished banners exist but have not yet
        // asked for their details.
        Assert.All(Screen.WindowManager.FinishEventWindow.Banners, banner => Assert.False(banner.AlreadyCall));
    }

    [Fact]
    public void Without_a_limited_chapter_the_tab_shows_the_no_event_notice_and_no_page()
    {
        Open(Context());

        var top = Screen.WindowManager!.LimitedEventWindow!.TopWindow!;
        Assert.Equal((0, true), (top.PageBaseList.Count, top.NotEventTextObject!.ActiveSelf));
    }

    [Fact]
    public void The_return_chapter_s_banner_is_pressed_once_and_its_window_opens_without_the_sound()
    {
        Open(Context());
        var presses = 0;
        var banner = GameObject.CreateUI("Banner").AddComponent<Button>();
        banner.OnClick.AddListener(() => presses++);

        // Nobody presses the banner here: handing it over is enough for the screen to press it
        // itself. Five frames leave room for a second, unwanted press to show up in the count.
        Screen.SetStartPushBannerButton(banner);
        Step(5);
        // Read before SetWindowOpenSound, which clears the flag; the first window opens silently
        // and later ones are heard again.
        var silent = Screen.FirstOpenSoundStopFlag;
        Screen.SetWindowOpenSound();

        Assert.Equal((1, true, true, false), (presses, Screen.AutoOpenChapterEndFlag, silent, Screen.FirstOpenSoundStopFlag));
    }

    [Fact]
    public void An_event_that_ends_while_a_request_runs_shows_its_window_on_the_first_frame_after_the_request()
    {
        var context = Context();
        Open(context);
        // Holds the common module's connecting lock until it is disposed, standing for a request
        // in progress.
        var connecting = CommonModule.ShowConnecting();

        context.SetEventEndFlag();
        Step(3);
        // Three frames pass under the lock and the window must still be hidden. The signal may not
        // get lost meanwhile, since nothing sets it a second time after the lock is released.
        var whileLocked = Screen.EndEventWindow!.ActiveSelf;
        connecting.Dispose();
        Step(2);

        Assert.Equal((false, true), (whileLocked, Screen.EndEventWindow.ActiveSelf));
    }

    [Fact]
    public void The_back_button_closes_the_battle_detail_first_and_then_goes_home()
    {
        Open(Context());
        Screen.SetOpenBattleDetailWindow(Chapter(), Stage(30201101, type: 1, drops: 0), false);

        Screen.OnClickBackButton();
        // Captured between the two presses: the first press may only close the detail, the second
        // one leaves the scene. The home scene loads over several frames, hence the wait of up to
        // 120.
        var closed = !Detail.GameObject.ActiveSelf;
        Screen.OnClickBackButton();
        Driver.StepUntil(() => GameObject.Find(MypageSceneContext.SceneName) is not null, maxFrames: 120);

        Assert.True(closed);
    }

    [Fact]
    public void A_stage_s_detail_shows_its_first_four_drops_with_their_icons_and_a_second_stage_replaces_them()
    {
        Open(Context());

        // Six drops are cut to four icons. Type 2 counts as a boss stage, and cost and level are
        // shown as given.
        OpenDetail(Stage(30201101, type: 2, drops: 6, cost: 8, level: 15));
        var first = (Detail.DropIcons.Count, Detail.ShowsBoss, Detail.StaminaText, Detail.LevelText);
        // The second stage has neither cost nor level, so both texts must become empty instead of
        // keeping 8 and 15, and the four old icons must give way to two.
        OpenDetail(Stage(30201102, type: 1, drops: 2));
        Step();

        Assert.Equal((4, true, "8", "15"), first);
        Assert.Equal((2, false, "", ""), (Detail.DropIcons.Count, Detail.ShowsBoss, Detail.StaminaText, Detail.LevelText));
        Assert.Equal((ChapterId, "闘技場祭り", "ステージ30201102"), (Screen.ShareData.ChapterID, Screen.ShareData.ChapterName, Screen.ShareData.StageName));
    }

    /// <summary>
    /// No stage is opened here: the fighter, deck and notice are already filled in when the screen
    /// is initialised.
    /// </summary>
    [Fact]
    public void The_detail_shows_the_selected_fighter_s_level_and_chosen_deck_and_the_rental_notice()
    {
        Open(Context());

        Assert.Equal(("7", "2", "二番", "レンタル格闘士は使用できません"), (Detail.CharacterLevel, Detail.DeckNumber, Detail.DeckName, Detail.Attention));
        Assert.Equal(12, Screen.SelectDeckID);
    }

    // 180 s a point and full an hour from now: the stored 10 of 50 has become 30 since the last answer.
    [Theory]
    [InlineData(30, true)]
    [InlineData(31, false)]
    public void Stamina_equal_to_the_cost_counting_what_recovered_since_the_last_answer_is_enough(int cost, bool enough)
    {
        Open(Context());
        Screen.SetOpenBattleDetailWindow(Chapter(), Stage(30201101, type: 1, drops: 0, cost: cost), false);

        Assert.Equal((enough, 30), (Detail.ConfStamina(), PlayerData.Manager.Get()!.AP));
    }

    [Fact]
    public void Short_stamina_opens_the_header_s_stamina_window_and_begins_nothing()
    {
        // One point more than the 30 recovered by now, so the start is refused by the smallest
        // possible margin.
        Open(Context());
        Screen.SetOpenBattleDetailWindow(Chapter(), Stage(30201101, type: 1, drops: 0, cost: 31), false);

        Detail.OnClickStartBattleButton();
        Step(3);

        Assert.True(Screen.CommonHeader!.StaminaWindow!.GameObject.ActiveInHierarchy);
        Assert.True(PressReach.ReachesCentreOf(Screen.CommonHeader.StaminaWindow)); // above the detail that was pressed
        // A begun battle request would hold a lock, so no lock means that nothing was sent.
        Assert.False(CommonModule.IsAnyLocked);
    }

    /// <summary>
    /// The two stages name three drops but only two different potions, so two pictures are loaded.
    /// Loading the second stage again must leave the count at 2. Disposing the store lets go of its
    /// loader.
    /// </summary>
    [Fact]
    public void Drop_icons_are_queued_once_each_and_a_stage_whose_icons_are_all_loaded_loads_nothing()
    {
        var loader = new ReadingAssetLoader(Picture);
        var context = new EventStore { PlayerData = PlayerData.Manager.Get(), Assets = loader };
        var stage = Potions(30201101, MetaWorld.SmallPotion, MetaWorld.LargePotion);
        var twice = Potions(30201102, MetaWorld.LargePotion);
        // Coroutines run on a component, and this button serves as nothing more than that host.
        var host = GameObject.CreateUI("Loader").AddComponent<Button>();

        Run(host, context.LoadStageDropItemIcon([stage, twice]));
        var loaded = loader.LoadedNames.Count;
        Run(host, context.LoadStageDropItemIcon(twice));

        Assert.Equal(2, context.LoadItemID.Count);
        Assert.Equal((2, 2), (loaded, loader.LoadedNames.Count));
        Assert.Equal([MetaWorld.SmallPotion, MetaWorld.LargePotion], context.LoadItemID);
        context.Dispose();
        Assert.Null(context.Assets);
    }

    /// <summary>
    /// The potion id is also the dictionary key, so one call must not be given the same potion
    /// twice: Add would throw.
    /// </summary>
    private static EventStage Potions(int id, params int[] items)
    {
        var item = new GetUserEventStageList.StageListItem { drop_item_list = new(StringComparer.Ordinal) };
        foreach (var potion in items)
        {
            item.drop_item_list.Add(potion.ToString(System.Globalization.CultureInfo.InvariantCulture), new() { item_category = 8, item_id = potion, num = 1 });
        }
        return EventStage.CreateFrom(id.ToString(System.Globalization.CultureInfo.InvariantCulture), Common.EventType.LimitedPoint, item);
    }

    /// <summary>
    /// Runs a coroutine to its end, with a limit of 60 frames, so that the counts read afterwards
    /// are final.
    /// </summary>
    private void Run(Component host, System.Collections.IEnumerator routine)
    {
        var running = host.StartCoroutine(routine);
        Driver.StepUntil(() => running.IsDone, maxFrames: 60);
    }

    /// <summary>
    /// The loader has pictures only for names under ItemIcon/ and answers null for others, so the
    /// scene has to cope with missing banners in these tests.
    /// </summary>
    private EventStore Context()
    {
        var context = new EventStore
        {
            PlayerData = PlayerData.Manager.Get(),
            MyCharacterID = Fighter,
            Assets = new ReadingAssetLoader(name => name.StartsWith("ItemIcon/", StringComparison.Ordinal) ? Picture(name) : null),
        };
        return context;
    }

    /// <summary>
    /// Keeps one texture per name, so that asking twice gives the same object. Two by two pixels at
    /// four bytes each make the 16 bytes.
    /// </summary>
    private Texture Picture(string name) =>
        pictures.TryGetValue(name, out var texture) ? texture : pictures[name] = new Texture(2, 2, new byte[16]) { Name = name };

    /// <summary>
    /// The scene is added to the loaded ones, keeping the common module beside it. A frame must
    /// pass before the EventScene object can be found, and two more after Initialize let the first
    /// windows settle. Call it once per test, after the store is filled.
    /// </summary>
    private void Open(EventStore context)
    {
        SceneManager.LoadSceneAsync(EventSceneContext.SceneName, LoadSceneMode.Additive);
        Step();
        Screen = GameObject.FindObjectOfType<EventScene>()!;
        Screen.Initialize(new EventSceneContext { Loaded = context });
        Step(2);
    }

    /// <summary>Opens the stage's detail as the stage lists do: its drop icons loaded first.</summary>
    private void OpenDetail(EventStage stage)
    {
        var loading = Screen.StartCoroutine(Screen.Context!.LoadStageDropItemIcon(stage));
        Driver.StepUntil(() => loading.IsDone, maxFrames: 60);
        Screen.SetOpenBattleDetailWindow(Chapter(), stage, false);
    }

    private static EventChapter Chapter() =>
        EventChapter.CreateFrom(ChapterId.ToString(System.Globalization.CultureInfo.InvariantCulture), null, new GetUserEventChapterList.ChapterListItem { type = 1, name = "闘技場祭り", open_flag = 1 });

    /// <summary>
    /// Drop ids run from 5103001 upwards, so n drops are n different items. Cost and level left out
    /// stay null, which the detail shows as empty text.
    /// </summary>
    private static EventStage Stage(int id, int type, int drops, int? cost = null, int? level = null)
    {
        var item = new GetUserEventStageList.StageListItem
        {
            name = $"ステージ{id}", type = type, action_point = cost, recommend_level = level, drop_item_list = new(StringComparer.Ordinal),
        };
        for (var n = 1; n <= drops; n++)
        {
            item.drop_item_list.Add(n.ToString(System.Globalization.CultureInfo.InvariantCulture), new() { item_category = 3, item_id = 5103000 + n, num = 1 });
        }
        return EventStage.CreateFrom(id.ToString(System.Globalization.CultureInfo.InvariantCulture), Common.EventType.LimitedPoint, item);
    }
}
