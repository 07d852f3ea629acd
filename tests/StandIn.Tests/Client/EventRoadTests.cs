/*
 * Checks which event and weekday chapters open, what points, rewards and rank a won event stage
 * brings, and how daily plays and keys limit weekday battles. xUnit builds a new instance of the
 * class for each test, so every test has its own server, client and new player. Requests go
 * through the client rig, while some setup and checks reach into the server's database directly.
 * The order of calls inside a test matters, because the server keeps the player's state between
 * them.
 */
using Event;
using StandIn.Tests.Support;
using WebAPI;

namespace StandIn.Tests.Client;

/// <summary>The event screen's loading calls through the game's client against the stand-in server.</summary>
public sealed class EventRoadTests : IDisposable
{
    /// <summary>
    /// Also the base for the key expiry times below. At 20:00 UTC or later Japan passes 05:00, and
    /// the Monday ids expected here, 20301001 and 30300101, would no longer fit.
    /// </summary>
    private static readonly DateTimeOffset mondayNight = new(2026, 6, 1, 19, 0, 0, TimeSpan.Zero);

    private readonly StandInHost server;
    private readonly ClientRig rig;
    private readonly int playerId;

    /// <summary>
    /// The order is fixed: the rig needs the running server's address and hash key, and the sign-in
    /// goes through the rig.
    /// </summary>
    public EventRoadTests()
    {
        // 04:00 on Tuesday in Japan: before the 05:00 date line the game day is still Monday.
        server = StandInHost.Start(clock: new ManualClock(mondayNight));
        rig = new ClientRig(server.BaseUrl, server.HashKey);
        playerId = rig.SignInNewPlayer();
    }

