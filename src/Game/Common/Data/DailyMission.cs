using WebAPI;

namespace Common.Data;

/// <summary>One of the day's missions as the achievement screen keeps it; its text is shown as it comes.</summary>
public sealed class DailyMission
{
    public int MissionID { get; set; }

    public int CategoryID { get; set; }

    public string Text { get; set; } = string.Empty;

    public int CurrentValue { get; set; }

    public int DesiredValue { get; set; }

    /// <summary>1 once the reward has been received.</summary>
    public int ReceivedFlag { get; set; }

    /// <summary>The rewards in the server's order; the screen shows the first.</summary>
    public List<RewardDataItem> RewardData { get; set; } = [];

    /// <summary>Not received yet and the count reached.</summary>
    public bool IsCanRewardGet() => ReceivedFlag <= 0 && CurrentValue >= DesiredValue;

    public static DailyMission Create(GetMissionList.DailyMissionListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        return new DailyMission
        {
            MissionID = data.mission_id,
            CategoryID = data.category_id,
            Text = data.text ?? string.Empty,
            CurrentValue = data.current_value,
            DesiredValue = data.desired_value,
            ReceivedFlag = data.received_flg,
            RewardData = [.. (data.reward_data ?? []).Select(r => new RewardDataItem(r.item_id, r.item_category, r.item_name ?? string.Empty, r.item_num))],
        };
    }

    /// <summary>One reward; the id is absent for categories without ids.</summary>
    public sealed record RewardDataItem(int? ItemID, int ItemCategory, string ItemName, int ItemNum);
}
