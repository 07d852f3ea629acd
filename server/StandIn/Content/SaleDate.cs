using System.Globalization;
using System.Text.RegularExpressions;
using StandIn.Players;

namespace StandIn.Content;

/// <summary>
/// The sale dates of the sample shop: a Japan-time text "yyyy-MM-dd HH:mm:ss", or one relative to the server's
/// start (<see cref="SaleClock"/>), "now" followed by steps such as "+1m", "-2d" or "+2d3h" (days, hours, minutes,
/// seconds), so the sample holds a sale about to end and one starting later.
/// </summary>
public static partial class SaleDate
{
    public const string Format = JapanTime.Format;

    /// <summary>The date as the client is sent it: a relative date written out from <paramref name="started"/>, any other as it stands.</summary>
    public static string? Resolve(string? date, long started) =>
        date is not null && date.StartsWith("now", StringComparison.Ordinal)
            ? JapanTime.Text(Moment(date, started))
            : date;

    /// <summary>The date in Unix seconds; an unreadable date is an error naming the file.</summary>
    public static long Moment(string? date, long started, string file = "shop.yaml")
    {
        if (date is not null && date.StartsWith("now", StringComparison.Ordinal))
        {
            var rest = date[3..];
            var steps = Step().Matches(rest);
            if (rest.Length == 0 || (rest[0] is '+' or '-' && steps.Sum(step => step.Length) == rest.Length))
            {
                var moment = started;
                var sign = 1;
                foreach (Match step in steps)
                {
                    sign = step.Groups["sign"].Success ? (step.Groups["sign"].Value == "-" ? -1 : 1) : sign;
                    var count = long.Parse(step.Groups["count"].Value, CultureInfo.InvariantCulture);
                    moment += sign * count * step.Groups["unit"].Value switch { "d" => 86400L, "h" => 3600L, "m" => 60L, _ => 1L };
                }
                return moment;
            }
        }
        else if (JapanTime.TryRead(date, out var moment))
        {
            return moment.ToUnixTimeSeconds();
        }
        throw new InvalidDataException($"{file}: the date '{date}' is neither in the form {Format} nor relative to now.");
    }

    [GeneratedRegex("(?<sign>[+-])?(?<count>[0-9]{1,6})(?<unit>[dhms])")]
    private static partial Regex Step();
}
