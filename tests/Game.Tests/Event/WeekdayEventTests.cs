/*
 * Drives the weekday tab through its buttons and checks what its windows show and which server
 * paths were called. A test builds a store with Context, hands it to Enter, presses a banner and
 * calls WaitIdle before it reads the stage window or Posted. Chapters arrive with the store, while
 * the stage list, the key's use and the chapter reload go through the scripted server, so their
 * answers must be in place before the press that asks for them. Chapters are written as tuples of
 * weekday, open flag and key flag, with weekday 3 as today.
 */
using System.Globalization;
using Data;
using Data.Master;
using Engine;
using Event;
using EventBattle.Data;
using EventBattle.UI;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Orvik.AssetManagement;
using WebAPI;
using Owned = Data.Player;

namespace Game.Tests.Event;

/// <summary>
/// The weekday tab of the event screen on a pinned Wednesday (21:00 in Japan) over a scripted server: the banners'
/// pictures and counts, the open test, the stage list, the key window and its use, the explanation and the rewards.
/// </summary>
public sealed class WeekdayEventTests : ScriptedEventTest
{
    private const int Key = 5105001;
    /// <summary>
    /// Base of the chapter IDs; the weekday number is added to it, so Wednesday's chapter is
    /// 20301000 + 3 = 20301003.
    /// </summary>
    private const int Sunday = 20301000;
    private const string UsePath = "item/use_item.php";
    private const string ChaptersPath = "stage/get_user_event_chapter_list.php";
    private const string StagesPath = "stage/get_user_event_stage_list.php";

    public WeekdayEventTests()
    {
        MetaWorld.Load(ap: 30, extra: [(SettingKeys.ItemEventOpenKey, "5105001"), (SettingKeys.UseItemEventOpenTime, "3600")]);
        // The server time is set after the clock has moved, so that both stand on the day the
        // tests treat as today, weekday 3.
        Clock.Advance(TimeSpan.FromDays(2));
        Orvik.WebAPI.Time.UpdateServerTime(DeviceNow);
        // The tuples hold stage ID, clear flag and new flag: one stage cleared, one new and one
        // neither.
        Answers[StagesPath] = new() { ["stage_list"] = Stages((30300501, 1, 0), (30300502, 0, 1), (30300503, 0, 0)) };
    }

    /// <summary>
    /// Looked up through Screen at each use, so this and the three windows below can be read only
    /// after Enter has set Screen.
    /// </summary>
    private DailyEventWindow Tab => Screen.WindowManager!.DailyEventWindow!;

    private DailyEventTopWindow Top => Tab.TopWindow!;

    private DailyEventSelectWindow Select => Tab.SelectWindow!;

    private ConfirmUseKeyWindow KeyWindow => Tab.ConfirmUseKeyWindow!;

    /// <summary>
    /// The open flag comes first: with 0, even three plays and the key flag do not help. Today's
    /// open chapter (3) also needs a play left or the key flag, while another day's open chapter
    /// (5) needs neither, as the row 1, 5, 0, 0 shows.
    /// </summary>
    public static TheoryData<int, int, int, int, bool> OpenCases => new()
    {
        // open flag, weekday, plays left, key flag: enterable
        { 1, 3, 2, 0, true },
        { 1, 3, 1, 0, true },
        { 1, 3, 0, 0, false },
        { 1, 3, 0, 1, true },
        { 0, 3, 2, 0, false },
        { 1, 5, 0, 1, true },
        { 1, 5, 0, 0, true },
        { 0, 5, 3, 1, false },
    };

    [Theory]
    [MemberData(nameof(OpenCases))]
    public void A_chapter_is_enterable_when_open_and_another_day_s_or_with_plays_left_or_opened_with_the_key(int open, int dow, int left, int key, bool enterable)
    {
        var context = Context(left, (dow, open, key));
        Enter(context);

        Assert.Equal(enterable, Top.IsNowOpen(context.ChapterList[0]));
    }

