using System.Globalization;
using Data;
using WebAPI;

namespace Result.Battle;

/// <summary>How the result screen reads what a won battle earned.</summary>
public static class FinishBattleResult
{
    /// <summary>The drops; an absent list is none.</summary>
    public static IReadOnlyList<FinishBattle.ResultDropItemItem> Drops(FinishBattle.BattleResultInfo info) =>
        info.result_drop_item ?? [];

    /// <summary>The stage's missions in the numeric order of their keys, so "10" follows "2".</summary>
    public static IReadOnlyList<FinishBattle.ResultMissionInfoItem> Missions(FinishBattle.BattleResultInfo info) =>
        info.result_mission_info is not { } missions
            ? []
            : [.. missions.OrderBy(entry => long.Parse(entry.Key, NumberStyles.None, CultureInfo.InvariantCulture)).Select(entry => entry.Value)];

    /// <summary>The skill points the automatic card sales brought.</summary>
    public static int SalesTotal(FinishBattle.BattleResultInfo info) =>
        info.result_sales_info?.Values.Sum(sale => sale.sales_value) ?? 0;

    /// <summary>
    /// The player's skill points become the server's figure, and then the sales are added on top, when they brought
    /// any: the figure the server answers with does not count them.
    /// </summary>
    public static void ApplySkillPoints(PlayerData player, FinishBattle.BattleResultInfo info)
    {
        ArgumentNullException.ThrowIfNull(player);
        ArgumentNullException.ThrowIfNull(info);
        if (info.result_player_info is { } gains)
        {
            player.SkillPoint = gains.skill_point;
        }
        var sales = SalesTotal(info);
        if (sales >= 1)
        {
            player.SkillPoint += sales;
        }
    }
}
