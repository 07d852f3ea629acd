using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace StandIn.Players;

/// <summary>
/// The server's dates: every date it sends or reads from its sample files is Japan time (UTC+9, no daylight saving),
/// written "yyyy-MM-dd HH:mm:ss".
/// </summary>
public static class JapanTime
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The game's time zone, the one the client keeps its game days in.</summary>
    public static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    /// <summary>The moment of <paramref name="unixSeconds"/> on the Japan clock.</summary>
    public static DateTimeOffset At(long unixSeconds) => DateTimeOffset.FromUnixTimeSeconds(unixSeconds).ToOffset(Offset);

    /// <summary>The moment written in <see cref="Format"/>.</summary>
    public static string Text(long unixSeconds) => At(unixSeconds).ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>Reads a date in <see cref="Format"/> as Japan time; false for any other text.</summary>
    public static bool TryRead([NotNullWhen(true)] string? text, out DateTimeOffset moment)
    {
        if (DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var local))
        {
            moment = new DateTimeOffset(local, Offset);
            return true;
        }
        moment = default;
        return false;
    }
}
