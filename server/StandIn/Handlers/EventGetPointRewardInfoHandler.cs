/*
 * Joins two sources: the reward list comes from EventPoints for the event found in the sample
 * data, and the collected mark is looked up for each reward in the database. It only reads;
 * EventReceivePointRewardHandler does the collecting.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>An event's point rewards in rising order of points, each marked obtained (1) once collected.</summary>
public sealed class EventGetPointRewardInfoHandler(PlayerDatabase database, EventPoints points, SampleContent content)
    : ApiHandler<EventGetPointRewardInfo, EventGetPointRewardInfo.RequestParams, EventGetPointRewardInfo.ResponseParams>
{
    protected override EventGetPointRewardInfo.ResponseParams Handle(EventGetPointRewardInfo.RequestParams request, ApiCall call)
    {
        var limited = EventIds.Find(content, request.event_id);
        // The list is built in full inside the transaction, because each status lookup needs the
        // open connection; returning a lazy query instead would run those lookups too late.
        return database.InTransaction(connection => new EventGetPointRewardInfo.ResponseParams
        {
            event_id = limited.id,
            point_reward_list =
            [
                .. points.Rewards(limited.id).Select(reward => new EventGetPointRewardInfo.PointRewardListItem
                {
                    id = reward.id,
                    point = reward.point,
                    reward_id = reward.id,
                    status = EventPoints.Collected(connection, call.Player, reward.id) ? 1 : 0,
                    reward_list = [reward.reward],
                }),
            ],
        });
    }
}
