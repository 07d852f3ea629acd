/*
 * Checks how the home page's records take in server answers, by building each record directly,
 * feeding it hand-made answer objects and reading its properties back. MyPageData gathers rentals
 * and the PVP state over repeated AddData calls, MypageInfo sorts and replaces its lists on each
 * SetData, and MypageBadgeData copies only the counts whose keys are named. The builders at the
 * end make the entries; Map keeps them in the order given, which the tests on equal importance or
 * priority depend on.
 */
using Common.Data;
using WebAPI;

namespace Game.Tests.Home;

public sealed class HomeRecordsTests : WorldTest
{
    [Fact]
    public void Rentals_reported_twice_before_the_page_shows_them_add_up_and_an_answer_without_the_parts_changes_nothing()
    {
        var record = new MyPageData();
        record.AddData(new GetMypageUpdateInfo.MypageInfo { rental_skill_point_info = new() { rent_num = 2, rent_skill_point = 40 } });
        record.AddData(new GetMypageUpdateInfo.MypageInfo { rental_skill_point_info = new() { rent_num = 3, rent_skill_point = 60 } });
        // Neither a null answer nor one without its parts may throw or reset the sums gathered so
        // far.
        record.AddData(null);
        record.AddData(new GetMypageUpdateInfo.MypageInfo());

        // The two answers are summed, not overwritten: 2 + 3 = 5 rentals and 40 + 60 = 100 points.
        Assert.Equal((5, 100), (record.RentalNum, record.RentalSkillPoint));
        // No answer here carried pvp_allow_info, so these are the starting values; the message
        // starts as an empty string, not null.
        Assert.False(record.PvPPossibleFlag);
        Assert.Equal(string.Empty, record.PvPAlertMessage);
    }

    [Fact]
    public void PVP_opens_with_one_announcement_stays_open_without_another_and_locks_with_the_server_s_text()
    {
        var record = new MyPageData();
        var seen = new List<(bool PopUp, bool Possible, string Alert)>();
        // The order matters, because the pop-up depends on the state before: closed to open, open
        // to open, open to closed, then closed again with a null message. Statuses 1 and 2 both
        // count as open.
        foreach (var (status, alert) in new[] { (1, "a"), (2, "b"), (0, "閉鎖中"), (0, (string?)null) })
        {
            record.AddData(new GetMypageUpdateInfo.MypageInfo { pvp_allow_info = new() { allow_status = status, alert_message = alert } });
            // The flags are noted before the pop-up flag is cleared below, otherwise the
            // announcement would never be seen.
            seen.Add((record.PvPPopUpFlag, record.PvPPossibleFlag, record.PvPAlertMessage));
            record.PvPPopUpFlag = false; // the page shows the announcement and clears it
        }

        // Only the first step raises the pop-up. The last one shows that a null message is stored
        // as an empty string.
        Assert.Equal([(true, true, "a"), (false, true, "b"), (false, false, "閉鎖中"), (false, false, "")], seen);
    }

    [Fact]
    public void Marquees_run_by_descending_importance_advice_by_ascending_priority_and_banners_by_ascending_priority_keeping_their_keys()
    {
        var record = new MypageInfo();
        record.SetData(new GetMypageInfo.MypageInfo
        {
            marquee_info = new() { marquee_list = Map(("a", Marquee(1, 1)), ("b", Marquee(2, 5)), ("c", Marquee(3, 3)), ("d", Marquee(4, 3))) },
            advice_info = new() { advice_list = Map(("x", Advice(7, 3, [new() { type = 5, value = 50 }, new() { type = 1 }])), ("y", Advice(8, 1, null)), ("z", Advice(9, 2, []))) },
            banner_info = new() { banner_list = Map(("20", Banner(20)), ("10", Banner(10)), ("30", Banner(30)), ("b", Banner(10))) },
        });

        // Importances go in as 1, 5, 3, 3, so both the sort and its direction show in the result.
        Assert.Equal([5, 3, 3, 1], record.MarqueeList.Select(m => m.Importance));
        Assert.Equal([2, 3, 4, 1], record.MarqueeList.Select(m => m.ID)); // equal importance keeps wire order
        Assert.Equal("お知らせ4", record.MarqueeList[2].Text);
        // Priorities 3, 1, 2 for x, y, z come out as y, z, x, so index 0 below is y, sent with
        // null conditions, and index 2 is x.
        Assert.Equal([1, 2, 3], record.AdviceList.Select(a => a.Priority));
        Assert.Empty(record.AdviceList[0].ConditionList); // sent without conditions
        // Conditions keep their sent order, and one sent without a value reads as 0.
        Assert.Equal([(5, 50), (1, 0)], record.AdviceList[2].ConditionList.Select(c => (c.Type, c.Value)));
        Assert.Equal(["10", "b", "20", "30"], record.BannerData!.banner_list!.Keys); // equal priority keeps wire order
        Assert.Equal([10, 10, 20, 30], record.BannerData.banner_list.Values.Select(b => b.priority));
    }

