/*
 * Gathers one event's data into a single EventDetailInfo through server calls made strictly in
 * sequence. Run is a coroutine that waits for each call, passes it to Answered and stops at the
 * first one that fails. The info object stays local until the end, so the caller receives it
 * complete or not at all. The order matters: the receipt precedes the reward list it may change,
 * and the player's place must be known before the ranking around it is requested.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using EventBattle.UI;
using Orvik.SceneManagement;
using Orvik.WebAPI;
using WebAPI;

namespace Event;

/// <summary>
/// Fetches everything the limited-event windows show of one event, one call after another: optionally the receipt of
/// the point rewards reached, then the point rewards, the points, the place, the ranking from the top and around the
/// player, and the ranking rewards. The first failure goes to the error event and ends the fetch without a callback.
/// </summary>
public static class EventDetailFetch
{
    public static IEnumerator Run(EventStore context, int eventID, Action<EventDetailInfo> callback, bool receivePointFlag)
    {
        ArgumentNullException.ThrowIfNull(context);
        ArgumentNullException.ThrowIfNull(callback);
        // With no player data the requests carry player id 0.
        var playerID = context.PlayerData?.PlayerID ?? 0;
        var info = new EventDetailInfo();

        if (receivePointFlag)
        {
            var receipt = new EventReceivePointReward { Request = { player_id = playerID, event_id = eventID } };
            yield return receipt.Call();
            if (!Answered(receipt, out _))
            {
                yield break;
            }
        }

        var rewards = new EventGetPointRewardInfo { Request = { player_id = playerID, event_id = eventID } };
        yield return rewards.Call();
        if (!Answered(rewards, out var rewardsAnswer))
        {
            yield break;
        }
        // The raw list is kept beside the converted one because PointsToGo needs it further down,
        // once the points are known; an absent list counts as empty.
        var pointRewards = rewardsAnswer.point_reward_list ?? [];
        info.PointRewardInfoList = [.. pointRewards.Select(EventPointRewardInfo.From)];

        var points = new EventGetPointInfo { Request = { player_id = playerID, event_id = eventID } };
        yield return points.Call();
        if (!Answered(points, out var pointsAnswer))
        {
            yield break;
        }
        info.EventPoint = pointsAnswer.event_point;

        var place = new EventGetRankingInfo { Request = { player_id = playerID, event_id = eventID } };
        yield return place.Call();
        if (!Answered(place, out var placeAnswer))
        {
            yield break;
        }
        info.Ranking = placeAnswer.rank;

        var count = context.LimitedEventRankingNum;
        var top = RankingPage(playerID, eventID, 1, count);
        yield return top.Call();
        if (!Answered(top, out var topAnswer))
        {
            yield break;
        }
        info.TopRankingList = topAnswer.ranking_list ?? [];

        // The page starts 15 places above the player: place 40 asks from 25, while place 10 would
        // give -5 and so asks from 1.
        var around = RankingPage(playerID, eventID, EventDetail.RankingIndexAround(info.Ranking), count);
        yield return around.Call();
        if (!Answered(around, out var aroundAnswer))
        {
            yield break;
        }
        info.RankingList = aroundAnswer.ranking_list ?? [];
        // If the first reward not yet obtained needs 500 points and the player has 320, this gives
        // 180.
        info.RemainPoint = EventDetail.PointsToGo(pointRewards, info.EventPoint);

        var rankingRewards = new EventGetRankingRewardInfo { Request = { player_id = playerID, event_id = eventID } };
        yield return rankingRewards.Call();
        if (!Answered(rankingRewards, out var rankingRewardsAnswer))
        {
            yield break;
        }
        info.RankingRewardList = [.. (rankingRewardsAnswer.ranking_reward_list ?? []).Select(RankingReward.From)];

        // Open events are searched before finished ones; an id found in neither leaves the event
        // data null, and the callback still runs.
        info.EventData = context.EventList.Find(limited => limited.id == eventID) ?? context.FinishEventList.Find(limited => limited.id == eventID);
        callback(info);
    }

    /// <summary>
    /// The index is the first place wanted, counted from 1, and count is how many places to return
    /// from there.
    /// </summary>
    private static EventGetRankingList RankingPage(int playerID, int eventID, int index, int count) =>
        new() { Request = { player_id = playerID, event_id = eventID, index = index, count = count, type = 1 } };

    /// <summary>The call's answer when it succeeded; a failure is raised on the error event.</summary>
    private static bool Answered<TRequest, TResponse>(Orvik.WebAPI.WebAPI<TRequest, TResponse> call, [MaybeNullWhen(false)] out TResponse answer)
        where TRequest : RequestBase, new()
        where TResponse : CommonResponse
    {
        // Success takes all three: no error on the call, a response present, and an error code of
        // 0. A response that arrives with another code is therefore a failure too.
        if (call.Error is null && call.Response is { error_code: 0 } response)
        {
            answer = response;
            return true;
        }
        // The call's own error is preferred; otherwise an exception is built from the server's
        // code, or from 0 when there was no response.
        SceneController.OnError.Invoke(call.Error ?? new WebAPIException(WebAPIExceptionType.ErrorAction, call.Response?.error_code ?? 0));
        answer = null;
        return false;
    }
}
