using System.Globalization;
using Engine;

namespace Orvik.WebAPI;

/// <summary>
/// The game server's dates: texts "yyyy-MM-dd HH:mm:ss" in the game's time zone (Japan time, UTC+9, no daylight
/// saving), whatever the device's own zone. Every server date is read here, in the invariant culture and that one
/// pattern, and taken onto the device's clock (the zone of the world's wall clock), the clock <see cref="Time.Now"/>
/// reads.
/// </summary>
public static class ServerDate
{
    public const string Format = "yyyy-MM-dd HH:mm:ss";

    /// <summary>The game's time zone, as an offset from UTC.</summary>
    public static readonly TimeSpan Offset = TimeSpan.FromHours(9);

    /// <summary>The zone of the device's clock: the running world's wall clock, else the machine's.</summary>
    public static TimeZoneInfo DeviceZone => World.IsRunning ? World.Current.WallClock.LocalTimeZone : TimeZoneInfo.Local;

    /// <summary>The moment the text names; none for a text that is not such a date (empty and null included).</summary>
    public static DateTimeOffset? Read(string? text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var written)
            ? new DateTimeOffset(written, Offset)
            : null;

    /// <summary>The moment the text names on the device's clock, in <paramref name="zone"/> or the device's zone.</summary>
    public static DateTime? OnDevice(string? text, TimeZoneInfo? zone = null) =>
        Read(text) is { } moment ? TimeZoneInfo.ConvertTime(moment, zone ?? DeviceZone).DateTime : null;
}
