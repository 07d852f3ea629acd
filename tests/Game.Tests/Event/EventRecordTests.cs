/*
 * Covers how server items become chapter, stage and event records, and the rules those records
 * apply to time. The chapter tests set a close date relative to the fixture's clock, let the
 * chapter write into a real label, and read back its text, colour, open flag and the end flag of
 * the EventStore it was created with. The remaining tests build one record from a filled-in item
 * and check its defaults, its order and what it refuses. A chapter may be created with a null
 * store where no countdown runs.
 */
using Common;
using Event;
using EventBattle.Data;
using Game.Tests.CommonUI.Meta;
using WebAPI;

namespace Game.Tests.Event;

/// <summary>The event records as the lists build them, and a chapter's weekday and remaining-time rules under a standing clock.</summary>
public sealed class EventRecordTests : MetaViewTest
{
    /// <summary>
    /// Each row holds a name for the failure message, the seconds left, the text and whether it is
    /// yellow. Units are cut, not rounded: 29 hours reads as 1 day and 23 h 59 min as 23 hours.
    /// Exactly 30 minutes is still white, one second less is yellow.
    /// </summary>
    public static TheoryData<string, double, string, bool> RemainingTimes => new()
    {
        { "a day and five hours", TimeSpan.FromHours(29).TotalSeconds, "あと 1日", false },
        { "23 h 59 min", TimeSpan.FromMinutes((23 * 60) + 59).TotalSeconds, "あと 23時間", false },
        { "30 min", TimeSpan.FromMinutes(30).TotalSeconds, "あと 30分", false },
        { "29 min 59 s", TimeSpan.FromSeconds((29 * 60) + 59).TotalSeconds, "あと 29分", true },
        { "45 s", 45, "あと 45秒", true },
    };

    [Theory]
    [MemberData(nameof(RemainingTimes))]
    public void An_open_chapter_counts_down_in_the_largest_whole_unit_yellow_from_29_minutes(string name, double secondsLeft, string text, bool yellow)
    {
        var context = new EventStore();
        var chapter = Chapter(context, closeIn: TimeSpan.FromSeconds(secondsLeft));
        var label = Label();

        chapter.SetRemainTimeDisplay(label, null);

        Assert.True((text, yellow ? EventChapter.Yellow : EventChapter.White) == (label.Content, label.Color), name);
        // Counting down must leave the chapter open and the store's end flag unset; only running
        // out may change them.
        Assert.Equal((1, false), (chapter.OpenFlag, context.EventEndFlag));
    }

    /// <summary>
    /// The chapter closes one second after the clock's start. Advancing by 0.5 leaves half a
    /// second, which already counts as ended; 3601 lands an hour past the close, where the time
    /// left is negative.
    /// </summary>
    [Theory]
    [InlineData(0.5)]
    [InlineData(3601)]
    public void Less_than_a_second_left_ends_the_chapter_once_and_shows_its_ended_picture(double advanceSeconds)
    {
        var context = new EventStore();
        var chapter = Chapter(context, closeIn: TimeSpan.FromSeconds(1));
        Clock.Advance(TimeSpan.FromSeconds(advanceSeconds));
        var ended = new Engine.Drawing.Sprite(Engine.Drawing.Texture.Solid(2, 2, Engine.Color.White));
        // The ended picture has to be set before the countdown runs out, because the call that
        // ends the chapter is the one that puts it on the banner.
        chapter.SetCloseBannerImage(ended);
        var banner = Engine.GameObject.CreateUI("Banner").AddComponent<Engine.UI.Image>();
        var label = Label();
        var signals = 0;

        chapter.SetRemainTimeDisplay(label, banner);
        signals += context.EventEndFlag ? 1 : 0;
        // The flag is cleared by hand between the two calls, so a second signal from the already
        // ended chapter would raise the count to 2.
        context.EventEndFlag = false;
        chapter.SetRemainTimeDisplay(label, banner);
        signals += context.EventEndFlag ? 1 : 0;

        Assert.Equal(("終了", 0, 1), (label.Content, chapter.OpenFlag, signals));
        Assert.Same(ended, banner.Sprite);
    }

