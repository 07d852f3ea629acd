/*
 * Finds the event, lets EventPoints collect what is due to the player, and lists in the answer
 * what this call collected.
 */
using StandIn.Api;
using StandIn.Content;
using StandIn.Players;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>Collects the point rewards of an event the player's points reach and that were not collected, each once.</summary>
public sealed class EventReceivePointRewardHandler(PlayerDatabase database, EventPoints points, SampleContent content)
    : ApiHandler<EventReceivePointReward, EventReceivePointReward.RequestParams, EventReceivePointReward.ResponseParams>
{
    protected override EventReceivePointReward.ResponseParams Handle(EventReceivePointReward.RequestParams request, ApiCall call)
    {
        var limited = EventIds.Find(content, request.event_id);
        // Collecting and building the answer share one transaction, so an exception while the list
        // is built does not leave a finished call behind. The id sent is that of the point reward,
        // not of the item given, and the list is empty when nothing was collected.
        return database.InTransaction(connection => new EventReceivePointReward.ResponseParams
        {
            event_id = limited.id,
            received_point_reward_list =
            [
                .. points.Collect(connection, call.Player, limited.id, call.Now).Select(reward => new EventReceivePointReward.ReceivedPointRewardListItem
                {
                    id = reward.id,
                    category = reward.reward.item_category,
                    num = reward.reward.item_num,
                }),
            ],
        });
    }
}
