using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// Each player's counts of the events the achievements and missions need, inside the caller's transaction: a lifetime
/// total per event (the achievements) and a count per game day (the missions). A count raised flags both badge counts
/// of the home page.
/// </summary>
public static class ProgressCounters
{
    /// <summary>Counts <paramref name="by"/> events of a kind at <paramref name="now"/>.</summary>
    public static void Raise(SqliteConnection connection, int playerId, string name, long now, int by = 1)
    {
        if (by <= 0)
        {
            return;
        }
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_progress VALUES ($p, $e, $n) ON CONFLICT (player_id, event) DO UPDATE SET total = total + $n",
            ("$p", playerId), ("$e", name), ("$n", by));
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO player_daily_progress VALUES ($p, $d, $e, $n) ON CONFLICT (player_id, game_day, event) DO UPDATE SET count = count + $n",
            ("$p", playerId), ("$d", GameDay.Of(now)), ("$e", name), ("$n", by));
        PlayerStateStore.Changed(connection, playerId, MissionBook.CountPart, AchievementBook.CountPart);
    }

    /// <summary>Counts the sign-in once per game day.</summary>
    public static void RaiseLogin(SqliteConnection connection, int playerId, long now)
    {
        if (Today(connection, playerId, ProgressEvents.Login, now) == 0)
        {
            Raise(connection, playerId, ProgressEvents.Login, now);
        }
    }

    public static int Total(SqliteConnection connection, int playerId, string name) =>
        (int)(PlayerDatabase.Scalar(connection, "SELECT total FROM player_progress WHERE player_id = $p AND event = $e", ("$p", playerId), ("$e", name)) ?? 0);

    public static int Today(SqliteConnection connection, int playerId, string name, long now) =>
        (int)(PlayerDatabase.Scalar(
            connection,
            "SELECT count FROM player_daily_progress WHERE player_id = $p AND game_day = $d AND event = $e",
            ("$p", playerId), ("$d", GameDay.Of(now)), ("$e", name)) ?? 0);
}
