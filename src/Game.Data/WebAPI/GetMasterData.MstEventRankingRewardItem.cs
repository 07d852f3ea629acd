/*
 * Ties a span of ranks in one event to a reward id, so finding a reward needs both event and rank.
 */
namespace WebAPI;

public sealed partial class GetMasterData
{
    /// <summary>One event ranking reward band on the wire.</summary>
    public sealed class MstEventRankingRewardItem
    {
        public int merr_id { get; set; }
        public int merr_event_id { get; set; }
        public int merr_memo { get; set; }
        public int merr_min_rank { get; set; }
        public int merr_max_rank { get; set; }
        public int merr_reward_id { get; set; }
    }
}
