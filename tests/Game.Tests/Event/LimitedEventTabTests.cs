/*
 * Tests the limited and finished tabs by what they send and what they then show. Context builds a
 * store with matching chapters and events, Enter opens the screen with it, and WaitIdle lets the
 * requests it starts come to rest. Posted then holds the paths sent, while Answers and Refusals
 * script the replies and must be filled before the request they are meant for. With no chapters,
 * entering sends nothing, so a test that uses none counts only the requests it causes itself.
 */
using System.Globalization;
using Data;
using Event;
using EventBattle.Data;
using EventBattle.UI;
using Game.Tests.CommonUI.Meta;
using Orvik.AssetManagement;
using WebAPI;

namespace Game.Tests.Event;

/// <summary>
/// The limited and finished tabs over a scripted server: the detail fetch and its stop at a failure, the banner
/// pages and marks, what second openings fetch, the ranking kept for the same event and the reward window's tab.
/// </summary>
public sealed class LimitedEventTabTests : ScriptedEventTest
{
    private const string StagesPath = "stage/get_user_event_stage_list.php";
    private const string PointsPath = "event/event_get_point_info.php";

    /// <summary>
    /// The seven calls of one event's detail in the order they are sent, with the ranking list
    /// asked for twice. The receipt comes first, and finished events leave it out. Tests derive
    /// their expected counts from this length.
    /// </summary>
    private static readonly string[] fetchOrder =
    [
        "event/event_receive_point_reward.php", "event/event_get_point_reward_info.php", PointsPath, "event/event_get_ranking_info.php",
        "event/event_get_ranking_list.php", "event/event_get_ranking_list.php", "event/event_get_ranking_reward_info.php",
    ];

    public LimitedEventTabTests() => MetaWorld.Load(ap: 30);

    [Fact]
    public void A_failed_call_stops_the_detail_fetch_there_without_calling_back()
    {
        Enter(Context(chapters: 0));
        // The refused call is the third, so three paths are posted, the refused one included, and
        // the four after it are never sent.
        Refusals[PointsPath] = 100008;
        var called = false;

        var fetch = Screen.StartCoroutine(Screen.CallEventApi(1001, _ => called = true, null, true));
        StepInRealTimeUntil(() => fetch.IsDone, "The fetch did not end.");

        Assert.Equal(fetchOrder.Take(3), Posted);
        Assert.Single(Failures);
        Assert.False(called);
    }

    [Fact]
    public void Four_chapters_fill_a_page_of_three_and_one_and_a_second_opening_of_the_tab_fetches_nothing()
    {
        Enter(Context(chapters: 4));
        WaitIdle();
        // The count after entering is the baseline. Each of the 4 chapters costs the seven detail
        // calls and one more, 4 × 8 = 32, and going to the finished tab and back must not add to
        // it.
        var first = Posted.Count;

        Screen.WindowManager!.FinishEventButton!.Press();
        Screen.WindowManager.LimitedEventButton!.Press();
        WaitIdle();

        var top = Screen.WindowManager.LimitedEventWindow!.TopWindow!;
        Assert.Equal([3, 1], top.PageBaseList.Select(page => page.Children.Count));
        Assert.Equal(4 * (fetchOrder.Length + 1), first);
        Assert.Equal(first, Posted.Count);
        Assert.All(top.Banners, banner => Assert.True(banner.AlreadyCall));
    }

    [Fact]
    public void A_chapter_whose_event_is_not_running_gets_no_banner()
    {
        var context = Context(chapters: 4);
        // Removes event 1002, which chapter 20201002 points to through event_param. The other
        // three close up to fill one page without a gap.
        context.EventList.RemoveAt(1);
        Enter(context);
        WaitIdle();

        var top = Screen.WindowManager!.LimitedEventWindow!.TopWindow!;
        Assert.Equal([20201001, 20201003, 20201004], top.Banners.Select(banner => banner.MyData!.ChapterID));
        Assert.Equal([3], top.PageBaseList.Select(page => page.Children.Count));
        Assert.False(top.NotEventTextObject!.ActiveSelf);
    }

    /// <summary>
    /// In [2, 0] the new stage is itself the first uncleared one and counts. In [0, 2] an older
    /// uncleared stage comes first, so the mark stays off. [1, 2] passes over the cleared stage and
    /// finds the new one. An empty list has nothing uncleared and so reads as cleared.
    /// </summary>
    public static TheoryData<int[], bool, bool> Marks => new()
    {
        // stages as cleared (1) or new (2) or neither (0): new mark, clear mark
        { [2, 0], true, false },
        { [0, 2], false, false },
        { [1, 1], false, true },
        { [], false, true },
        { [1, 2], true, false },
    };

