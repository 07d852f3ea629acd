using System.Globalization;
using Microsoft.Data.Sqlite;

namespace StandIn.Players;

/// <summary>
/// The monthly spending limits of minors on premium-currency packs and the log they are counted from, inside the
/// caller's transaction. The age is taken on the server's clock in Japan time from the registered birthday; a
/// player without one is held to the strictest limit. A month is a calendar month in Japan time, and a refunded
/// purchase counts for nothing.
/// </summary>
public static class ChargesSpending
{
    /// <summary>Yen a month for a player under 16.</summary>
    public const int UnderSixteenLimit = 5000;

    /// <summary>Yen a month for a player of 16 to 19.</summary>
    public const int MinorLimit = 10000;


    /// <summary>The age in whole years on the Japan date of <paramref name="now"/>; null when the birthday is missing or unreadable.</summary>
    public static int? Age(string? birthday, long now)
    {
        var parts = birthday?.Split('-');
        if (parts is not { Length: 3 }
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var year)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var month)
            || !int.TryParse(parts[2], NumberStyles.None, CultureInfo.InvariantCulture, out var day)
            || year < 1 || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(year, month))
        {
            return null;
        }
        var today = DateOnly.FromDateTime(JapanTime.At(now).DateTime);
        var age = today.Year - year;
        return today < new DateOnly(year, month, day).AddYears(age) ? age - 1 : age;
    }

    /// <summary>The monthly limit of a player of this age: null for an adult (20 and over).</summary>
    public static int? MonthlyLimit(int? age) => age switch
    {
        >= 20 => null,
        >= 16 => MinorLimit,
        _ => UnderSixteenLimit,
    };

    /// <summary>Yen spent on packs in the Japan calendar month of <paramref name="now"/>, refunds left out.</summary>
    public static int SpentThisMonth(SqliteConnection connection, int playerId, long now)
    {
        var local = JapanTime.At(now);
        var monthStart = new DateTimeOffset(local.Year, local.Month, 1, 0, 0, 0, JapanTime.Offset);
        return (int)(PlayerDatabase.Scalar(
            connection,
            "SELECT COALESCE(SUM(price), 0) FROM charges_spend WHERE player_id = $p AND refunded = 0 AND spent_at >= $from AND spent_at < $to",
            ("$p", playerId), ("$from", monthStart.ToUnixTimeSeconds()), ("$to", monthStart.AddMonths(1).ToUnixTimeSeconds())) ?? 0);
    }

    /// <summary>Logs a credited or refunded purchase of a transaction claimed already.</summary>
    public static void Log(SqliteConnection connection, int playerId, string transactionId, int price, int amount, long now, bool refunded) =>
        PlayerDatabase.Execute(
            connection,
            "INSERT INTO charges_spend (transaction_id, player_id, price, amount, spent_at, refunded) VALUES ($t, $p, $price, $amount, $at, $r)",
            ("$t", transactionId), ("$p", playerId), ("$price", price), ("$amount", refunded ? 0 : amount), ("$at", now), ("$r", refunded ? 1 : 0));
}
