/*
 * Drives the present box screen as a player would: through its deadline and count warnings,
 * expiry, sorting, empty messages and pop-up windows. A test first fills the shared context
 * through Add and Received, then calls Open, which loads the scene and hands it that context. From
 * there it advances the device clock, steps frames or clicks, and reads the result either from the
 * context's lists or from the scene's objects. Time needs both: moving the clock makes a present
 * overdue, and stepping lets the scene notice.
 */
using System.Globalization;
using BattleHarness.Stubs;
using Common;
using Common.Data;
using Engine;
using Engine.Scenes;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Navigation;
using Present;
using Present.UI;

namespace Game.Tests.Present;

/// <summary>The present box on a device clock the test moves, with lists of the test's own instead of a server's.</summary>
public sealed class PresentBoxSceneTests : MetaViewTest
{
    private readonly PresentBoxSceneContext context = new();

    /// <summary>
    /// Whole days are counted by rounding down: 341 hours are 14 days and warn, while 360 hours are
    /// 15 and do not. One hour left is 0 days and warns too.
    /// </summary>
    [Theory]
    [InlineData(14 * 24 + 5, true)]
    [InlineData(15 * 24, false)]
    [InlineData(15 * 24 + 1, false)]
    [InlineData(1, true)]
    public void A_present_warns_of_its_deadline_with_fourteen_whole_days_left_or_fewer(int hoursLeft, bool warns)
    {
        Add(1, DeviceNow.AddHours(hoursLeft));
        // A second present with a distant deadline, which must not affect the warning.
        Add(2, DeviceNow.AddDays(90));

        var scene = Open();

        Assert.Equal((warns, false), (Shown("WarningLimitWindow"), Shown("WarningLimitNumWindow")));
        Assert.Equal(warns, scene.OpenLimitTime);
    }

    [Fact]
    public void A_present_past_its_deadline_warns_and_goes_at_the_first_tick_without_a_lock_and_later_while_one_is_held()
    {
        Add(1, DeviceNow.AddMinutes(-1));
        Add(2, DeviceNow.AddSeconds(90));
        Add(3, DeviceNow.AddDays(90));

        var scene = Open();
        var gone = 0;
        // The listener is added after Open, so it does not count the present removed at the start,
        // only the one that expires later.
        scene.ReceivePresentEvent.AddListener(() => gone++);

        // The first tick came with the start-up and dropped the present already past.
        Assert.True(Shown("WarningLimitWindow"));
        Assert.Equal([2, 3], Ids());
        // Present 2 is overdue by 30 seconds once the clock has moved, but it stays in the list
        // while the lock is held, even over 130 steps.
        using (CommonModule.UILock())
        {
            Clock.Advance(TimeSpan.FromSeconds(120));
            Step(130);
            Assert.Equal([2, 3], Ids());
        }
        // With the lock released, 70 steps are enough for the next check to come round and remove
        // the present.
        Step(70);
        Assert.Equal([3], Ids());
        Assert.Equal(1, gone);
        // The pages are rebuilt to match the shorter list, leaving a single page for the one
        // present.
        Assert.Single(BannerPages());
    }

    /// <summary>
    /// Deadlines 30 days away keep the expiry warning out of the way, so only the count decides.
    /// </summary>
    [Theory]
    [InlineData(179, false)]
    [InlineData(180, true)]
    public void The_count_warning_shows_from_180_waiting_presents(int count, bool warns)
    {
        for (var id = 1; id <= count; id++)
        {
            Add(id, DeviceNow.AddDays(30));
        }

        Open();

        Assert.Equal((false, warns), (Shown("WarningLimitWindow"), Shown("WarningLimitNumWindow")));
        // Six presents fit on a page, so 179 and 180 both need 30 pages.
        Assert.Equal(30, BannerPages().Count);
    }

    /// <summary>
    /// One present due in 3 days and 179 others make 180, so both limits are met at once.
    /// </summary>
    [Fact]
    public void With_both_warnings_due_the_expiry_one_shows_first_and_its_close_shows_the_count_one()
    {
        Add(1, DeviceNow.AddDays(3));
        for (var id = 2; id <= 180; id++)
        {
            Add(id, DeviceNow.AddDays(30));
        }
        var scene = Open();

        // OpenLimitNum is true while the count warning is waiting its turn. Closing the expiry
        // window opens it and resets the flag.
        Assert.Equal((true, false, true), (Shown("WarningLimitWindow"), Shown("WarningLimitNumWindow"), scene.OpenLimitNum));
        Driver.Click(Find("WarningLimitWindow/Window/Close"));
        Step(2);
        Assert.Equal((false, true, false), (Shown("WarningLimitWindow"), Shown("WarningLimitNumWindow"), scene.OpenLimitNum));
    }

