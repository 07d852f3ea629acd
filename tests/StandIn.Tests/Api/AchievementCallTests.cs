using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;
using WebAPI;
using static StandIn.Tests.Support.AchievementFixture;

namespace StandIn.Tests.Api;

/// <summary>The achievement and daily-mission calls on the server's side: what counts, what can be claimed, and where rewards go.</summary>
public sealed class AchievementCallTests : IDisposable
{
    // 21:00 in Japan: the game day renews at 20:00 UTC.
    private static readonly DateTimeOffset start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// The server is started on this same clock, so advancing it in a test moves the server's game
    /// day.
    /// </summary>
    private readonly ManualClock clock = new(start);
    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    /// <summary>
    /// The order matters: the rig needs the running server's address and hash key, and the present
    /// fixture needs the id of the player the rig signed in.
    /// </summary>
    public AchievementCallTests()
    {
        server = StandInHost.Start(clock: clock);
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
        PresentFixture.Fill(server, playerId);
    }

    /// <summary>
    /// The rig goes first, while the server it talks to is still up.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    [Fact]
    public void A_new_player_sees_every_achievement_in_order_with_the_sign_in_counted_once_and_the_days_three_missions()
    {
        // This is the second sign-in of the same game day, after the constructor's, so the count
        // of 1 below shows that a day is counted once.
        rig.SignIn(playerId, DeviceOf());

        var list = Achievements();
        var missions = Missions();

        Assert.Equal(["1", "2", "3", "4", "5", "6", "7", "8"], list.achievement_list!.Keys);
        // The login achievement is the one that can be claimed at this point, hence a total of 1.
        Assert.Equal(1, list.reward_get_flg_total);
        var login = list.achievement_list["4"];
        // No step is claimed yet (progress 0), and one sign-in of the one wanted makes the first
        // step claimable without completing the achievement.
        Assert.Equal((0, 1, 1, 1, 0), (login.progress, login.current_value, login.desired_value, login.reward_get_flg, login.achieved_flg));
        Assert.Equal((2, "皆勤賞"), (login.title_info!.title_id, login.title_info.title_name));
        Assert.Equal(["1", "2", "3"], login.reward_list!.Keys);
        // The third step holds two rewards, and the one of category 9 is the title.
        Assert.Equal([(1, 50), (9, 1)], login.reward_list["3"].Values.Select(r => (r.item_category, r.item_num)));
        Assert.Equal((0, 0, 1), (list.achievement_list["1"].current_value, list.achievement_list["1"].reward_get_flg, list.achievement_list["1"].desired_value));
        // The first mission is met by the sign-in (1 of 1) but not yet received; the other two
        // stand at 0 of 1 and 0 of 3.
        Assert.Equal(
            [(1, 1, 0), (0, 1, 0), (0, 3, 0)],
            missions.Select(m => (m.current_value, m.desired_value, m.received_flg)));
        Assert.Equal(3, missions.Select(m => m.mission_id).Distinct().Count());
        Assert.Null(missions[1].reward_data![0].item_id);
    }

