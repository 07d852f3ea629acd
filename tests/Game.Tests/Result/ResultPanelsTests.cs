/*
 * Feeds scripted answers to the result screen's panels and reads back the texts, flags and star
 * states they show. Most tests take their data from Finished or PVP, pass it to a panel's
 * Initialize and compare. Initialize sets the starting state, and for a PVP result it also writes
 * the player's profile. DynamicInfoTask, OnEndAction and Play move on from that state, so they are
 * called after it. The private helpers at the end build the nested dictionaries of the answers.
 */
using Common.BattleResult;
using Data;
using Data.Player;

namespace Game.Tests.Result;

/// <summary>The mission stars, the league, treasure and rival panels and the event counts on the result's layout, from scripted answers.</summary>
public sealed class ResultPanelsTests : ResultPanelTest
{
    /// <summary>
    /// Status 1 is a star cleared before, filled from the start and looping; status 2 is cleared
    /// just now and starts empty. Keys are ordered as numbers, so "1", "2", "10", where text order
    /// would give "1", "10", "2". With four missions for three rows, keys 1 to 3 are shown and key
    /// 4 is dropped.
    /// </summary>
    public static TheoryData<string, (string Key, string Text, int Status)[], bool[], bool[], string?[]> MissionCases => new()
    {
        // the case, the answer's missions; which rows show, which stars are filled from the start, the states of their stars
        { "keys in number order", [("2", "二", 0), ("10", "十", 0), ("1", "一", 0)], [true, true, true], [false, false, false], ["idle", "idle", "idle"] },
        { "cleared before loops", [("1", "一", 1), ("2", "二", 2), ("3", "三", 0)], [true, true, true], [true, false, false], ["loop", "idle", "idle"] },
        { "fewer missions than rows", [("1", "一", 1)], [true, false, false], [true, false, false], ["loop", "idle", "idle"] },
        { "more missions than rows", [("4", "四", 0), ("3", "三", 0), ("2", "二", 0), ("1", "一", 0)], [true, true, true], [false, false, false], ["idle", "idle", "idle"] },
        { "no missions", [], [false, false, false], [false, false, false], ["idle", "idle", "idle"] },
    };

    [Theory]
    [MemberData(nameof(MissionCases))]
    public void The_missions_fill_their_rows_in_number_order_and_hide_the_rows_left_over(
        string @case, (string Key, string Text, int Status)[] missions, bool[] shown, bool[] filled, string?[] states)
    {
        // Without missions the result_mission_info key is left out altogether, so this case covers
        // a missing part, not an empty one.
        var data = Finished(missions.Length == 0 ? [] : new() { ["result_mission_info"] = Missions(missions) });

        Manager.DynamicInfo!.Initialize(data);
        Step(2);

        var rows = Manager.DynamicInfo.Mission!.Rows;
        Assert.True(shown.SequenceEqual(rows.Select(row => row.GameObject.ActiveSelf)), @case);
        Assert.True(filled.SequenceEqual(rows.Select(row => row.IsCleared)), @case);
        Assert.True(states.SequenceEqual(rows.Select(row => row.StarState)), @case);
        // The expected texts are worked out from the case itself: parse the keys, sort them, and
        // keep as many as there are rows. Keys 4, 3, 2, 1 with three rows give 一, 二, 三.
        var texts = missions.Select(m => (int.Parse(m.Key, System.Globalization.CultureInfo.InvariantCulture), m.Text)).OrderBy(m => m.Item1).Select(m => m.Text).Take(rows.Count);
        Assert.Equal(texts, rows.Where(row => row.GameObject.ActiveSelf).Select(row => row.MissionText));
    }

    [Fact]
    public void Stars_cleared_now_fill_a_third_of_a_second_apart_and_a_skip_fills_the_rest_at_once()
    {
        var data = Finished(new() { ["result_mission_info"] = Missions([("1", "一", 2), ("2", "二", 2), ("3", "三", 2)]) });
        var slot = Manager.DynamicInfo!;
        slot.Initialize(data);
        var rows = slot.Mission!.Rows;
        var filledAt = new float[rows.Count];
        // The task is started on Manager as a coroutine, so it advances only when the test steps
        // frames.
        Manager.StartCoroutine(slot.DynamicInfoTask!());
        Step();
        Assert.True(rows[0].IsCleared && !rows[1].IsCleared);
        // The clock is read after the first star has filled, so the measured time is the gap
        // between stars one and two, without any lead-in.
        var start = Engine.Time.CurrentTime;
        StepUntil(() => rows[1].IsCleared);
        // The window is 0.3 seconds give or take 0.02; a gap of 0.333 would already fail.
        Assert.InRange(Engine.Time.CurrentTime - start, 0.28f, 0.32f);
        Assert.False(rows[2].IsCleared);

        // The skip comes while the third star is still empty, and no frame is stepped before the
        // check, so OnEndAction itself must fill the star.
        slot.OnEndAction();

        Assert.All(rows, row => Assert.True(row.IsCleared));
    }

