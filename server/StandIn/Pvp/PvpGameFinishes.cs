using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.Pvp;

/// <summary>The winner each player of a room told the game server at the battle's end; a player's first word stands.</summary>
public static class PvpGameFinishes
{
    /// <summary>Keeps <paramref name="result"/> as the player's word on the room; false when the player had told it already.</summary>
    public static bool Record(SqliteConnection connection, int roomId, int playerId, string result) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO pvp_game_finishes (room_id, player_id, result) VALUES ($r, $p, $w) ON CONFLICT (room_id, player_id) DO NOTHING",
            ("$r", roomId), ("$p", playerId), ("$w", result)) == 1;

    /// <summary>The winner the player told for the room, or null.</summary>
    public static string? Find(SqliteConnection connection, int roomId, int playerId)
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT result FROM pvp_game_finishes WHERE room_id = $r AND player_id = $p", ("$r", roomId), ("$p", playerId));
        return command.ExecuteScalar() as string;
    }
}