    [Fact]
    public void The_back_key_leaves_for_the_home_page_even_while_a_warning_is_open()
    {
        // The home page is a stub here, and it has to be registered before the back key asks for
        // that scene.
        StubScenes.Register();
        Add(1, DeviceNow.AddDays(1));
        Open();

        PressBack();
        Driver.StepUntil(() => GameObject.FindObjectOfType<StubScene<MypageSceneContext>>() is not null, maxFrames: 30);

        Assert.NotNull(GameObject.FindObjectOfType<StubScene<MypageSceneContext>>());
    }

    /// <summary>
    /// Presents 1 and 3 share a date, so they show what happens on a tie: 1 stays before 3 in both
    /// date orders. By category, 2 comes first with category 3, and 3 then goes before 1 within
    /// category 8.
    /// </summary>
    [Fact]
    public void The_sort_button_cycles_three_orders_and_reorders_both_lists()
    {
        Add(1, DeviceNow.AddDays(30), category: 8, id: 5, sent: "2026-05-01 10:00:00");
        Add(2, DeviceNow.AddDays(30), category: 3, id: 0, sent: "2026-05-03 10:00:00");
        Add(3, DeviceNow.AddDays(30), category: 8, id: 9, sent: "2026-05-01 10:00:00");
        Received(10, category: 5, id: 0, date: "2026-05-02 09:00:00");
        Received(11, category: 3, id: 0, date: "2026-05-04 09:00:00");
        var scene = Open();
        var sort = scene.PresentArea!.PresentSort!;
        Driver.Click(scene.PresentArea.HistoryButton!.GameObject);
        Step(2);

        // Taken before the first press: the lists already differ from the order in which they were
        // filled, so the newest-first order is applied without a click.
        var seen = new List<(string, string, string)> { (sort.Label, string.Join(",", Ids()), string.Join(",", HistoryIds())) };
        for (var press = 0; press < 3; press++)
        {
            Driver.Click(sort.SortButton!.GameObject);
            Step(2);
            seen.Add((sort.Label, string.Join(",", Ids()), string.Join(",", HistoryIds())));
        }

        Assert.Equal(
            [
                ("入手が新しい", "2,1,3", "11,10"),
                ("入手が古い", "1,3,2", "10,11"),
                ("カテゴリー", "2,3,1", "11,10"),
                ("入手が新しい", "2,1,3", "11,10"),
            ],
            seen);
        // The third press returns to the starting order, newest first, which is the value
        // GetDate_Up.
        Assert.Equal(SortType.GetDate_Up, scene.CurrentSortType);
    }

