using Battle.Data;
using WebAPI;

namespace PVPBase.Data;

/// <summary>Fills the PVP finish request, after a battle or from the saved result after a restart.</summary>
public static class FinishPvpBattleData
{
    public const int Won = 1;
    public const int Lost = 2;

    /// <summary>
    /// The request after a battle this client decided, with the battle log and the measured round trips (seconds,
    /// single precision): the shortest, the longest and the mean, each in milliseconds to the nearest whole one (the
    /// mean taken in double precision, so 40 and 60 ms average to 50); no round trip measured sends the three as nil.
    /// </summary>
    public static void FillRequest(FinishPvpBattle.RequestParams request, DataCacheManager.CacheData outcome, IReadOnlyList<float> roundTrips, string actionHistory)
    {
        ArgumentNullException.ThrowIfNull(roundTrips);
        FillResend(request, outcome);
        var results = Results(outcome);
        if (roundTrips.Count > 0)
        {
            results.latency_min = Milliseconds(roundTrips.Min());
            results.latency_max = Milliseconds(roundTrips.Max());
            results.latency_average = Milliseconds(roundTrips.Average(seconds => (double)seconds));
        }
        request.result_params = results;
        request.action_history = actionHistory;
    }

    /// <summary>The request from the saved result: no battle log and no latencies travel.</summary>
    public static void FillResend(FinishPvpBattle.RequestParams request, DataCacheManager.CacheData saved)
    {
        ArgumentNullException.ThrowIfNull(request);
        ArgumentNullException.ThrowIfNull(saved);
        request.pvp_token = saved.Token;
        request.room_id = saved.RoomId;
        request.rival_id = saved.RivalId;
        request.result_params = Results(saved);
        request.action_history = null;
        request.skill_id_list = [.. saved.SkillIdList.Distinct()];
        request.finish_flg = saved.FinishFlg;
        request.winner_id = saved.WinnerId;
    }

    /// <summary>
    /// The outcome of a battle this client decided: who won, the flag and the record's counts; the end phase adds the
    /// costume and the winner's hit points before saving it.
    /// </summary>
    public static DataCacheManager.CacheData Outcome(string token, int roomId, int playerId, int rivalId, bool isWin, float remainingTime, BattleRecord record)
    {
        ArgumentNullException.ThrowIfNull(record);
        return new DataCacheManager.CacheData
        {
            Token = token,
            RoomId = roomId,
            RivalId = rivalId,
            WinnerId = isWin ? playerId : rivalId,
            FinishFlg = 1,
            ResultStatus = isWin ? Won : Lost,
            ResultTime = (int)remainingTime,
            ResultSkillCount = record.SkillUseCount,
            ResultSkillFinishCount = record.SkillFinishCount,
            ResultSkillBattleWinCount = record.SkillOffsetWinCount,
            ResultRushCount = record.RushCount,
            SkillIdList = [.. record.EnemyUsedSkillIDs],
            FinishSkillName = record.FinishSkillName,
            ExcellentCount = record.ExcellentCount,
            GreatCount = record.GreatCount,
            GoodCount = record.GoodCount,
            MissCount = record.MissCount,
        };
    }

    private static FinishPvpBattle.ResultParams Results(DataCacheManager.CacheData saved) => new()
    {
        status = saved.ResultStatus,
        time = saved.ResultTime,
        skill_count = saved.ResultSkillCount,
        skill_finish_count = saved.ResultSkillFinishCount,
        skill_battle_win_count = saved.ResultSkillBattleWinCount,
        rash_count = saved.ResultRushCount,
    };

    /// <summary>
    /// Whole milliseconds, to the nearest: a round trip is a float, and the float nearest 0.06 s lies a hair below
    /// it, so dropping the fraction would report 59.
    /// </summary>
    private static int Milliseconds(double seconds) => (int)Math.Round(seconds * 1000d, MidpointRounding.AwayFromZero);
}