    [Theory]
    [InlineData(2, true, true, "2")]
    [InlineData(0, false, true, "0")]
    public void Wednesday_s_banner_is_lit_with_plays_left_and_shows_the_count(int left, bool lit, bool counted, string count)
    {
        // Puts today, a closed Thursday and a key-opened Friday side by side. With no plays left
        // Wednesday goes dark but still shows its 0, while the count stays hidden on the other
        // days, even on the lit Friday.
        Enter(Context(left, (3, 1, 0), (4, 0, 0), (5, 1, 1)));

        var (wednesday, thursday, friday) = (Top.Banners[0], Top.Banners[1], Top.Banners[2]);
        Assert.Equal((Picture(3, lit), counted, count), (wednesday.MyImage!.Sprite?.Name, wednesday.RemainDisplayObject!.ActiveSelf, wednesday.RemainCountText!.Content));
        Assert.Equal((Picture(4, false), false), (thursday.MyImage!.Sprite?.Name, thursday.RemainDisplayObject!.ActiveSelf));
        Assert.Equal((Picture(5, true), false), (friday.MyImage!.Sprite?.Name, friday.RemainDisplayObject!.ActiveSelf));
        // Banners follow the order of the chapter list, but their place comes from the weekday
        // number, hence the indexes 3, 4 and 5 instead of 0, 1 and 2.
        Assert.Equal([DailyEventDays.Positions[3], DailyEventDays.Positions[4], DailyEventDays.Positions[5]], Top.Banners.Select(banner => banner.Transform.LocalPosition));
    }

    [Fact]
    public void A_closed_chapter_of_another_day_names_the_day_it_is_held_on_and_today_s_closed_one_reads_ended()
    {
        Enter(Context(2, (3, 0, 0), (4, 0, 0), (1, 0, 0)));

        Assert.Equal(["終了", "毎週木曜日開催", "毎週月曜日開催"], Top.Banners.Select(banner => banner.RemainDate));
    }

    [Fact]
    public void Chapters_without_a_weekday_or_with_a_wrong_one_get_no_banner_and_a_warning()
    {
        var warnings = new List<string>();
        // Attached before Enter, because the warnings are written while the banners are being
        // built.
        Log.Written += (level, message) =>
        {
            if (level == LogLevel.Warning)
            {
                warnings.Add(message);
            }
        };
        // 7 is past the last weekday and ChapterItem turns -1 into a missing one, so three
        // chapters leave a single banner.
        Enter(Context(2, (3, 1, 0), (7, 1, 0), (-1, 1, 0)));

        Assert.Single(Top.Banners);
        Assert.Contains(warnings, message => message.EndsWith(DailyEventTopWindow.BadWeekdayWarning + "7", StringComparison.Ordinal));
    }

    [Fact]
    public void A_key_opened_day_lists_its_stages_with_an_unlimited_count_raised_by_five_and_today_s_shows_its_count()
    {
        Enter(Context(2, (3, 1, 0), (5, 1, 1)));

        Top.Banners[1].GetMyButtn()!.Press();
        WaitIdle();
        // Friday's values are copied out here because the same window is filled again for
        // Wednesday further down.
        var friday = (Select.RemainCount!.Content, Select.RemainCount.Transform.LocalPosition.Y, Top.GameObject.ActiveSelf);
        var rows = Select.StageBanners.Select(row => (row.ClearImage!.ActiveSelf, row.NewIconObject!.ActiveSelf)).ToList();
        Screen.OnClickBackButton();
        var back = Top.GameObject.ActiveSelf;
        Top.Banners[0].GetMyButtn()!.Press();
        WaitIdle();

        Assert.Equal((DailyEventSelectWindow.Unlimited, DailyEventSelectWindow.UnlimitedRaise, false), friday);
        Assert.Equal([(true, false), (false, true), (false, false)], rows);
        Assert.True(back);
        // The height of 0 shows that the raise made for the unlimited text is undone when a
        // counted day opens in the same window.
        Assert.Equal(("2", 0f), (Select.RemainCount.Content, Select.RemainCount.Transform.LocalPosition.Y));
        Assert.True(Select.DisplayBase!.ActiveSelf);
    }