    /// <summary>
    /// Presents and history each have their own pages and their own empty message, so both are
    /// checked. The Right object of the present page is also hidden when there is nothing to page
    /// through.
    /// </summary>
    [Fact]
    public void An_empty_box_builds_no_pages_and_the_history_none_either_and_each_says_so()
    {
        Open();

        Assert.Empty(BannerPages());
        Assert.Empty(Find("Area/HistoryPage/Viewer/Pages").Transform.Children);
        Assert.False(Shown("Area/PresentPage/Right"));
        Assert.Equal((true, true), (Shown("Area/PresentPage/Empty"), Shown("Area/HistoryPage/Empty")));
        Assert.Equal("受け取れるプレゼントはありません", Find("Area/PresentPage/Empty").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_empty_message_goes_while_presents_wait_and_comes_back_when_the_last_one_expires()
    {
        Add(1, DeviceNow.AddSeconds(90));
        Received(5, 8, 9999001, "2026-05-02 10:00:00");

        Open();
        // Read before the clock moves, since Shown reports the state at the moment of the call.
        var (waiting, history) = (Shown("Area/PresentPage/Empty"), Shown("Area/HistoryPage/Empty"));
        Clock.Advance(TimeSpan.FromSeconds(120));
        Step(70);

        Assert.Equal((false, false), (waiting, history));
        Assert.Empty(Ids());
        Assert.True(Shown("Area/PresentPage/Empty"));
    }

    /// <summary>
    /// Dummy matches no category button, so choosing it clears the highlight of SkillCard and
    /// leaves none lit.
    /// </summary>
    [Fact]
    public void The_filter_highlights_only_the_category_chosen_and_OK_closes_it()
    {
        Open();
        var filter = Find("FilterWindow").GetComponent<PresentFilterWindow>()!;
        // The window is opened by hand here, so the test has to both activate it and call
        // Initialize.
        filter.GameObject.SetActive(true);
        filter.Initialize();
        Step(2);

        Driver.Click(Find("FilterWindow/Window/Categories/SkillCard"));
        Step(2);
        Assert.Equal([FilterType.SkillCard], Enum.GetValues<FilterType>().Where(filter.IsHighlighted));
        filter.ChangeFilter(FilterType.Dummy);
        Assert.DoesNotContain(Enum.GetValues<FilterType>(), filter.IsHighlighted);
        Driver.Click(Find("FilterWindow/Window/OK"));
        Step(2);
        Assert.False(filter.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The second call needs one row but the list still holds three: the spare rows are
    /// deactivated, not destroyed. Rewards and names are paired by position, so the two lists must
    /// be in the same order.
    /// </summary>
    [Fact]
    public void The_confirmation_lists_the_rewards_in_order_and_reuses_its_rows()
    {
        Open();
        var window = Find("ConfirmWindow").GetComponent<PresentConfirmWindow>()!;
        WebAPI.ReceivePresent.ReceivedListItem Entry(int num) => new() { num = num };

        window.OpenWindow([Entry(3), Entry(1), Entry(20)], ["回復薬", "小判", "スキルポイント"]);
        window.OpenWindow([Entry(7)], ["必殺技"]);

        Assert.Equal(3, window.ConfirmBannerList.Count);
        Assert.Equal([("必殺技", "7")], window.ConfirmBannerList.Where(r => r.GameObject.ActiveSelf).Select(r => (r.NameText, r.NumText)));
        Assert.Equal(PresentConfirmWindow.Title, Find("ConfirmWindow/Window/Title").GetComponent<Text>()!.Content);
    }

    [Fact]
    public void The_error_window_shows_the_code_and_its_OK_closes_it()
    {
        Open();
        var window = Find("ErrorWindow").GetComponent<PresentBoxErorrWindow>()!;

        window.OpenWindow(101411);
        Step(2);
        Assert.Equal("101411", window.CodeText);
        Driver.Click(Find("ErrorWindow/Window/OK"));
        Step(2);
        Assert.False(window.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The three rows lack the seconds, use slashes, or are empty; none is guessed at or replaced
    /// by a default date.
    /// </summary>
    [Theory]
    [InlineData("2026-06-01 12:00")]
    [InlineData("2026/06/01 12:00:00")]
    [InlineData("")]
    public void A_deadline_not_written_exactly_as_the_server_writes_dates_is_refused(string limit)
    {
        var error = Assert.Throws<FormatException>(() => PresentData.CreateFrom("7", new WebAPI.GetPresentList.PresentListItem { received_limit_date = limit }));

        // The message has to name the present's key. None of the dates contains a 7, so a match
        // can't come from the quoted date.
        Assert.Contains("7", error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The scene has to be registered before it can be loaded by name, and stepped before its
    /// component can be found. Initialize reads the context's lists, so presents are added before
    /// this call.
    /// </summary>
    private PresentBoxScene Open()
    {
        PresentBoxScene.RegisterScene();
        SceneManager.LoadSceneAsync(PresentBoxSceneContext.SceneName, LoadSceneMode.Additive);
        Step(2);
        var scene = GameObject.FindObjectOfType<PresentBoxScene>()!;
        scene.Initialize(context);
        Step(2);
        return scene;
    }

    /// <summary>
    /// Goes through PresentData.CreateFrom like a real answer, so the deadline has to be written in
    /// the exact form that it accepts. The defaults let a test state only the values it is about.
    /// </summary>
    private void Add(int presentId, DateTime limit, int category = 8, int id = 9999001, string sent = "2026-05-01 10:00:00") =>
        context.PresentDataList.Add(PresentData.CreateFrom(presentId.ToString(CultureInfo.InvariantCulture), new()
        {
            title = "贈り物", text = "テスト", category = category, id = id, num = 1, distribution_date = sent,
            received_limit_date = ServerText.Of(limit),
        }));

    private void Received(int presentId, int category, int id, string date) =>
        context.ReceivedPresentDataList.Add(ReceivedPresentData.CreateFrom(presentId.ToString(CultureInfo.InvariantCulture), new()
        {
            title = "受け取り済み", category = category, id = id, num = 1, received_date = date,
        }));

    /// <summary>
    /// Reads the context's list and not the screen, so it shows the order and contents the scene
    /// has written back.
    /// </summary>
    private int[] Ids() => [.. context.PresentDataList.Select(p => p.PresentID)];

    private int[] HistoryIds() => [.. context.ReceivedPresentDataList.Select(p => p.PresentID)];

    private GameObject Find(string path) => Driver.Find($"PresentBoxScene/{path}");

    private bool Shown(string path) => Find(path).ActiveSelf;

    /// <summary>
    /// Destroyed pages can still be among the children until they are removed, so they are left out
    /// of the count.
    /// </summary>
    private List<Transform> BannerPages() => [.. Find("Area/PresentPage/Viewer/Pages").Transform.Children.Where(c => !c.GameObject.IsDestroyed)];
}
