using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The weekday chapters a player opened with the key item, each until a moment (Unix seconds): on another day it is
/// open, and on its own day its battles are no longer limited by the day's count.
/// </summary>
public static class EventKeys
{
    public static void Open(SqliteConnection connection, int playerId, int chapterId, long until) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_event_keys VALUES ($p, $c, $u) ON CONFLICT (player_id, chapter_id) DO UPDATE SET open_until = $u",
            ("$p", playerId), ("$c", chapterId), ("$u", until));

    public static bool IsOpen(SqliteConnection connection, int playerId, int chapterId, long now) => OpenUntil(connection, playerId, chapterId, now) is not null;

    /// <summary>When the key's opening of the chapter ends; none when no key holds it open now.</summary>
    public static long? OpenUntil(SqliteConnection connection, int playerId, int chapterId, long now) =>
        PlayerDatabase.Scalar(
            connection,
            "SELECT open_until FROM player_event_keys WHERE player_id = $p AND chapter_id = $c AND open_until > $now",
            ("$p", playerId), ("$c", chapterId), ("$now", now)) is { } until ? Convert.ToInt64(until, System.Globalization.CultureInfo.InvariantCulture) : null;
}
