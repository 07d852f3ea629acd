using Common.Data;
using WebAPI;

namespace Achievement;

/// <summary>The claim requests of the achievement screen.</summary>
public static class AchievementClaim
{
    public const int AllType = 2;

    /// <summary>One achievement: its id, the type left at 0 and no list.</summary>
    public static ReceiveAchievementReward.RequestParams One(int achievementId) => new() { achievement_id = achievementId };

    /// <summary>Every achievement of the not-yet-complete list, in its order, that has a reward to claim; the id left at 0.</summary>
    public static ReceiveAchievementReward.RequestParams All(IEnumerable<AchievementData> open) => new()
    {
        type = AllType,
        achievement_id_list = [.. open.Where(a => a.RewardGetFlg == 1).Select(a => (object)a.AchievementID)],
    };
}
