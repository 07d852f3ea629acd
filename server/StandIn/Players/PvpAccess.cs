using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// Whether PVP is open to a player, as the home page's update information tells it: 0 locked; once open, 1 the
/// first time it is sent (the client announces it), 2 after. The last status sent is kept per player, so the update
/// list flags the part exactly when the player's access changed since.
/// </summary>
public static class PvpAccess
{
    public const int Locked = 0;
    public const int JustOpened = 1;
    public const int Open = 2;

    /// <summary>The text of the locked PVP button.</summary>
    public const string LockedMessage = "PVPはまだ開放されていません。[n]ストーリーを進めて腕を磨こう！";

    /// <summary>The status to send now.</summary>
    public static int Status(SqliteConnection connection, int playerId, bool open) =>
        !open ? Locked : LastSent(connection, playerId) is JustOpened or Open ? Open : JustOpened;

    /// <summary>Whether the access changed since it was last sent (never sent counts as changed).</summary>
    public static bool Changed(SqliteConnection connection, int playerId, bool open) =>
        LastSent(connection, playerId) is not { } sent || (sent != Locked) != open;

    public static void Sent(SqliteConnection connection, int playerId, int status) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_pvp_access VALUES ($p, $s) ON CONFLICT (player_id) DO UPDATE SET sent = $s",
            ("$p", playerId), ("$s", status));

    private static int? LastSent(SqliteConnection connection, int playerId) =>
        (int?)PlayerDatabase.Scalar(connection, "SELECT sent FROM player_pvp_access WHERE player_id = $p", ("$p", playerId));
}
