/*
 * Checks the result request sent after a PVP battle and how the server's answer is read back. The
 * Outcome helper builds one finished battle, which FillRequest or FillResend turns into a request;
 * the resend is also serialized to see what reaches the wire. The last test goes the other way and
 * applies a server result to a profile through PVPResultReading.
 */
using Battle.Data;
using Data.Player;
using MessagePack;
using Orvik.MsgPackEasy;
using PVPBase.Data;
using WebAPI;

namespace Game.Tests.PVP;

public sealed class FinishPvpBattleDataTests
{
    /// <summary>
    /// The mean is taken from the unrounded times and rounded once: 10.6 and 11.7 average 11.15 and
    /// give 11, though their rounded values are 11 and 12. A mean of 42.5 gives 43. An empty list
    /// gives null for all three, not 0.
    /// </summary>
    public static TheoryData<float[], int?, int?, int?> RoundTrips => new()
    {
        // round trips in seconds; then min, max and mean in milliseconds to the nearest whole one
        { [0.0421f, 0.0873f, 0.0603f], 42, 87, 63 },
        { [0.25f], 250, 250, 250 },
        { [0.04f, 0.06f], 40, 60, 50 },
        { [0.06f], 60, 60, 60 },
        { [0.03f, 0.07f, 0.05f, 0.09f], 30, 90, 60 },
        { [0.0106f, 0.0117f], 11, 12, 11 },
        { [0.04f, 0.045f], 40, 45, 43 },
        { [0.0014f, 0.0016f, 0.0019f], 1, 2, 2 },
        { [], null, null, null },
    };

    [Theory]
    [MemberData(nameof(RoundTrips))]
    public void The_latencies_are_the_round_trips_in_milliseconds_rounded_to_the_nearest_and_nil_when_none_was_measured(float[] roundTrips, int? min, int? max, int? mean)
    {
        var request = new FinishPvpBattle.RequestParams();

        FinishPvpBattleData.FillRequest(request, Outcome(isWin: true), roundTrips, "[]");

        var results = request.result_params!;
        Assert.Equal((min, max, mean), (results.latency_min, results.latency_max, results.latency_average));
    }

    /// <summary>
    /// The winner is the player's id 5000 with status 1, or the rival's 7000 with status 2. The
    /// battle time of 41.9 seconds is sent as 41, cut and not rounded.
    /// </summary>
    [Theory]
    [InlineData(true, 5000, 1)]
    [InlineData(false, 7000, 2)]
    public void The_winner_and_status_follow_the_local_outcome_and_the_rival_s_skills_go_once_each(bool isWin, int winner, int status)
    {
        var request = new FinishPvpBattle.RequestParams();
        var outcome = Outcome(isWin);

        FinishPvpBattleData.FillRequest(request, outcome, [0.05f], "[{\"a\":1}]");

        Assert.Equal((winner, status, 1, 41), (request.winner_id, request.result_params!.status, request.finish_flg, request.result_params.time));
        Assert.Equal(("tok", 3, 7000), (request.pvp_token, request.room_id, request.rival_id));
        Assert.Equal((2, 1, 4, 6), (request.result_params.skill_count, request.result_params.skill_finish_count, request.result_params.skill_battle_win_count, request.result_params.rash_count));
        // Repeats are dropped and the order of first use is kept.
        Assert.Equal([12, 7, 3], request.skill_id_list);
        // The outcome's own list still has its repeats, so filling the request must not change the
        // outcome it reads.
        Assert.Equal([12, 7, 12, 3, 7], outcome.SkillIdList);
        Assert.Equal("[{\"a\":1}]", request.action_history);
    }

    [Fact]
    public void A_result_re_sent_after_a_restart_carries_nil_battle_log_and_latencies_on_the_wire()
    {
        var request = new FinishPvpBattle.RequestParams { player_id = 5000 };

        FinishPvpBattleData.FillResend(request, Outcome(isWin: true));

        var wire = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(MsgPack.Serialize(request));
        // The key has to be present with a nil value; leaving it out would produce a different
        // message, which the null check alone would not explain.
        Assert.True(wire.ContainsKey("action_history"));
        Assert.Null(wire["action_history"]);
        // Read as untyped data, the nested map comes back with object keys, unlike the outer one,
        // whose key type is given.
        var results = (Dictionary<object, object?>)wire["result_params"]!;
        Assert.All(new[] { "latency_min", "latency_max", "latency_average" }, key => Assert.Null(results[key]));
        // An untyped integer comes back in a type that depends on its encoding, so it is converted
        // before comparing.
        Assert.Equal(41L, Convert.ToInt64(results["time"], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The full-slots notice needs both a win and four filled slots: three slots or a loss suppress
    /// it. The profile starts with 3 wins out of 9 battles, so a win makes 4 and a loss leaves 3.
    /// </summary>
    public static TheoryData<int, int, bool, bool, int> Verdicts => new()
    {
        // final status, filled slots; shown as a win, full-slots notice, wins counted afterwards
        { 1, 4, true, true, 4 },
        { 1, 3, true, false, 4 },
        { 2, 4, false, false, 3 },
    };

    [Theory]
    [MemberData(nameof(Verdicts))]
    public void The_server_s_verdict_is_shown_and_counted_whatever_this_client_decided(int finalStatus, int slots, bool win, bool fullSlots, int wins)
    {
        var result = new FinishPvpBattle.ResultInfo
        {
            final_status = finalStatus,
            ranking_info = new PvpRankingInfo { changed_point = -12, total_point = 488 },
            treasure_box_slot = new(Enumerable.Range(1, slots).Select(slot => KeyValuePair.Create($"{slot}", new TreasureBoxSlotItem()))),
        };
        var profile = new Profile();
        profile.Record.DuelTotal = 9;
        profile.Record.DuelWins = 3;

        PVPResultReading.ApplyToProfile(profile, result);

        Assert.Equal((win, fullSlots), (PVPResultReading.IsWin(result), PVPResultReading.ShowsFullSlotsNotice(result)));
        // The league points become the server's total of 488, without the change of -12 being
        // applied again, and the battle count rises from 9 to 10 on a loss as well.
        Assert.Equal((488, 10, wins), (profile.Record.LeaguePoint, profile.Record.DuelTotal, profile.Record.DuelWins));
    }

    /// <summary>
    /// Token, room 3, player 5000 and rival 7000 are the same for each outcome, and the tests
    /// compare against these numbers. The skill ids repeat on purpose, to give the removal of
    /// duplicates something to do.
    /// </summary>
    private static DataCacheManager.CacheData Outcome(bool isWin) => FinishPvpBattleData.Outcome(
        "tok", 3, 5000, 7000, isWin, 41.9f,
        new BattleRecord { SkillUseCount = 2, SkillFinishCount = 1, SkillOffsetWinCount = 4, RushCount = 6, EnemyUsedSkillIDs = [12, 7, 12, 3, 7] });
}
