using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>When each player last signed in, as the friend lists show it.</summary>
public static class LastLogins
{
    public static void Stamp(SqliteConnection connection, int playerId, long now) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_last_login VALUES ($p, $now) ON CONFLICT (player_id) DO UPDATE SET login_at = $now",
            ("$p", playerId), ("$now", now));

    /// <summary>The last sign-in, or the account's creation for a player never signed in since sign-ins were kept.</summary>
    public static long Of(SqliteConnection connection, int playerId) =>
        PlayerDatabase.Scalar(
            connection,
            "SELECT COALESCE((SELECT login_at FROM player_last_login WHERE player_id = $p), (SELECT created_at FROM players WHERE player_id = $p), 0)",
            ("$p", playerId)) ?? 0;
}