    [Fact]
    public void A_closed_chapter_shows_its_end_in_white_and_never_signals()
    {
        var context = new EventStore();
        // Two days are left but the open flag is 0, which shows that the flag decides here and not
        // the close date.
        var chapter = Chapter(context, closeIn: TimeSpan.FromDays(2), open: 0);
        var label = Label();

        chapter.SetRemainTimeDisplay(label, null);

        Assert.Equal(("終了", EventChapter.White, false), (label.Content, label.Color, context.EventEndFlag));
    }

    // The standing clock reads 21:00 on a Monday in the game's zone, whatever the device's zone.
    [Theory]
    [InlineData(null, 0, false, false)]
    [InlineData(1, 0, true, true)]
    [InlineData(1, 1, true, false)]
    [InlineData(2, 0, false, false)]
    public void Today_s_weekday_chapter_counts_against_the_day_s_plays_unless_the_key_opened_it(int? dow, int key, bool isToday, bool counts)
    {
        // The weekday must match and the key must be unused for a play to count: dow 1 with key 0
        // counts, dow 1 with key 1 is today's chapter but does not. A null dow matches no day.
        var chapter = EventChapter.CreateFrom("20301001", null, new GetUserEventChapterList.ChapterListItem { type = 2, dow = dow, use_key = key, open_flag = 1 });

        Assert.Equal((isToday, counts), (chapter.IsNowOpenWeekTime(), chapter.CheckUseDailyCount()));
    }

    /// <summary>
    /// The expected days fit a zone nine hours ahead of UTC and a date line at 05:00. 19:59:59Z is
    /// 04:59:59 on Tuesday there and still belongs to Monday; one second later Tuesday begins.
    /// 15:30Z is past midnight locally, yet Monday too.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01T19:59:59Z", DayOfWeek.Monday)]
    [InlineData("2026-06-01T20:00:00Z", DayOfWeek.Tuesday)]
    [InlineData("2026-06-01T15:30:00Z", DayOfWeek.Monday)]
    public void The_game_day_s_weekday_is_kept_in_the_game_s_zone_and_turns_at_its_date_line(string utc, DayOfWeek weekday) =>
        Assert.Equal(weekday, GameCalendar.WeekdayOf(DateTimeOffset.Parse(utc, System.Globalization.CultureInfo.InvariantCulture), GameCalendar.DateLine("05:00")));

    /// <summary>
    /// A setting that cannot be read as hours and minutes gives zero instead of throwing, so the
    /// day then turns at midnight.
    /// </summary>
    [Theory]
    [InlineData("05:00", 5)]
    [InlineData("5時", 0)]
    [InlineData(null, 0)]
    public void The_date_line_reads_hours_and_minutes_and_is_midnight_otherwise(string? setting, int hours) =>
        Assert.Equal(TimeSpan.FromHours(hours), GameCalendar.DateLine(setting));

    [Fact]
    public void A_stage_reads_its_drops_with_category_0_as_an_item_and_a_missing_reward_list_as_one_empty_condition()
    {
        // The drop with key 9 is put in before key 1, and the expected list keeps that order:
        // drops are not sorted by key. Category 0 comes out as 8, category 3 unchanged. The item
        // has no reward_info, no action point and no conditions.
        var item = new GetUserEventStageList.StageListItem
        {
            name = "祭りの前座", text = "一行目[n]二行目", type = 2,
            drop_item_list = new(StringComparer.Ordinal)
            {
                ["9"] = new() { item_category = 0, item_id = 5103101, num = 2, item_num = 7 },
                ["1"] = new() { item_category = 3, item_id = 5103001, num = 1, item_num = 0 },
            },
        };

        var stage = EventStage.CreateFrom("30201101", EventType.LimitedPoint, item);

        Assert.Equal([(8, 5103101, 2, 7), (3, 5103001, 1, 0)], stage.DropItemList.Select(drop => (drop.item_type, drop.item_id ?? 0, drop.num, drop.item_num)));
        Assert.Equal([new EventStage.ValueCond(0, 0, 0)], stage.ValueCondList);
        Assert.Equal((30201101, "一行目\n二行目", EventType.LimitedPoint, 0, 0, (int?)null), (stage.StageID, stage.Text, stage.EventType, stage.CondType, stage.CondParam, stage.ActionPoint));
    }

