using Data;
using WebAPI;

namespace Common.BattleResult;

/// <summary>How the battle-finish writer reads a quick battle's answer.</summary>
public static class QuickBattleResult
{
    /// <summary>
    /// The drops of every battle run joined in wire order, with the number of battles run (an empty list still counts
    /// one) and the sales. Only an answer with drops takes over the player's stamina; one without leaves it as it was
    /// and shows nothing.
    /// </summary>
    public static (IReadOnlyList<QuickBattle.ResultDropItemItem> Drops, int Battles, int Sales) Apply(PlayerData player, QuickBattle.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(response);
        var info = response.battle_result_info;
        var sales = SalesTotal(response);
        if (info?.result_drop_item is not { } runs)
        {
            return ([], 0, sales);
        }
        if (response.player_data is { } stamina)
        {
            player.AP = stamina.ap;
            player.MaxAP = stamina.max_ap;
            player.RecoveryTime = stamina.recovery_time;
        }
        return ([.. runs.Values.SelectMany(run => run ?? [])], runs.Count, sales);
    }

    /// <summary>The skill points the automatic card sales of every battle brought.</summary>
    public static int SalesTotal(QuickBattle.ResponseParams response)
    {
        ArgumentNullException.ThrowIfNull(response);
        return response.battle_result_info?.result_sales_info?.Values.Sum(sale => sale.sales_value) ?? 0;
    }
}