    [Fact]
    public void A_stage_of_today_s_chapter_with_no_plays_left_shows_the_limit_notice_instead_of_the_battle_detail()
    {
        var context = Context(1, (3, 1, 0));
        Enter(context);
        Top.Banners[0].GetMyButtn()!.Press();
        WaitIdle();

        // The count drops after the stage list has loaded, so the press must read the store as it
        // is now. Starting at 0 would have brought up the key question instead of the list.
        context.EventRemainCount = 0;
        Select.StageBanners[0].GetButton()!.Press();
        Step(2);

        Assert.True(Select.LimitOverWindow!.ActiveSelf);
        Assert.False(Screen.BattleDetailWindow!.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(3, "水曜日の修練を解放しますか？")]
    [InlineData(0, null)]
    public void A_closed_banner_opens_the_key_question_with_the_keys_held_or_the_no_key_form(int held, string? question)
    {
        Hold(held);
        // Today's chapter is open but has neither a play left nor the key flag, so it is not
        // enterable and its banner leads to the key question.
        Enter(Context(0, (3, 1, 0), (4, 0, 0)));

        Top.Banners[0].GetMyButtn()!.Press();
        Step();

        Assert.True(KeyWindow.GameObject.ActiveSelf);
        Assert.Equal((held > 0, held == 0), (KeyWindow.HaveKeyWindow!.ActiveSelf, KeyWindow.DontHaveKeyWindow!.ActiveSelf));
        if (question is not null)
        {
            // The 60 is the setting's 3600 seconds in minutes.
            Assert.Equal((question, "60", "( 所持数 : 3 )"), (KeyWindow.ChapterName!.Content, KeyWindow.TimeNum!.Content, KeyWindow.ItemNum!.Content));
            return;
        }
        KeyWindow.OKButton!.Press();
        Step();
        Assert.False(KeyWindow.GameObject.ActiveSelf);
        Assert.DoesNotContain(UsePath, Posted);
    }

    [Fact]
    public void Using_a_key_reloads_the_chapters_rebuilds_the_banners_lit_and_counts_the_key_spent_without_asking_again()
    {
        Hold(3);
        Enter(Context(2, (3, 1, 0), (5, 0, 0)));
        // Unlike the store given to Enter, this answer has Friday open with the key flag, so a lit
        // Friday proves the banners came from the reload.
        Answers[ChaptersPath] = ChapterAnswer(2, (3, 1, 0), (5, 1, 1));

        Top.Banners[1].GetMyButtn()!.Press();
        Step();
        KeyWindow.UseButton!.Press();
        WaitIdle();
        var calls = Posted.ToList();
        var friday = Top.Banners.Single(banner => banner.MyIndex == 5);

        Assert.Empty(Failures);
        // These are the first two calls of the whole test, so entering the tab and opening the
        // question sent nothing.
        Assert.Equal([UsePath, ChaptersPath], calls.Take(2));
        Assert.Equal((2, false), (Top.Banners.Count, KeyWindow.GameObject.ActiveSelf));
        Assert.Equal(Picture(5, true), friday.MyImage!.Sprite?.Name);
        // Neither scripted answer carries an item count, so the step from 3 to 2 is made on the
        // client.
        Assert.Equal(2, Owned.Item.Manager.Get(Key)!.Count);
        // Two living children, not four, means the old banners were destroyed and not left beside
        // the new ones.
        Assert.Equal(2, Top.Banners[0].Transform.Parent!.Children.Count(child => !child.GameObject.IsDestroyed));
    }

    [Fact]
    public void A_refused_key_goes_to_the_error_event_and_keeps_the_window_the_banners_and_the_count()
    {
        Hold(3);
        Enter(Context(2, (3, 1, 0), (5, 0, 0)));
        Refusals[UsePath] = 101301;

        Top.Banners[1].GetMyButtn()!.Press();
        Step();
        KeyWindow.UseButton!.Press();
        WaitIdle();

        // The refusal arrives once through SceneController.OnError and ends the sequence there: no
        // reload follows and no key is taken.
        Assert.Single(Failures);
        Assert.DoesNotContain(ChaptersPath, Posted);
        Assert.Equal((3, true), (Owned.Item.Manager.Get(Key)!.Count, KeyWindow.HaveKeyWindow!.ActiveSelf));
    }

    [Fact]
    public void A_chapter_running_out_turns_its_banner_off_hides_the_count_and_shows_the_end_window()
    {
        var context = Context(2, (3, 1, 0));
        // The chapter closes two seconds ahead, so the first reading still finds the banner lit
        // and the three-second advance carries the clock past the end.
        Enter(context, close: (int)(Clock.GetUtcNow().ToUnixTimeSeconds() + 2));
        var banner = Top.Banners[0];
        var before = (banner.MyImage!.Sprite?.Name, banner.RemainDisplayObject!.ActiveSelf);

        Clock.Advance(TimeSpan.FromSeconds(3));
        Step(3);

        Assert.Equal((Picture(3, true), true), before);
        Assert.Equal((Picture(3, false), false), (banner.MyImage.Sprite?.Name, banner.RemainDisplayObject.ActiveSelf));
        Assert.True(Screen.EndEventWindow!.ActiveSelf);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, false)]
    public void The_return_chapter_s_banner_is_pressed_once_by_itself_only_while_it_is_open(int dow, bool pressed)
    {
        var context = Context(2, (3, 1, 0), (4, 0, 0));
        // 20301003 is open and gets pressed without a tap; 20301004 is closed, so no stage call
        // may be made for it.
        context.ReturnChapterID = Sunday + dow;
        Enter(context);
        WaitIdle();

        Assert.Equal(pressed, Select.GameObject.ActiveSelf);
        Assert.Equal(pressed ? 1 : 0, Posted.Count(path => path == StagesPath));
    }