    /// <summary>
    /// OnEndAction fills only stars whose status says they were cleared. Status 7 stands for a
    /// value the panel does not know, and it must be treated like 0. The third row has no mission,
    /// so only two rows are checked.
    /// </summary>
    [Fact]
    public void A_status_neither_cleared_before_nor_now_leaves_its_star_empty_even_after_a_skip()
    {
        var data = Finished(new() { ["result_mission_info"] = Missions([("1", "一", 0), ("2", "二", 7)]) });
        var slot = Manager.DynamicInfo!;
        slot.Initialize(data);

        slot.OnEndAction();

        Assert.All(slot.Mission!.Rows.Take(2), row => Assert.False(row.IsCleared));
    }

    /// <summary>
    /// The sign is written apart from the number, so -1250 becomes "-", a blank and "1,250". Zero
    /// gets no sign, and the total is shown without one.
    /// </summary>
    [Theory]
    [InlineData(25, "+ 25 pt")]
    [InlineData(-1250, "- 1,250 pt")]
    [InlineData(0, "0 pt")]
    [InlineData(1234567, "+ 1,234,567 pt")]
    public void League_points_show_their_sign_a_blank_and_thousands_separators(int delta, string shown)
    {
        var data = PVP(new() { ["final_status"] = 1, ["ranking_info"] = Ranking(delta, 12_345, 0) });

        Manager.DynamicInfo!.Initialize(data);

        Assert.Equal((shown, "12,345 pt"), (Manager.DynamicInfo.LeaguePoint!.Delta, Manager.DynamicInfo.LeaguePoint.Total));
    }

    /// <summary>
    /// Showing the panel has a side effect: Initialize updates the stored profile. From 900 points,
    /// 9 duels and 4 wins, the record goes to 850 points and 10 duels, with 5 wins for final status
    /// 1 and still 4 for status 2.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 0)]
    public void A_finished_pvp_battle_writes_the_new_total_and_one_more_duel_into_the_players_profile(int finalStatus, int wins)
    {
        // The profile must exist under the player's own id before Initialize, since the same id is
        // used to read it back.
        Profile.Manager.Add(new Profile { PlayerID = PlayerData.Manager.Get()!.PlayerID, Record = { LeaguePoint = 900, DuelTotal = 9, DuelWins = 4 } });

        Manager.DynamicInfo!.Initialize(PVP(new() { ["final_status"] = finalStatus, ["ranking_info"] = Ranking(-50, 850, 0) }));

        var record = Profile.Manager.Get(PlayerData.Manager.Get()!.PlayerID)!.Record;
        Assert.Equal((850, 10, 4 + wins), (record.LeaguePoint, record.DuelTotal, record.DuelWins));
    }

    /// <summary>
    /// The final status is a win, yet without ranking_info neither the points nor the duel count
    /// may change: the profile keeps 900 and 9 while the panel falls back to zeros.
    /// </summary>
    [Fact]
    public void A_pvp_answer_without_ranking_shows_no_points_and_records_nothing()
    {
        Profile.Manager.Add(new Profile { PlayerID = PlayerData.Manager.Get()!.PlayerID, Record = { LeaguePoint = 900, DuelTotal = 9 } });

        Manager.DynamicInfo!.Initialize(PVP(new() { ["final_status"] = 1 }));

        Assert.Equal(("0 pt", "0 pt"), (Manager.DynamicInfo.LeaguePoint!.Delta, Manager.DynamicInfo.LeaguePoint.Total));
        Assert.Equal((900, 9), (Profile.Manager.Get(PlayerData.Manager.Get()!.PlayerID)!.Record.LeaguePoint, Profile.Manager.Get(PlayerData.Manager.Get()!.PlayerID)!.Record.DuelTotal));
    }

