using WebAPI;

namespace Achievement;

/// <summary>The claim requests of the achievement screen.</summary>
public static class AchievementClaim
{
    public const int AllType = 2;

    /// <summary>One achievement: its id, the type left at 0 and no list.</summary>
    public static ReceiveAchievementReward.RequestParams One(int achievementId) => new() { achievement_id = achievementId };

    /// <summary>Every achievement of the screen's list, in its order, that is not fully achieved and has a reward to claim.</summary>
    public static ReceiveAchievementReward.RequestParams All(IEnumerable<KeyValuePair<int, GetAchievementList.AchievementListItem>> listed) => new()
    {
        type = AllType,
        achievement_id_list = [.. listed.Where(a => a.Value is { achieved_flg: not 1, reward_get_flg: 1 }).Select(a => (object)a.Key)],
    };
}