    [Fact]
    public void A_stage_s_reward_conditions_come_in_the_order_of_the_three_values_with_absent_fields_at_0()
    {
        // Value 2 has only its type and value 3 only its reward id, so a value that is partly
        // filled still takes its own place in the list and does not shift the others.
        var item = new GetUserEventStageList.StageListItem
        {
            reward_info = new() { value1_cond_type = 1, value1_cond_param = 10, value1_cond_reward_id = 100, value2_cond_type = 2, value3_cond_reward_id = 300 },
        };

        var stage = EventStage.CreateFrom("3", EventType.Daily, item);

        Assert.Equal([new(1, 10, 100), new(2, 0, 0), new(0, 0, 300)], stage.ValueCondList);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(2, false)]
    [InlineData(1, false)]
    public void Only_stages_of_type_3_and_4_are_talks(int type, bool talk) =>
        Assert.Equal(talk, EventStage.CreateFrom("1", EventType.Daily, new GetUserEventStageList.StageListItem { type = type }).CheckStageTypeEventTalk());

    /// <summary>
    /// Only the first path is kept. One that climbs out with two dots, one that begins with two
    /// slashes and a full web address each become null, for the banner and the page alike, while
    /// the description is still read.
    /// </summary>
    [Theory]
    [InlineData("/event_1001.png", "/event_1001.png")]
    [InlineData("/../secret.png", null)]
    [InlineData("//elsewhere.example/banner.png", null)]
    [InlineData("http://elsewhere.example/banner.png", null)]
    public void An_event_keeps_only_banner_and_page_paths_that_stay_in_their_folders(string path, string? kept)
    {
        var limited = LimitedEvent.Create(new EventGet.EventListItem { id = 1001, banner_path = path, detail_path = path, description = "開催中[n]です" });

        Assert.Equal((kept, kept, "開催中\nです"), (limited.banner_path, limited.detail_path, limited.description));
    }

    [Fact]
    public void A_chapter_s_stages_reach_the_windows_by_ascending_id()
    {
        // The keys are strings, which sorted as text would give 12, 3, 7. The expected 3, 7, 12
        // needs them compared as numbers.
        var answer = new GetUserEventStageList.ResponseParams { stage_list = new(StringComparer.Ordinal) { ["12"] = new(), ["3"] = new(), ["7"] = new() } };

        Assert.Equal([3, 7, 12], EventScene.StagesOf(answer, EventType.Daily).Select(stage => stage.StageID));
        Assert.Empty(EventScene.StagesOf(new GetUserEventStageList.ResponseParams(), EventType.Daily));
    }

    [Fact]
    public void A_chapter_key_that_is_not_a_decimal_id_is_refused() =>
        Assert.Throws<FormatException>(() => EventChapter.CreateFrom("x1", null, new GetUserEventChapterList.ChapterListItem()));

    /// <summary>
    /// The close date is sent as whole Unix seconds counted from MetaWorld.Noon, so closeIn equals
    /// the time left until a test advances the clock.
    /// </summary>
    private static EventChapter Chapter(EventStore context, TimeSpan closeIn, int open = 1) =>
        EventChapter.CreateFrom("20201001", context, new GetUserEventChapterList.ChapterListItem
        {
            type = 1, open_flag = open, close_date = (int)(MetaWorld.Noon + closeIn).ToUnixTimeSeconds(),
        });

    private Engine.UI.Text Label() => Place<Engine.UI.Text>("Common/PrimaryButton.prefab.yaml");
}
