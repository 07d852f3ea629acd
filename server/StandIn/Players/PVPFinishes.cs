using Microsoft.Data.Sqlite;
using WebAPI;

namespace StandIn.Players;

/// <summary>
/// How each player's PVP battles were settled, one per player and room, so a finish sent again for a battle already
/// settled is answered as it was and changes nothing.
/// </summary>
public static class PVPFinishes
{
    public sealed record Settled(int RivalId, int FinalStatus, int LeagueId, PvpRankingInfo Ranking, int? BoxRarity);

    /// <summary>Keeps the settlement of the player's battle in the room, replacing an earlier one of the same room.</summary>
    public static void Keep(SqliteConnection connection, int playerId, int roomId, string token, Settled settled)
    {
        ArgumentNullException.ThrowIfNull(settled);
        PlayerDatabase.Execute(
            connection,
            "INSERT OR REPLACE INTO pvp_finishes VALUES ($p, $room, $token, $rival, $status, $league, $changed, $total, $skill, $box)",
            ("$p", playerId), ("$room", roomId), ("$token", token), ("$rival", settled.RivalId), ("$status", settled.FinalStatus),
            ("$league", settled.LeagueId), ("$changed", settled.Ranking.changed_point), ("$total", settled.Ranking.total_point),
            ("$skill", settled.Ranking.skill_point), ("$box", settled.BoxRarity));
    }

    /// <summary>The settlement of the player's battle in the room entered with <paramref name="token"/> against <paramref name="rivalId"/>, or null.</summary>
    public static Settled? Find(SqliteConnection connection, int playerId, int roomId, string token, int rivalId)
    {
        using var command = PlayerDatabase.Command(
            connection,
            "SELECT final_status, league_id, changed_point, total_point, skill_point, box_rarity FROM pvp_finishes "
            + "WHERE player_id = $p AND room_id = $room AND pvp_token = $token AND rival_id = $rival",
            ("$p", playerId), ("$room", roomId), ("$token", token), ("$rival", rivalId));
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new Settled(
                rivalId,
                reader.GetInt32(0),
                reader.GetInt32(1),
                new PvpRankingInfo { changed_point = reader.GetInt32(2), total_point = reader.GetInt32(3), skill_point = reader.GetInt32(4) },
                reader.IsDBNull(5) ? null : reader.GetInt32(5))
            : null;
    }
}