    /// <summary>
    /// The warning needs a win and four occupied slots. An empty slot still has its key in the
    /// answer, with null as value, so counting keys would give four for the second case and warn
    /// wrongly.
    /// </summary>
    public static TheoryData<string, int, object?[], bool, bool> Slots => new()
    {
        // the case, final status, the slot entries (null an empty slot), a box won; the warning shown
        { "four occupied slots", 1, [Slot(), Slot(), Slot(), Slot()], false, true },
        { "three occupied and an empty entry", 1, [Slot(), Slot(), Slot(), null], false, false },
        { "a defeat with four occupied", 2, [Slot(), Slot(), Slot(), Slot()], false, false },
        { "a won box and three", 1, [Slot(), Slot(), Slot()], true, false },
    };

    [Theory]
    [MemberData(nameof(Slots))]
    public void The_slots_full_warning_counts_only_occupied_slots_of_a_win(string @case, int finalStatus, object?[] slots, bool boxWon, bool warned)
    {
        // Slot keys are numbers as text and start at 1, so the first entry becomes "1" and the
        // fourth "4".
        var answer = new Dictionary<string, object?>
        {
            ["final_status"] = finalStatus,
            ["ranking_info"] = Ranking(10, 100, 30),
            ["treasure_box_slot"] = slots.Select((slot, i) => (slot, i)).ToDictionary(entry => $"{entry.i + 1}", entry => entry.slot),
        };
        // The key is added only for a won box, so the other cases have no treasure_box_info at
        // all.
        if (boxWon)
        {
            answer["treasure_box_info"] = new Dictionary<string, object?> { ["rarity"] = 3 };
        }
        var data = PVP(answer);
        var treasure = Manager.Treasure!;

        treasure.Initialize(Pictures, data);

        Assert.Equal(warned, treasure.IsAlertShown);
        Assert.True(treasure.IsSkillPointShown, @case);
        Assert.Equal("x30", treasure.SkillPointCount);
        // This holds for the won box too: Initialize shows the skill points first, and the box
        // waits for Play.
        Assert.False(treasure.IsBoxShown);
    }

    [Fact]
    public void A_won_box_is_shown_once_however_often_it_is_played()
    {
        var treasure = Manager.Treasure!;
        treasure.Initialize(Pictures, PVP(new() { ["final_status"] = 1, ["treasure_box_info"] = new Dictionary<string, object?> { ["rarity"] = 4 } }));
        Assert.False(treasure.IsBoxShown);

        // The first Play swaps the skill points for the box; the second must change nothing, which
        // the counter BoxShows proves by staying at 1.
        treasure.Play();
        treasure.Play();

        Assert.True(treasure.IsBoxShown);
        Assert.Equal(1, treasure.BoxShows);
        Assert.False(treasure.IsSkillPointShown);
    }

    [Fact]
    public void A_forced_quit_shows_the_rival_and_the_skill_points_and_never_a_box()
    {
        // Built by hand because neither Finished nor PVP fills ForceQuitPVPResult; the picture
        // loader therefore has to be set here as well.
        var data = new ResultData { Type = ResultType.PVPForceQuit, Assets = Pictures };
        data.FinishBattleData.ForceQuitPVPResult = new WebAPI.ForceQuitPvpBattle.ResponseParams
        {
            ranking_info = new WebAPI.PvpRankingInfo { changed_point = -20, total_point = 480, skill_point = 5 },
            rival_info = new WebAPI.PvpRivalInfo { player_id = 99, name = "ライバル", friend_state = 2 },
        };
        var treasure = Manager.Treasure!;
        treasure.Initialize(Pictures, data);
        Manager.Rival!.Initialize(data);

        // Without a box to show, Play must leave the skill points where they are.
        treasure.Play();

        Assert.Equal((true, false, false, "x5"), (treasure.IsSkillPointShown, treasure.IsBoxShown, treasure.IsAlertShown, treasure.SkillPointCount));
        Assert.Equal(("ライバル", "フォロー中"), (Manager.Rival.ShownName, Manager.Rival.Follow!.Label));
    }

