using System.Globalization;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;

namespace Common.Data;

/// <summary>
/// One achievement as the achievement screen keeps it: three steps, each with its rewards, of which <see cref="Progress"/>
/// have been claimed. It lives only in the screen context's lists, never in the record store.
/// </summary>
public sealed class AchievementData : IndexableDataObject<AchievementData, int>
{
    public override int IndexKey => AchievementID;

    public int AchievementID { get; set; }

    public string Title { get; set; } = string.Empty;

    public string Desc { get; set; } = string.Empty;

    /// <summary>The rewards of each step (1 to 3), each step's in the server's order.</summary>
    public Dictionary<int, List<Reward>> RewardList { get; set; } = [];

    /// <summary>The honorary title the achievement grants; none when it grants none.</summary>
    public HonoraryTitleInfo? TitleInfo { get; set; }

    /// <summary>Steps whose reward has been claimed; the step worked on is <see cref="Progress"/> + 1.</summary>
    public int Progress { get; set; }

    public int CurrentValue { get; set; }

    public int DesiredValue { get; set; }

    /// <summary>1: the reward of step <see cref="Progress"/> + 1 can be claimed now.</summary>
    public int RewardGetFlg { get; set; }

    /// <summary>1: every step's reward has been claimed.</summary>
    public int AchievedFlg { get; set; }

    /// <summary>The rewards of the step being worked on (or waiting to be claimed); empty when the list has none.</summary>
    public IReadOnlyList<Reward> NextRewards => RewardList.TryGetValue(Progress + 1, out var rewards) ? rewards : [];

    /// <summary>A record from an entry of an achievement list; a key that is not a decimal number is a format error.</summary>
    public static AchievementData CreateFrom(string id, GetAchievementList.AchievementListItem data)
    {
        ArgumentNullException.ThrowIfNull(data);
        var record = new AchievementData
        {
            AchievementID = ParseKey(id),
            Title = CommonLineFeed.ConvertText(data.title) ?? string.Empty,
            Desc = CommonLineFeed.ConvertText(data.desc) ?? string.Empty,
            Progress = data.progress,
            CurrentValue = data.current_value,
            DesiredValue = data.desired_value,
            RewardGetFlg = data.reward_get_flg,
            AchievedFlg = data.achieved_flg,
        };
        foreach (var (step, rewards) in data.reward_list ?? [])
        {
            record.RewardList.Add(ParseKey(step), [.. rewards.Values.Select(r => new Reward(r.item_category, r.item_id, r.item_num, r.item_name ?? string.Empty))]);
        }
        if (data.title_info is { } title)
        {
            record.TitleInfo = new HonoraryTitleInfo(title.title_id, title.title_name ?? string.Empty);
        }
        return record;
    }

    private static int ParseKey(string key) => int.Parse(key, NumberStyles.None, CultureInfo.InvariantCulture);

    /// <summary>One reward of one step; <see cref="TitleName"/> is the name the server gives it, shown for a title.</summary>
    public sealed record Reward(int ItemCategory, int ItemID, int ItemNum, string TitleName);

    /// <summary>An honorary title an achievement grants.</summary>
    public sealed class HonoraryTitleInfo
    {
        public HonoraryTitleInfo()
        {
        }

        public HonoraryTitleInfo(int id, string name)
        {
            TitleID = id;
            TitleName = name;
        }

        public int TitleID { get; set; }

        public string TitleName { get; set; } = string.Empty;
    }
}
