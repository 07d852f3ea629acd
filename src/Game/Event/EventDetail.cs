using WebAPI;

namespace Event;

/// <summary>What the detail of one limited-time event asks for and works out.</summary>
public static class EventDetail
{
    /// <summary>The ranking window's page size.</summary>
    public const int RankingPageSize = 30;

    /// <summary>The first place of the ranking page around the player: half a page above, never above place 1.</summary>
    public static int RankingIndexAround(int place) => Math.Max(1, place - (RankingPageSize / 2));

    /// <summary>
    /// Points still needed for the first reward not yet obtained; 0 when every reward is obtained, and never below 0
    /// when the points reach a reward not collected yet (it is collected at the next opening).
    /// </summary>
    public static int PointsToGo(IEnumerable<EventGetPointRewardInfo.PointRewardListItem> rewards, int eventPoint)
    {
        ArgumentNullException.ThrowIfNull(rewards);
        return rewards.FirstOrDefault(reward => reward.status != 1) is { } next ? Math.Max(0, next.point - eventPoint) : 0;
    }
}