    [Fact]
    public void A_single_claim_takes_one_step_into_the_present_box_once_and_a_repeat_is_refused_with_nothing_given()
    {
        // The first claim uses up the step that wants one sign-in. The next step wants 7 and the
        // count is still 1, so the second claim has nothing to take.
        var first = rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, achievement_id = 4 } }).Response!;
        var again = rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, achievement_id = 4 } }).Response!;

        Assert.Equal(0, first.error_code);
        Assert.Equal([(1, 0, 5)], first.received_reward_list!.Select(r => (r.item_category, r.item_id, r.item_num)));
        Assert.Equal(ErrorCodes.RewardNotClaimable, again.error_code);
        Assert.Equal([(1, 5)], PresentFixture.Stored(server, playerId).Select(p => (p.Category, p.Num)));
        // A claim raises progress and moves the target from 1 to 7, but leaves the count as it
        // was: counts run on across steps.
        var login = Achievements().achievement_list!["4"];
        Assert.Equal((1, 1, 7, 0), (login.progress, login.current_value, login.desired_value, login.reward_get_flg));
    }

    [Fact]
    public void Claiming_all_takes_one_step_of_each_claimable_listed_achievement_and_passes_over_the_rest()
    {
        Count(server, playerId, ProgressEvents.BattleWon, 10, start);
        Count(server, playerId, ProgressEvents.PVPBattle, 5, start);

        // Achievement 3 has no progress and is passed over. Achievement 1 is listed twice, yet
        // gives one step, although ten wins would meet its second step too.
        var answer = rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, type = 2, achievement_id_list = [1, 3, 7, 2, 1] } }).Response!;

        Assert.Equal(0, answer.error_code);
        Assert.Equal([(1, 10), (8, 3), (2, 1000)], answer.received_reward_list!.Select(r => (r.item_category, r.item_num)));
        var list = Achievements().achievement_list!;
        Assert.Equal([1, 0, 1, 1], new[] { "1", "3", "7", "2" }.Select(id => list[id].progress));
        // Ten wins reach the second step of the first achievement, which can be claimed next.
        Assert.Equal((10, 10, 1), (list["1"].current_value, list["1"].desired_value, list["1"].reward_get_flg));
        // Five listed ids, three steps taken, three presents: neither the repeated id nor the
        // unmet achievement adds one.
        Assert.Equal(3, PresentFixture.Stored(server, playerId).Count);
    }

    [Fact]
    public void The_last_step_gives_its_title_into_the_title_list_and_completes_the_achievement()
    {
        // Sets up the player as having claimed two steps already. The 29 counted here and the
        // constructor's sign-in make the 30 that the last step wants.
        Claimed(server, playerId, 4, 2);
        Count(server, playerId, ProgressEvents.Login, 29, start);

        var answer = rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, achievement_id = 4 } }).Response!;

        Assert.Equal([(1, 50, ""), (9, 1, "皆勤賞")], answer.received_reward_list!.Select(r => (r.item_category, r.item_num, r.item_name ?? "")));
        // The title goes into the title list, so the present box below holds just the reward of
        // category 1.
        Assert.Equal([(2, "皆勤賞")], Titles(server, playerId));
        Assert.Equal([1], PresentFixture.Stored(server, playerId).Select(p => p.Category));
        var login = Achievements().achievement_list!["4"];
        Assert.Equal((3, 30, 30, 0, 1), (login.progress, login.current_value, login.desired_value, login.reward_get_flg, login.achieved_flg));
        // With all three steps claimed, a further claim is refused, although the count still meets
        // the last target.
        Assert.Equal(ErrorCodes.RewardNotClaimable, rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, achievement_id = 4 } }).Response!.error_code);
    }

    [Fact]
    public void Each_rank_gained_counts_for_the_rank_achievement()
    {
        // The points go in directly within one database transaction, enough to pass several ranks
        // at once.
        server.Service<PlayerDatabase>().InTransaction(connection => server.Service<PlayerRanks>().Add(connection, playerId, 5000, start.ToUnixTimeSeconds()));
        var level = rig.Run(new GetPlayerData { Request = { player_id = playerId } }).Response!.player_data!.level;

        // More than one rank must be gained, or counting once per grant would look the same as
        // counting once per rank. A player who reaches level 5 from level 1 has to show 4
        // rank-ups.
        Assert.True(level > 2);
        Assert.Equal(level - 1, Total(server, playerId, ProgressEvents.RankUp));
        Assert.Equal(1, Achievements().achievement_list!["3"].reward_get_flg);
    }

    /// <summary>
    /// Each row holds a name for the failure message, the type, the single id and the id list. Type
    /// 0 goes with one id and type 2 with a list, so mixing the two forms is malformed.
    /// </summary>
    public static TheoryData<string, int, int, object[]?> BadAchievementClaims => new()
    {
        { "an unknown type", 1, 4, null },
        { "one id with a list", 0, 4, [4] },
        { "a list with an id", 2, 4, [4] },
        { "a list of texts", 2, 0, ["4"] },
        { "an unknown achievement", 0, 99, null },
        { "an unknown achievement in a list", 2, 0, [4, 99] },
    };

    [Theory]
    [MemberData(nameof(BadAchievementClaims))]
    public void A_malformed_achievement_claim_is_refused_and_gives_nothing(string form, int type, int id, object[]? list)
    {
        // A null list stays null, so the rows without one send no ids at all.
        var answer = rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, type = type, achievement_id = id, achievement_id_list = list?.ToList() } }).Response!;

        Assert.True(answer.error_code == ErrorCodes.InvalidRequest, form);
        // In the last row achievement 4 could be claimed by itself, but the unknown 99 beside it
        // refuses the whole claim, so the box stays empty.
        Assert.Empty(PresentFixture.Stored(server, playerId));
    }

    [Fact]
    public void A_mission_is_received_once_with_the_days_list_in_the_answer_and_claiming_all_takes_only_the_claimable()
    {
        var ids = Missions().Select(m => m.mission_id).ToList();
        // One win meets the second mission, which wants 1, and leaves the third short of its 3.
        Count(server, playerId, ProgressEvents.BattleWon, 1, start);

        var one = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, mission_id = ids[0] } }).Response!;
        var again = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, mission_id = ids[0] } }).Response!;
        // The list holds all three missions: the first is already received and the third is
        // unfinished, so the second alone is paid out.
        var all = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, type = 2, mission_id_list = ids } }).Response!;

        Assert.Equal([(8, 5102001, 1)], one.reward_list!.Select(r => (r.item_category, r.item_id ?? 0, r.item_num)));
        // The answer's list is already the one after the claim, so the client sees the mission as
        // received without asking again.
        Assert.Equal([1, 0, 0], one.mission_list!.daily_mission_list!.Select(m => m.received_flg));
        Assert.Equal(ErrorCodes.RewardNotClaimable, again.error_code);
        Assert.Equal([(2, 500)], all.reward_list!.Select(r => (r.item_category, r.item_num)));
        Assert.Equal([1, 1, 0], all.mission_list!.daily_mission_list!.Select(m => m.received_flg));
        Assert.Equal([8, 2], PresentFixture.Stored(server, playerId).Select(p => p.Category));
    }

    [Fact]
    public void After_the_date_line_a_claim_of_yesterdays_mission_is_refused_as_renewed_and_the_counts_start_again()
    {
        var yesterday = Missions()[0].mission_id;

        // From 12:00 UTC nine hours lead to 21:00, one hour past the renewal at 20:00.
        clock.Advance(TimeSpan.FromHours(9));
        var refused = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, mission_id = yesterday } }).Response!;
        var renewedAll = rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, type = 2, mission_id_list = [yesterday] } }).Response!;
        // Read before the sign-in, so the new day's login mission is seen at 0 first and at 1
        // afterwards.
        var today = Missions();
        rig.SignIn(playerId, DeviceOf());

        Assert.Equal(ErrorCodes.MissionsRenewed, refused.error_code);
        Assert.Equal(ErrorCodes.MissionsRenewed, renewedAll.error_code);
        Assert.NotEqual(yesterday, today[0].mission_id);
        Assert.Equal(0, today[0].current_value);
        Assert.Equal(1, Missions()[0].current_value);
        // The daily count starts again, but the total for the login achievement runs on: one
        // sign-in from each day.
        Assert.Equal(2, Total(server, playerId, ProgressEvents.Login));
        Assert.Empty(PresentFixture.Stored(server, playerId));
    }

    [Fact]
    public void Played_on_past_the_date_line_the_new_day_s_login_bonus_counts_the_day_s_sign_in_once()
    {
        clock.Advance(TimeSpan.FromHours(9));
        Assert.Equal(0, Missions()[0].current_value);

        Assert.Equal(0, rig.Run(new CheckLoginBonus { Request = { player_id = playerId } }).Response!.error_code);
        // Taken before the sign-in that follows, to show that the login bonus call already counted
        // the day. The sign-in must then add nothing, which leaves the total at 2 for two days.
        var playedOn = Missions()[0].current_value;
        rig.SignIn(playerId, DeviceOf());

        Assert.Equal(1, playedOn);
        Assert.Equal(2, Total(server, playerId, ProgressEvents.Login));
    }

    [Fact]
    public void The_home_page_badge_counts_what_can_be_claimed_and_is_flagged_when_a_count_a_claim_or_the_date_line_moves_it()
    {
        string[] badges = ["achievement_count", "mission_count"];
        // Reading the counts settles them: a badge is flagged once its count differs from what was
        // last read here.
        Batch();
        Assert.Empty(Flagged().Intersect(badges));

        // The sign-in counted today: the login achievement and the login mission wait.
        Assert.Equal((1, 1), Batch());
        // One win makes an achievement and a mission claimable together, so both counts go from 1
        // to 2.
        Count(server, playerId, ProgressEvents.BattleWon, 1, start);
        Assert.Equal(badges, Flagged().Intersect(badges));
        Assert.Equal((2, 2), Batch());

        var login = Missions()[0].mission_id;
        Assert.Equal(0, rig.Run(new ReceiveMissionReward { Request = { player_id = playerId, mission_id = login } }).Response!.error_code);
        Assert.Equal(0, rig.Run(new ReceiveAchievementReward { Request = { player_id = playerId, achievement_id = 4 } }).Response!.error_code);
        Assert.Equal(badges, Flagged().Intersect(badges));
        // Taking the login mission and the login achievement leaves the two that the won battle
        // earned.
        Assert.Equal((1, 1), Batch());

        // The date line renews the day's missions: only their count is flagged, and the won battle's is gone.
        clock.Advance(TimeSpan.FromHours(9));
        Assert.Equal(["mission_count"], Flagged().Intersect(badges));
        Assert.Equal((1, 0), Batch());
        Assert.Empty(Flagged().Intersect(badges));
    }

    private (int Achievements, int Missions) Batch()
    {
        var counts = rig.Run(new GetMypageBatchList { Request = { player_id = playerId, mypage_key_list = [.. global::Data.MyPageKeys.Batch] } }).Response!.mypage_batch_list!;
        return (counts.achievement_count, counts.mission_count);
    }

    /// <summary>
    /// Lists the keys of the home-page entries marked as changed. Other entries may be marked too,
    /// so the tests intersect the result with the two badges they are about.
    /// </summary>
    private List<string> Flagged() =>
        [.. rig.Run(new GetMypageUpdateList { Request = { player_id = playerId } }).Response!.mypage_update_list!.Where(entry => entry.Value.update_flg == 1).Select(entry => entry.Key)];

    private GetAchievementList.ResponseParams Achievements() => rig.Run(new GetAchievementList { Request = { player_id = playerId } }).Response!;

    private List<GetMissionList.DailyMissionListItem> Missions() =>
        rig.Run(new GetMissionList { Request = { player_id = playerId } }).Response!.mission_list!.daily_mission_list!;

    /// <summary>
    /// The platform id stored for the player, needed to sign in again as the same account rather
    /// than a new one.
    /// </summary>
    private string DeviceOf() => server.Service<PlayerStore>().Find(playerId)!.PlatformId;
}
