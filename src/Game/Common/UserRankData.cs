using Data;
using WebAPI;

namespace Common;

/// <summary>The player's rank before an action and the experience, stamina and rewards after it, from an answer's <c>user_rank_info</c>.</summary>
public sealed class UserRankData
{
    public UserRankData(PlayerData player, UserRankInfo info)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(info);
        Info = info;
        Rank = player.Level;
        Exp = player.Exp;
        MaxStamina = player.MaxAP;
        NextExp = info.total_exp;
        if (info.level_up_info is { } up)
        {
            NextRank = up.new_level;
            NextStamina = up.new_ap;
            NextMaxStamina = up.new_max_ap;
            NextRecoveryTime = up.recovery_time;
            RewardList = [.. (up.reward_list ?? []).Select(reward => new RewardItem(reward.id, reward.category, reward.num))];
        }
    }

    /// <summary>The answer's record, which the player's record takes over once the gauge has filled.</summary>
    public UserRankInfo Info { get; }

    public int Rank { get; }

    public int Exp { get; }

    public int MaxStamina { get; }

    /// <summary>The experience after the action.</summary>
    public int NextExp { get; }

    /// <summary>The new rank, or 0 when the rank did not rise.</summary>
    public int NextRank { get; }

    public int NextStamina { get; }

    public int NextMaxStamina { get; }

    public int NextRecoveryTime { get; }

    public IReadOnlyList<RewardItem> RewardList { get; } = [];

    public sealed record RewardItem(int ID, int Category, int Num);
}
