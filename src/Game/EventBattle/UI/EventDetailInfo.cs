using EventBattle.Data;
using WebAPI;

namespace EventBattle.UI;

/// <summary>
/// What the limited-event windows show of one event: the player's points and place, the points to the next reward,
/// the point and ranking rewards and the two ranking pages (from the top and around the player), keyed by place.
/// </summary>
public sealed class EventDetailInfo
{
    public OrderedDictionary<string, EventGetRankingList.RankingListItem>? TopRankingList { get; set; }

    public OrderedDictionary<string, EventGetRankingList.RankingListItem>? RankingList { get; set; }

    public int EventPoint { get; set; }

    public int Ranking { get; set; }

    public int RemainPoint { get; set; }

    public List<EventPointRewardInfo> PointRewardInfoList { get; set; } = [];

    public List<RankingReward> RankingRewardList { get; set; } = [];

    public LimitedEvent? EventData { get; set; }
}