    [Theory]
    [MemberData(nameof(Marks))]
    public void A_banner_is_new_when_a_new_stage_comes_before_the_first_uncleared_one_and_clear_when_all_are_cleared(int[] stages, bool fresh, bool cleared)
    {
        // Set before Enter, because the banner asks for its stages as the tab opens. The ids rise
        // with the position in the row, so the stages keep the order written there.
        Answers[StagesPath] = new()
        {
            ["stage_list"] = stages.Select((state, n) => (state, n)).ToDictionary(
                stage => (30201101 + stage.n).ToString(CultureInfo.InvariantCulture),
                stage => (object?)new Dictionary<string, object?> { ["type"] = 1, ["clear_flag"] = stage.state == 1 ? 1 : 0, ["new_flag"] = stage.state == 2 ? 1 : 0 }),
        };
        Enter(Context(chapters: 1));
        WaitIdle();

        var banner = Screen.WindowManager!.LimitedEventWindow!.TopWindow!.Banners[0];
        Assert.Equal((fresh, cleared), (banner.NewIconObject!.ActiveSelf, banner.ClearIconObject!.ActiveSelf));
    }

    [Fact]
    public void The_finished_tab_fetches_each_event_s_detail_once_without_the_receipt_however_often_it_opens()
    {
        var context = Context(chapters: 0);
        context.FinishEventList = [.. new[] { 2001, 2002 }.Select(id => LimitedEvent.Create(new EventGet.EventListItem { id = id, description = $"終了{id}" }))];
        Enter(context);

        var manager = Screen.WindowManager!;
        manager.FinishEventButton!.Press();
        WaitIdle();
        manager.LimitedEventButton!.Press();
        manager.FinishEventButton.Press();
        WaitIdle();

        // Two events at six calls each make 12. The second opening of the tab would double that if
        // the banners did not remember that they had already asked.
        Assert.Equal(2 * (fetchOrder.Length - 1), Posted.Count);
        Assert.DoesNotContain(fetchOrder[0], Posted);
    }

    [Fact]
    public void The_ranking_is_built_again_only_for_another_event()
    {
        Enter(Context(chapters: 0));
        var ranking = Screen.LimitedEventRankingViewer!;
        // The same list object goes into all three openings, so only the event id can be the
        // reason for building again.
        var list = new OrderedDictionary<string, EventGetRankingList.RankingListItem>(StringComparer.Ordinal) { ["1"] = new() { player_id = 9, rank = 1, point = 900 } };

        Build(() => ranking.Open(1001, list, list));
        var first = ranking.BuildCount;
        Build(() => ranking.Open(1001, list, list));
        var same = ranking.BuildCount;
        Build(() => ranking.Open(1002, list, list));

        Assert.Equal((first, first + 1), (same, ranking.BuildCount));
    }

    [Theory]
    [InlineData(25, "25位")]
    [InlineData(0, RewardTexts.NoPlace)] // the ranking does not hold the player
    public void The_detail_and_reward_windows_show_the_player_s_place_or_none_without_one(int rank, string shown)
    {
        var context = Context(chapters: 1);
        Enter(context);
        WaitIdle();
        // Only the place is set; the windows have to open with the rest of the info at its
        // defaults.
        var info = new EventDetailInfo { Ranking = rank };

        Screen.LimitedDetail!.Open(context.ChapterList[0], info);
        Screen.RewardWindow!.Open(info);
        WaitIdle();

        Assert.Equal((shown, shown), (Screen.LimitedDetail.RankingText!.Content, Screen.RewardWindow.RankingText!.Content));
    }

    [Fact]
    public void The_reward_window_opens_on_the_point_tab_again_after_the_ranking_tab_was_left_open()
    {
        Enter(Context(chapters: 0));
        var rewards = Screen.RewardWindow!;

        rewards.Open(new EventDetailInfo());
        WaitIdle();
        rewards.RankingRewardButton!.Press();
        Step();
        // Read while the ranking tab is open, to prove that the tab really was switched before the
        // window is closed and opened again.
        var ranking = rewards.RankingRewardArea!.ActiveSelf;
        rewards.CloseButton!.Press();
        rewards.Open(new EventDetailInfo());
        WaitIdle();

        Assert.True(ranking);
        Assert.Equal((true, false), (rewards.PointRewardArea!.ActiveSelf, rewards.RankingRewardArea.ActiveSelf));
    }

    /// <summary>
    /// Waits for the build to finish, so that BuildCount is read at rest and the next opening does
    /// not meet one still running.
    /// </summary>
    private void Build(Action open)
    {
        open();
        WaitIdle();
    }

    private static EventStore Context(int chapters)
    {
        var context = new EventStore { PlayerData = PlayerData.Manager.Get(), Assets = new ReadingAssetLoader(_ => null) };
        // Chapter n points to event 1001 + n, the id given to event n below; without that match a
        // chapter gets no banner. The store is created first because each chapter takes it as its
        // context.
        context.ChapterList = [.. Enumerable.Range(0, chapters).Select(n => EventChapter.CreateFrom(
            (20201001 + n).ToString(CultureInfo.InvariantCulture), context,
            new GetUserEventChapterList.ChapterListItem { type = EventChapter.LimitedChapter, event_param = 1001 + n, name = $"祭り{n}", open_flag = 1 }))];
        context.EventList = [.. Enumerable.Range(0, chapters).Select(n => LimitedEvent.Create(new EventGet.EventListItem { id = 1001 + n, description = $"祭り{n}" }))];
        return context;
    }
}