    [Fact]
    public void An_information_answer_replaces_only_the_parts_it_carries()
    {
        var record = new MypageInfo();
        record.SetData(new GetMypageInfo.MypageInfo
        {
            marquee_info = new() { marquee_list = Map(("1", Marquee(1, 1))) },
            advice_info = new() { advice_list = Map(("1", Advice(1, 1, null))) },
            banner_info = new() { banner_list = Map(("1", Banner(1))) },
        });
        var banners = record.BannerData;

        // Three cases in one answer: the marquee part is there without a list, the advice list is
        // there but empty, and the banner part is missing.
        record.SetData(new GetMypageInfo.MypageInfo { marquee_info = new(), advice_info = new() { advice_list = Map<GetMypageInfo.AdviceListItem>() } });

        Assert.Single(record.MarqueeList); // a marquee part without its list keeps the old lines
        // An empty list is still a list, so it replaces the old advice, unlike a missing one.
        Assert.Empty(record.AdviceList);
        Assert.Same(banners, record.BannerData);
    }

    [Fact]
    public void A_full_load_without_banners_marquee_or_advice_leaves_them_empty()
    {
        var record = new MypageInfo();
        // Parts that are null and a part without its list are both accepted on a first load; the
        // lists stay empty rather than null, while BannerData stays null.
        record.SetData(new GetMypageInfo.MypageInfo { banner_info = null, marquee_info = null, advice_info = new() });

        Assert.Null(record.BannerData);
        Assert.Empty(record.MarqueeList);
        Assert.Empty(record.AdviceList);
    }

    [Fact]
    public void A_badge_answer_fetched_for_some_keys_changes_only_their_counts()
    {
        // The starting counts differ from those in the answer (4 against 9, 2 against 8), so a
        // count copied without its key being asked for would show.
        var badges = new MypageBadgeData { NoticeNum = 4, ClearedMissionCount = 2 };
        var counts = new GetMypageBatchList.MypageBatchList
        {
            present_count = 7, information_count = 9, achievement_count = 3, mission_count = 8, skill_new_flg_total = 1,
            character_new_flg_total = 2, comic_new_flg_total = 4,
        };

        // Only the present count may move; notices stay at 4 and cleared missions at 2, although
        // the answer holds 9 and 8.
        badges.SetCounts(counts, ["present_count"]);
        Assert.Equal((7, 4, 2, 0), (badges.PresentNum, badges.NoticeNum, badges.ClearedMissionCount, badges.ClearedAchievementCount));

        // mission_count is left out, so the total uses the kept 2; taking the answer's 8 would
        // give 11.
        badges.SetCounts(counts, ["achievement_count", "skill_new_flg_total", "character_new_flg_total", "comic_new_flg_total"]);
        Assert.Equal((5, 7), (badges.AchievementNum, badges.NewCollectionNum)); // 3 + 2 missions kept; 1 + 2 + 4
    }

    /// <summary>
    /// Insertion order stands for wire order here. A repeated key throws, so each entry needs its
    /// own key even when priorities are equal.
    /// </summary>
    private static OrderedDictionary<string, T> Map<T>(params (string Key, T Value)[] entries)
    {
        var map = new OrderedDictionary<string, T>(StringComparer.Ordinal);
        foreach (var (key, value) in entries)
        {
            map.Add(key, value);
        }
        return map;
    }

    /// <summary>
    /// The text is built from the id, so a check on the text also shows that it stayed with its own
    /// line through the sort.
    /// </summary>
    private static GetMarquee.MarqueeListItem Marquee(int id, int importance) =>
        new() { id = id, importance = importance, text = $"お知らせ{id}" };

    private static GetMypageInfo.AdviceListItem Advice(int id, int priority, List<GetMypageInfo.ConditionListItem>? conditions) =>
        new() { id = id, priority = priority, text = "助言", sequence = "#home", condition_list = conditions };

    private static GetMypageInfo.BannerListItem Banner(int priority) => new() { priority = priority, banner_img = $"/b{priority}.png" };
}
