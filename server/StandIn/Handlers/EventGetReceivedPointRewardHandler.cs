/*
 * Filters the event's point rewards down to those recorded as collected for the calling player,
 * and answers with their ids only.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>The ids of an event's point rewards the player has collected.</summary>
public sealed class EventGetReceivedPointRewardHandler(PlayerDatabase database, EventPoints points, SampleContent content)
    : ApiHandler<EventGetReceivedPointReward, EventGetReceivedPointReward.RequestParams, EventGetReceivedPointReward.ResponseParams>
{
    protected override EventGetReceivedPointReward.ResponseParams Handle(EventGetReceivedPointReward.RequestParams request, ApiCall call)
    {
        var limited = EventIds.Find(content, request.event_id);
        // The spread runs the filter here, while the connection it queries is still in its
        // transaction; the ids keep the order of the event's reward list.
        return database.InTransaction(connection => new EventGetReceivedPointReward.ResponseParams
        {
            event_id = limited.id,
            received_reward_id_list = [.. points.Rewards(limited.id).Where(reward => EventPoints.Collected(connection, call.Player, reward.id)).Select(reward => reward.id)],
        });
    }
}
