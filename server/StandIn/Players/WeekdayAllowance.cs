using Microsoft.Data.Sqlite;
using StandIn.Content;

namespace StandIn.Players;

/// <summary>
/// The weekday event battles a player may still begin on the game day, inside the caller's transaction: the events'
/// daily allowance less the battles begun since the date line.
/// </summary>
public static class WeekdayAllowance
{
    /// <summary>The home-page badge key of the battles left.</summary>
    public const string CountPart = "event_remaining_count";

    public static int Left(SqliteConnection connection, int playerId, EventContent events, long now)
    {
        ArgumentNullException.ThrowIfNull(events);
        return Math.Max(0, events.weekday_battles - ProgressCounters.Today(connection, playerId, ProgressEvents.WeekdayBattle, now));
    }

    /// <summary>Counts one battle begun, which changes the home page's count.</summary>
    public static void Spend(SqliteConnection connection, int playerId, long now)
    {
        ProgressCounters.Raise(connection, playerId, ProgressEvents.WeekdayBattle, now);
        PlayerStateStore.Changed(connection, playerId, CountPart);
    }
}