    [Fact]
    public void The_event_screen_asks_for_the_stages_of_the_running_event_and_of_the_day_s_weekday_chapter_only()
    {
        Assert.Empty(rig.Run(new CheckOpenStage { Request = { player_id = playerId } }).Errors);
        var chapters = rig.Run(new GetUserEventChapterList { Request = { player_id = playerId } }).Response!;

        // ToList sends the requests here, one for each chapter type. Left lazy, they would go out
        // only when the assertion below walks the sequence, after EventGet.
        var stages = EventStageRequests.For(chapters, playerId).Select(request => (request.ChapterType, string.Join(",", rig.Run(request.Call).Response!.stage_list!.Keys))).ToList();
        var events = rig.Run(new EventGet { Request = { player_id = playerId } }).Response!;

        // The list holds closed chapters too, such as 20301000, so the open flag has to be
        // filtered before the keys are compared.
        Assert.Equal(["20201001", "20301001"], chapters.chapter_list!.Where(chapter => chapter.Value.open_flag == 1).Select(chapter => chapter.Key));
        // Each string joins all stage ids of one answer, so a second stage in either, such as
        // 30201101, would fail here.
        Assert.Equal([(1, "30201100"), (2, "30300101")], stages);
        Assert.Equal([1001], events.open_event_list!.Select(e => e.id));
        Assert.Equal([1002], events.close_event_list!.Select(e => e.id));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_won_point_event_stage_brings_points_for_its_stars_and_the_rewards_they_reach_once_and_the_detail_shows_them()
    {
        // A new player's event list shows only 30201100, so that scenario is finished before the
        // battle on 30201101.
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = 30201100 } }).Errors);
        var limited = Finish(30201101);
        var weekday = Finish(30300101);

        rig.Run(new EventReceivePointReward { Request = { player_id = playerId, event_id = 1001 } });
        var rewards = rig.Run(new EventGetPointRewardInfo { Request = { player_id = playerId, event_id = 1001 } }).Response!.point_reward_list!;
        var points = rig.Run(new EventGetPointInfo { Request = { player_id = playerId, event_id = 1001 } }).Response!.event_point;
        var place = rig.Run(new EventGetRankingInfo { Request = { player_id = playerId, event_id = 1001 } }).Response!.rank;
        // The page is chosen from the rank just read, so that it contains the player's own row,
        // which is looked up below.
        var page = rig.Run(new EventGetRankingList
        {
            Request = { player_id = playerId, event_id = 1001, type = 1, index = EventDetail.RankingIndexAround(place), count = EventDetail.RankingPageSize },
        }).Response!.ranking_list!;

        var info = limited.result_event_info!;
        // The result and the event screen show one figure: the points still missing to the next reward, 600 − 300.
        Assert.Equal((300, 300, 300), (info.point_info!.gain_point, info.point_info.total_point, info.point_info.next_point));
        Assert.Equal([(8, 1), (2, 500)], info.reward_info!.Select(reward => (reward.category, reward.num)));
        Assert.Null(weekday.result_event_info);
        // Read after the receive call: 300 points have brought the first two rewards, and the
        // third waits for 600.
        Assert.Equal([1, 1, 0], rewards.Select(reward => reward.status));
        // The sample players ahead are those with more points, or as many and an earlier account.
        var ahead = server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection => StandIn.Players.PlayerDatabase.Scalar(
            connection, "SELECT COUNT(*) FROM player_event_points WHERE event_id = 1001 AND (points > 300 OR (points = 300 AND player_id < $p))", ("$p", playerId))) ?? 0;
        // With nobody ahead the count is 0 and the place is 1; equal points rank by the lower
        // player id.
        Assert.Equal((300, info.point_info.next_point, (int)ahead + 1), (points, EventDetail.PointsToGo(rewards, points), place));
        Assert.Equal(300, Assert.Single(page, entry => entry.Value.player_id == playerId).Value.point);
        // Every entry shows its player's fighter at that fighter's level.
        Assert.All(page.Values, entry => Assert.InRange(entry.player_info!.character_data!.character_level, 1, 100));
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void A_point_threshold_a_battle_crosses_puts_its_reward_in_the_present_box_once_at_the_next_opening()
    {
        Assert.Empty(rig.Run(new FinishScenario { Request = { player_id = playerId, stage_id = 30201100 } }).Errors);
        Finish(30201101);
        // Taken between battle and opening, to show that winning alone puts nothing in the box.
        var afterBattle = EventPresents();

        var first = rig.Run(new EventReceivePointReward { Request = { player_id = playerId, event_id = 1001 } }).Response!.received_point_reward_list!;
        var afterOpening = EventPresents();
        var second = rig.Run(new EventReceivePointReward { Request = { player_id = playerId, event_id = 1001 } }).Response!.received_point_reward_list!;

        Assert.Empty(afterBattle);
        Assert.Equal([100101, 100102], first.Select(reward => reward.id));
        Assert.Equal([(8, 5102001, 1), (2, 0, 500)], afterOpening);
        Assert.Empty(second);
        // An empty second answer is not enough; the box itself must be unchanged, or a reward
        // could have been added twice unseen.
        Assert.Equal(afterOpening, EventPresents());
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Each_weekday_battle_takes_one_of_the_day_s_plays_and_a_key_opens_another_day_s_chapter_and_lifts_the_limit_on_its_own_day()
    {
        rig.Run(new CheckOpenStage { Request = { player_id = playerId } });
        var left = new List<int>();
        // No battle is finished here: beginning one already spends the play, so the count read
        // after each goes 2, 1, 0.
        for (var battle = 0; battle < 3; battle++)
        {
            Assert.Empty(rig.Run(Begin(30300101)).Errors);
            left.Add(Chapters()["20301001"].Remaining);
        }
        // The fourth attempt has no play left, so its errors are counted instead of being required
        // empty.
        var refused = rig.Run(Begin(30300101)).Errors.Count;
        var closedSunday = Chapters()["20301000"];

        // Both keys run for an hour past the server clock's time, one for Sunday's closed chapter
        // and one for Monday's own, already open chapter.
        server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection =>
        {
            StandIn.Players.EventKeys.Open(connection, playerId, 20301000, mondayNight.ToUnixTimeSeconds() + 3600);
            StandIn.Players.EventKeys.Open(connection, playerId, 20301001, mondayNight.ToUnixTimeSeconds() + 3600);
            return 0;
        });
        var keyed = rig.Run(Begin(30300101)).Errors;
        var sunday = Chapters()["20301000"];
        var sundayStages = rig.Run(new GetUserEventStageList { Request = { player_id = playerId, chapter_id_list = [20301000] } });

        Assert.Equal([2, 1, 0], left);
        Assert.Equal(1, refused);
        Assert.Equal((0, 0), (closedSunday.Open, closedSunday.Key));
        Assert.Empty(keyed);
        // The key opens Sunday's chapter but gives no plays back: the remaining count stays 0,
        // although the Monday battle above was accepted.
        Assert.Equal((1, 1, 0), (sunday.Open, sunday.Key, sunday.Remaining));
        Assert.Equal(["30300001"], sundayStages.Response!.stage_list!.Keys);
    }

    private BeginBattle Begin(int stageId) => new()
    {
        Request = { player_id = playerId, stage_id = stageId, character_id = 100001, deck_id = 1, stage_mst_type = 2 },
    };

    /// <summary>
    /// Asks the server anew on each call. The remaining count belongs to the whole answer and is
    /// copied to every entry, so Sunday's and Monday's show the same number.
    /// </summary>
    private Dictionary<string, (int Open, int Key, int Remaining)> Chapters()
    {
        var answer = rig.Run(new GetUserEventChapterList { Request = { player_id = playerId } }).Response!;
        return answer.chapter_list!.ToDictionary(entry => entry.Key, entry => (entry.Value.open_flag, entry.Value.use_key, answer.event_remaining_count), StringComparer.Ordinal);
    }

    /// <summary>
    /// Wins a stage with a fixed record and returns the server's result. The battle is begun on the
    /// server by the fixture, and only the finish goes through the client.
    /// </summary>
    private FinishBattle.BattleResultInfo Finish(int stageId)
    {
        PlayerStateFixture.BeginBattle(server, playerId, stageId);
        var call = rig.Run(new FinishBattle
        {
            Request =
            {
                player_id = playerId, stage_id = stageId, character_id = 100001, skill_id_list = [],
                battle_record = new FinishBattle.BattleRecord
                {
                    max_damage = 120, collision_count = 0, bad_count = 0, good_count = 1, great_count = 2, excellent_count = 6, tap_count = 9,
                    skill_count = 0, remaining_hit_point = 80,
                },
                round_result_param = new() { ["1"] = new() { star = 5, time = 50 } },
            },
        });
        // Checked before the response is read, so a refused finish shows its errors and not a null
        // reference.
        Assert.Empty(call.Errors);
        return call.Response!.battle_result_info!;
    }

    /// <summary>
    /// The client goes first, while the server it talks to is still up.
    /// </summary>
    public void Dispose()
    {
        rig.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Reads the player's box from the database, keeping only presents with the event points title
    /// so that others don't disturb the comparison. ToList runs the query's filtering inside the
    /// transaction.
    /// </summary>
    private List<(int Category, int Id, int Num)> EventPresents() => server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection =>
        StandIn.Players.PresentBox.All(connection, playerId)
            .Where(present => present.Title == StandIn.Players.EventPoints.PresentTitle)
            .Select(present => (present.Category, present.RewardId, present.Num))
            .ToList());
}
