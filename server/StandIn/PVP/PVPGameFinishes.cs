using Microsoft.Data.Sqlite;
using StandIn.Players;

namespace StandIn.PVP;

/// <summary>
/// What the game server saw of a room's battle: the winner each player named (a player's first word stands), which of
/// them reported the other silent (when the server found the other silent too), which of them reached the battle's
/// end (sent its end marker rate), which one left the room before telling the end, its rival not gone first, and the
/// verdict the host sent its guest once both had reached the end, which both clients take.
/// </summary>
public static class PVPGameFinishes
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

    /// <summary>Notes that the player reported its rival in the room silent.</summary>
    public static void RecordTimeout(SqliteConnection connection, int roomId, int playerId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO pvp_game_timeouts (room_id, player_id) VALUES ($r, $p) ON CONFLICT (room_id, player_id) DO NOTHING",
            ("$r", roomId), ("$p", playerId));

    /// <summary>Whether the player reported its rival in the room silent.</summary>
    public static bool TimedOut(SqliteConnection connection, int roomId, int playerId) =>
        PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM pvp_game_timeouts WHERE room_id = $r AND player_id = $p", ("$r", roomId), ("$p", playerId)) > 0;

    /// <summary>Keeps the verdict the host sent its guest in the room at the battle's end (true: the host won); the first one stands.</summary>
    public static void RecordRelayedVerdict(SqliteConnection connection, int roomId, bool hostWon) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO pvp_relayed_verdicts (room_id, host_won) VALUES ($r, $w) ON CONFLICT (room_id) DO NOTHING",
            ("$r", roomId), ("$w", hostWon ? 1 : 0));

    /// <summary>The verdict the host sent its guest in the room (true: the host won), or null when none went through the server.</summary>
    public static bool? RelayedVerdict(SqliteConnection connection, int roomId) =>
        PlayerDatabase.Scalar(connection, "SELECT host_won FROM pvp_relayed_verdicts WHERE room_id = $r", ("$r", roomId)) is { } won ? won == 1 : null;

    /// <summary>Notes that the player reached the battle's end in the room.</summary>
    public static void RecordEnd(SqliteConnection connection, int roomId, int playerId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO pvp_game_ends (room_id, player_id) VALUES ($r, $p) ON CONFLICT (room_id, player_id) DO NOTHING",
            ("$r", roomId), ("$p", playerId));

    /// <summary>Whether the player reached the battle's end in the room.</summary>
    public static bool Ended(SqliteConnection connection, int roomId, int playerId) =>
        PlayerDatabase.Scalar(connection, "SELECT COUNT(*) FROM pvp_game_ends WHERE room_id = $r AND player_id = $p", ("$r", roomId), ("$p", playerId)) > 0;

    /// <summary>Notes that the player left the room before telling the battle's end, its rival not gone first; the first one stands.</summary>
    public static void RecordLeave(SqliteConnection connection, int roomId, int playerId) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO pvp_game_leaves (room_id, player_id) VALUES ($r, $p) ON CONFLICT (room_id) DO NOTHING",
            ("$r", roomId), ("$p", playerId));

    /// <summary>The player who left the room before telling the battle's end, its rival not gone first, or null.</summary>
    public static int? Leaver(SqliteConnection connection, int roomId) =>
        (int?)PlayerDatabase.Scalar(connection, "SELECT player_id FROM pvp_game_leaves WHERE room_id = $r", ("$r", roomId));
}
