using WebAPI;

namespace EventBattle.UI;

/// <summary>One point reward of an event: the points that reach it, whether it was obtained, and what it gives.</summary>
public sealed class EventPointRewardInfo
{
    public const int Obtained = 1;

    public int ID { get; set; }

    public int Point { get; set; }

    public int RewardID { get; set; }

    /// <summary>1 obtained; anything else not yet.</summary>
    public int Status { get; set; }

    public List<RewardListItem> RewardList { get; set; } = [];

    public bool IsObtained => Status == Obtained;

    public static EventPointRewardInfo From(EventGetPointRewardInfo.PointRewardListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new EventPointRewardInfo
        {
            ID = item.id, Point = item.point, RewardID = item.reward_id, Status = item.status, RewardList = RewardListItem.ListOf(item.reward_list),
        };
    }
}
