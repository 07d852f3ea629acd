using WebAPI;

namespace EventBattle.UI;

/// <summary>One ranking reward of an event: the places it goes to and what it gives.</summary>
public sealed class RankingReward
{
    public int ID { get; set; }

    public int Memo { get; set; }

    public int MinRank { get; set; }

    public int MaxRank { get; set; }

    public int RewardID { get; set; }

    public List<RewardListItem> RewardList { get; set; } = [];

    public static RankingReward From(EventGetRankingRewardInfo.RankingRewardListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new RankingReward { ID = item.id, MinRank = item.min_rank, MaxRank = item.max_rank, RewardList = RewardListItem.ListOf(item.reward_list) };
    }
}
