using WebAPI;

namespace Data;

/// <summary>What the build-up and level-up answers change of the player's record.</summary>
public static class PlayerRankUpdate
{
    /// <summary>
    /// On a rank-up the rank, stamina, its maximum and the recovery moment become the answer's, then the experience
    /// its total. Without a rank-up only the experience changes: the server decides ranks, never the client's tables.
    /// </summary>
    public static void Apply(PlayerData player, UserRankInfo info)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(info);
        if (info.level_up_info is { new_level: not 0 } rankUp)
        {
            player.Level = rankUp.new_level;
            player.AP = rankUp.new_ap;
            player.MaxAP = rankUp.new_max_ap;
            player.RecoveryTime = rankUp.recovery_time;
        }
        player.Exp = info.total_exp;
    }
}
