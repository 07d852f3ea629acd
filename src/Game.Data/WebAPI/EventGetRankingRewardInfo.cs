/*
 * Asks for one event's reward table by its id; each row of the answer ties a pair of place bounds
 * to a reward id and its items.
 */
namespace WebAPI;

/// <summary>An event's ranking rewards by ranges of places.</summary>
public sealed class EventGetRankingRewardInfo : Orvik.WebAPI.WebAPI<EventGetRankingRewardInfo.RequestParams, EventGetRankingRewardInfo.ResponseParams>
{
    public override string Path => "event/event_get_ranking_reward_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int event_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int event_id { get; set; }
        public List<RankingRewardListItem>? ranking_reward_list { get; set; }
    }

    public sealed class RankingRewardListItem
    {
        public int id { get; set; }
        public int min_rank { get; set; }
        public int max_rank { get; set; }
        public int reward_id { get; set; }
        /// <summary>
        /// Shares its item type with the point rewards, so a change to that type reaches both; null
        /// unless set.
        /// </summary>
        public List<RewardItem>? reward_list { get; set; }
    }
}