    [Fact]
    public void The_explanation_names_the_day_and_its_fighter_and_the_key_s_whole_minutes()
    {
        // Replaces the constructor's 3600 with one second less than an hour: 3599 / 60 is about
        // 59.98, and the text must say 59, so the minutes are cut off and not rounded.
        MetaWorld.Load(ap: 30, extra: [(SettingKeys.ItemEventOpenKey, "5105001"), (SettingKeys.UseItemEventOpenTime, "3599")]);
        Enter(Context(2, (4, 1, 1)));
        Top.Banners[0].GetMyButtn()!.Press();
        WaitIdle();

        Select.DetailButton!.Press();
        Step();

        var explanation = Select.DetailWindow!;
        Assert.Equal("木曜日は…\nヴォルン特化デーだッッ！！！", explanation.HeadlineText!.Content);
        Assert.Contains("特定の曜日イベントのみ59分間回数無制限で", explanation.MainText!.Content, StringComparison.Ordinal);
        Assert.StartsWith("<color=#ff6f00>曜日毎に定められている格闘士</color>", explanation.MainText.Content, StringComparison.Ordinal);
    }

    [Fact]
    public void The_reward_list_shows_a_title_per_stage_its_drops_once_per_opening_and_a_category_0_drop_as_an_item()
    {
        // Replaces the constructor's stages, whose drop lists are empty. The first stage drops one
        // item of category 0 and one of category 8, both expected as item rows; the second drops
        // nothing and must still get its title.
        Answers[StagesPath] = new()
        {
            ["stage_list"] = new Dictionary<string, object?>
            {
                ["30300301"] = Stage(30300301, 0, 0, new() { ["1"] = Drop(0, MetaWorld.SmallPotion), ["2"] = Drop(8, MetaWorld.LargePotion) }),
                ["30300302"] = Stage(30300302, 0, 0, []),
            },
        };
        Enter(Context(2, (3, 1, 0)));
        Top.Banners[0].GetMyButtn()!.Press();
        WaitIdle();

        Select.RewardButton!.Press();
        WaitIdle();
        Select.RewardWindow!.CloseButton!.Press();
        Select.RewardButton.Press();
        WaitIdle();

        // The list has been opened twice by now, so four living rows mean the second opening did
        // not add to the first.
        var rows = Select.RewardWindow.Parent!.Children.Where(row => !row.GameObject.IsDestroyed).Select(Describe).ToList();
        Assert.Equal(["title:ステージ30300301", "item:スタミナ回復薬（小）", "item:スタミナ回復薬（大）", "title:ステージ30300302"], rows);
    }

