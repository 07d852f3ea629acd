using Data.Master;
using DataUtility;
using Microsoft.Data.Sqlite;
using StandIn.Data;

namespace StandIn.Players;

/// <summary>
/// Gives rewards to a player inside the caller's transaction. Premium currency, skill points and items stop at their
/// possession limits; what lies beyond a limit is not given.
/// </summary>
public sealed class RewardGrants(PlayerStateStore state, MasterRows master)
{
    public void Grant(SqliteConnection connection, int playerId, int category, int id, int num)
    {
        if (num < 0)
        {
            throw new InvalidDataException($"A reward of {num} cannot be given.");
        }
        switch ((RewardData.CategoryType)category)
        {
            case RewardData.CategoryType.Koban:
                GrantStones(connection, playerId, num, 0);
                break;
            case RewardData.CategoryType.SkillPoint:
                PlayerDatabase.Execute(
                    connection,
                    "UPDATE player_state SET skill_point = MAX(skill_point, MIN(skill_point + $n, $limit)) WHERE player_id = $p",
                    ("$n", num), ("$limit", master.SettingInt(SettingKeys.PossessionLimitForSkillPoint)), ("$p", playerId));
                break;
            case RewardData.CategoryType.Item:
                var room = Math.Max(0, master.SettingInt(SettingKeys.PossessionLimitForItem) - state.Count(connection, playerId, id));
                state.AddItem(connection, playerId, id, Math.Min(num, room));
                PlayerStateStore.Changed(connection, playerId, "item_info");
                break;
            default:
                throw new InvalidDataException($"Rewards of category {category} cannot be given yet.");
        }
        PlayerStateStore.Changed(connection, playerId, "player_info");
    }

    /// <summary>Adds paid, then free premium currency; together they stop at the holding limit.</summary>
    public void GrantStones(SqliteConnection connection, int playerId, int free, int charges)
    {
        var limit = master.SettingInt(SettingKeys.PossessionLimitForStone);
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET charges_stones = MAX(charges_stones, MIN(charges_stones + $n, $limit - free_stones)) WHERE player_id = $p",
            ("$n", charges), ("$limit", limit), ("$p", playerId));
        PlayerDatabase.Execute(
            connection,
            "UPDATE player_state SET free_stones = MAX(free_stones, MIN(free_stones + $n, $limit - charges_stones)) WHERE player_id = $p",
            ("$n", free), ("$limit", limit), ("$p", playerId));
        PlayerStateStore.Changed(connection, playerId, "player_info");
    }
}
