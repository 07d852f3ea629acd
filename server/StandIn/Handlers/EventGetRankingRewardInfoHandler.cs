/*
 * Answers from the sample data alone: it finds the event, keeps the ranking rewards that carry its
 * id and sorts them by the lowest place number of their band. Neither the player nor the database
 * is consulted.
 */
using StandIn.Api;
using StandIn.Content;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>An event's ranking rewards by bands of places, from the first place down.</summary>
public sealed class EventGetRankingRewardInfoHandler(SampleContent content)
    : ApiHandler<EventGetRankingRewardInfo, EventGetRankingRewardInfo.RequestParams, EventGetRankingRewardInfo.ResponseParams>
{
    protected override EventGetRankingRewardInfo.ResponseParams Handle(EventGetRankingRewardInfo.RequestParams request, ApiCall call)
    {
        var limited = EventIds.Find(content, request.event_id);
        // An event without ranking rewards gets an empty list; the reward's own id fills both id
        // and reward_id.
        return new EventGetRankingRewardInfo.ResponseParams
        {
            event_id = limited.id,
            ranking_reward_list =
            [
                .. content.Events.ranking_rewards.Where(reward => reward.event_id == limited.id).OrderBy(reward => reward.min_rank).Select(reward =>
                    new EventGetRankingRewardInfo.RankingRewardListItem
                    {
                        id = reward.id, min_rank = reward.min_rank, max_rank = reward.max_rank, reward_id = reward.id, reward_list = [.. reward.rewards],
                    }),
            ],
        };
    }
}