    /// <summary>
    /// Friend state 1 is mutual, 3 is a follower, and 4 leaves the label empty and hides the mark.
    /// State 2 is covered by the forced quit test.
    /// </summary>
    [Theory]
    [InlineData(1, "相互フォロー", true)]
    [InlineData(3, "フォロワー", true)]
    [InlineData(4, "", false)]
    public void The_rival_shows_its_follow_mark_and_its_profile_opens_from_the_detail_button(int friendState, string label, bool marked)
    {
        var data = PVP(new()
        {
            ["final_status"] = 2,
            ["rival_info"] = new Dictionary<string, object?>
            {
                ["player_id"] = 99, ["name"] = "ライバル", ["rank"] = 12, ["friend_state"] = friendState,
                ["pvp_record"] = new Dictionary<string, object?> { ["league_point"] = 1500, ["duel_total"] = 1234, ["duel_wins"] = 600 },
            },
        });
        // Initialises the whole screen through Manager, where the other tests initialise single
        // panels.
        Manager.Initialize(Pictures, data);
        var rival = Manager.Rival!;
        Assert.Equal((label, marked), (rival.Follow!.Label, rival.Follow.GameObject.ActiveSelf));

        Driver.Click(rival.DetailButton!.GameObject);

        Assert.True(rival.Viewer!.GameObject.ActiveSelf);
        // The viewer object is active right after the click, but its panel appears only some
        // frames later, so the texts are read after waiting.
        Driver.StepUntil(() => rival.Viewer.IsPanelShown);
        // The profile's counts carry no thousands separator: 1234 stays "1234", unlike the league
        // points.
        Assert.Equal(("ライバル", "1234", "600"), (rival.Viewer.ShownName, rival.Viewer.BattleCountText, rival.Viewer.WinCountText));
        PressBack();
        Assert.False(rival.Viewer.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Friend state 1 would show the mark for anyone else, so it is the rival's id, equal to the
    /// player's own, that hides it.
    /// </summary>
    [Fact]
    public void The_players_own_follow_mark_is_hidden()
    {
        var data = PVP(new() { ["final_status"] = 1, ["rival_info"] = new Dictionary<string, object?> { ["player_id"] = PlayerData.Manager.Get()!.PlayerID, ["friend_state"] = 1 } });

        Manager.Rival!.Initialize(data);

        Assert.False(Manager.Rival.Follow!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Null, an empty text and one made only of blanks, here a full-width and a normal space, all
    /// count as no name and fall back to "ID:" and the player id.
    /// </summary>
    [Theory]
    [InlineData("ライバル", "ライバル")]
    [InlineData(null, "ID:99")]
    [InlineData("", "ID:99")]
    [InlineData("　 ", "ID:99")]
    public void A_rival_without_a_name_is_shown_by_its_id(string? name, string shown)
    {
        var data = PVP(new() { ["final_status"] = 1, ["rival_info"] = new Dictionary<string, object?> { ["player_id"] = 99, ["name"] = name, ["friend_state"] = 4 } });

        Manager.Rival!.Initialize(data);

        Assert.Equal((true, shown), (Manager.Rival.GameObject.ActiveSelf, Manager.Rival.ShownName));
    }

    /// <summary>
    /// Both cases use the same numbers, and the result type alone picks the panel. The win-out
    /// panel shows the total 1234 and the next 5 but not the gain of 30; the point panel shows all
    /// three.
    /// </summary>
    [Theory]
    [InlineData(ResultType.LimitedWinOutEvent, true)]
    [InlineData(ResultType.LimitedPointEvent, false)]
    public void Event_counts_show_with_separators_in_the_panel_of_their_event_kind(ResultType type, bool winOut)
    {
        var data = Finished(new() { ["result_event_info"] = new Dictionary<string, object?> { ["point_info"] = new Dictionary<string, object?> { ["gain_point"] = 30, ["total_point"] = 1234, ["next_point"] = 5 } } }, type);
        var slot = Manager.DynamicInfo!;

        slot.Initialize(data);

        if (winOut)
        {
            Assert.Equal(("1,234 人抜き", "5 人"), slot.EventWinOut!.Shown);
            Assert.Equal("EventWinOut", slot.Shown?.Name);
        }
        else
        {
            Assert.Equal(("30 pt", "1,234 pt", "5 pt"), slot.EventPoint!.Shown);
            Assert.Equal("EventPoint", slot.Shown?.Name);
        }
    }

    /// <summary>
    /// Keys must be distinct, as ToDictionary throws on a repeated one.
    /// </summary>
    private static Dictionary<string, object?> Missions((string Key, string Text, int Status)[] missions) =>
        missions.ToDictionary(m => m.Key, m => (object?)new Dictionary<string, object?> { ["text"] = m.Text, ["status"] = m.Status });

    private static Dictionary<string, object?> Ranking(int changed, int total, int skillPoint) =>
        new() { ["changed_point"] = changed, ["total_point"] = total, ["skill_point"] = skillPoint };

    /// <summary>
    /// An occupied slot; the slot cases differ only in whether an entry is this or null, never in
    /// its values.
    /// </summary>
    private static Dictionary<string, object?> Slot() => new() { ["pattern_id"] = 1, ["pattern_no"] = 1, ["rarity"] = 2 };
}
