using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The home-page parts that the date line (05:00 Japan time, the "APP_DATE_LINE" setting) renews by itself: the day's
/// missions, the weekday event battles left and the advice, which offers the daily free draw again. The game day on
/// which each was last sent is kept, so the update list flags it once the day has turned. Every operation runs on the
/// caller's transaction.
/// </summary>
public sealed class DayLineParts
{
    public static IReadOnlyList<string> Parts { get; } = [MissionBook.CountPart, WeekdayAllowance.CountPart, HomeAdvice.Part];

    private const string Schema = """
        CREATE TABLE IF NOT EXISTS player_day_parts_sent (
            player_id INTEGER NOT NULL REFERENCES players (player_id),
            part      TEXT    NOT NULL,
            game_day  INTEGER NOT NULL,
            PRIMARY KEY (player_id, part)
        );
        """;

    public DayLineParts(PlayerDatabase database)
    {
        ArgumentNullException.ThrowIfNull(database);
        using var connection = database.Open();
        PlayerDatabase.Execute(connection, Schema);
    }

    /// <summary>Records that the home page was sent those of <paramref name="parts"/> the date line renews, on the game day of <paramref name="now"/>.</summary>
    public void Sent(SqliteConnection connection, int playerId, IEnumerable<string> parts, long now)
    {
        ArgumentNullException.ThrowIfNull(parts);
        foreach (var part in parts.Intersect(Parts, StringComparer.Ordinal))
        {
            PlayerDatabase.Execute(
                connection,
                "INSERT INTO player_day_parts_sent VALUES ($p, $part, $d) ON CONFLICT (player_id, part) DO UPDATE SET game_day = $d",
                ("$p", playerId), ("$part", part), ("$d", GameDay.Of(now)));
        }
    }

    /// <summary>Whether the game day has turned since the part was last sent.</summary>
    public bool TurnedSinceSent(SqliteConnection connection, int playerId, string part, long now) =>
        PlayerDatabase.Scalar(
            connection, "SELECT game_day FROM player_day_parts_sent WHERE player_id = $p AND part = $part", ("$p", playerId), ("$part", part)) is long day
            && day != GameDay.Of(now);
}
