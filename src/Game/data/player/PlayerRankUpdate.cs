using WebAPI;

namespace Data;

/// <summary>What the build-up and level-up answers change of the player's record.</summary>
public static class PlayerRankUpdate
{
    /// <summary>
    /// The experience becomes the answer's total; on a rank-up the rank, stamina, its maximum and the recovery moment
    /// follow. Without a rank-up they stay as they were.
    /// </summary>
    public static void Apply(PlayerData player, UserRankInfo info)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(info);
        player.Exp = info.total_exp;
        if (info.level_up_info is { } rankUp)
        {
            player.Level = rankUp.new_level;
            player.AP = rankUp.new_ap;
            player.MaxAP = rankUp.new_max_ap;
            player.RecoveryTime = rankUp.recovery_time;
        }
    }
}