    [Fact]
    public void Opening_the_tab_again_returns_to_the_banners()
    {
        Enter(Context(2, (3, 1, 0)));
        Top.Banners[0].GetMyButtn()!.Press();
        WaitIdle();

        Screen.WindowManager!.LimitedEventButton!.Press();
        Screen.WindowManager.DailyEventButton!.Press();
        Step();

        Assert.Equal((true, false), (Top.GameObject.ActiveSelf, Select.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Tells the two kinds of row apart by component: a row without the title component must carry
    /// the reward one.
    /// </summary>
    private static string Describe(Transform row) =>
        row.GameObject.GetComponent<DailyEventRewardOneBannerTitle>() is { } title
            ? "title:" + title.NameText!.Content
            : "item:" + row.GameObject.GetComponent<DailyEventRewardOneBanner>()!.NameText!.Content;

    private static string Picture(int dow, bool on) => AssetPathGetting.GetDailyEventBanner(dow, on);

    /// <summary>
    /// Zero adds no record at all, so the no-key case runs with the item missing from the player's
    /// items, not held with a count of 0.
    /// </summary>
    private static void Hold(int keys)
    {
        if (keys > 0)
        {
            Owned.Item.Manager.Add(new Owned.Item { ItemID = Key, Count = keys });
        }
    }

    /// <summary>
    /// The store is made before its chapters because each chapter is created with a reference to
    /// it.
    /// </summary>
    private static EventStore Context(int left, params (int Dow, int Open, int Key)[] chapters)
    {
        var context = new EventStore(EventSceneContext.DailyTab)
        {
            PlayerData = PlayerData.Manager.Get(),
            Assets = new ReadingAssetLoader(_ => null),
            EventRemainCount = left,
        };
        context.ChapterList = [.. chapters.Select(chapter => Chapter(context, chapter, null))];
        return context;
    }

    private static EventChapter Chapter(EventStore context, (int Dow, int Open, int Key) chapter, int? close) =>
        EventChapter.CreateFrom((Sunday + chapter.Dow).ToString(CultureInfo.InvariantCulture), context, ChapterItem(chapter, close));

    /// <summary>
    /// A weekday of -1 stands for a missing one and becomes null, while 7 is passed on as it is.
    /// The weekday is checked before it is used as an index into Letters.
    /// </summary>
    private static GetUserEventChapterList.ChapterListItem ChapterItem((int Dow, int Open, int Key) chapter, int? close) => new()
    {
        type = EventChapter.WeekdayChapter,
        dow = chapter.Dow == -1 ? null : chapter.Dow,
        name = $"{(DailyEventDays.IsWeekday(chapter.Dow) ? DailyEventDays.Letters[chapter.Dow] : "?")}曜日の修練",
        text = "修練場。",
        open_flag = chapter.Open,
        use_key = chapter.Key,
        close_date = close,
    };

    /// <summary>
    /// The server's form of the same chapters, keyed by chapter ID. Weekdays must be valid and
    /// distinct here: Letters is indexed without a check and a repeated key makes ToDictionary
    /// throw.
    /// </summary>
    private static Dictionary<string, object?> ChapterAnswer(int left, params (int Dow, int Open, int Key)[] chapters) => new()
    {
        ["event_remaining_count"] = left,
        ["chapter_list"] = chapters.ToDictionary(
            chapter => (Sunday + chapter.Dow).ToString(CultureInfo.InvariantCulture),
            chapter => (object?)new Dictionary<string, object?>
            {
                ["type"] = EventChapter.WeekdayChapter, ["dow"] = chapter.Dow, ["name"] = DailyEventDays.Letters[chapter.Dow] + "曜日の修練",
                ["open_flag"] = chapter.Open, ["use_key"] = chapter.Key, ["event_param"] = 0,
            }),
    };

    private static Dictionary<string, object?> Stages(params (int Id, int Clear, int New)[] stages) =>
        stages.ToDictionary(stage => stage.Id.ToString(CultureInfo.InvariantCulture), stage => (object?)Stage(stage.Id, stage.Clear, stage.New, []));

    private static Dictionary<string, object?> Stage(int id, int clear, int fresh, Dictionary<string, object?> drops) => new()
    {
        ["name"] = $"ステージ{id}", ["type"] = 1, ["action_point"] = 5, ["clear_flag"] = clear, ["new_flag"] = fresh, ["drop_item_list"] = drops,
    };

    private static Dictionary<string, object?> Drop(int category, int id) => new() { ["item_category"] = category, ["item_id"] = id, ["num"] = 1 };

    /// <summary>
    /// Gives the chapters a closing time in Unix seconds by rebuilding each from its own weekday
    /// and flags, then enters as usual. A null weekday travels as -1, which ChapterItem turns back
    /// into null.
    /// </summary>
    private void Enter(EventStore context, int close)
    {
        context.ChapterList = [.. context.ChapterList.Select(chapter => EventChapter.CreateFrom(
            chapter.ChapterID.ToString(CultureInfo.InvariantCulture), context, ChapterItem((chapter.Dow ?? -1, chapter.OpenFlag, chapter.KeyOpenFlag), close)))];
        Enter(context);
    }
}
