using System.Globalization;
using Data.Master;

namespace Common;

/// <summary>
/// The game's own calendar: the time zone the game server keeps its days in (Japan time, UTC+9, no daylight saving)
/// and the date line at which a game day turns ("APP_DATE_LINE"). The stand-in server keeps its days by the same
/// zone, so a weekday is the same on both sides whatever the device's own zone.
/// </summary>
public static class GameCalendar
{
    /// <summary>The game's time zone, as an offset from UTC.</summary>
    public static readonly TimeSpan Offset = Orvik.WebAPI.ServerDate.Offset;

    /// <summary>The weekday of the game day <paramref name="moment"/> falls in, with the day turning at <paramref name="dateLine"/>.</summary>
    public static DayOfWeek WeekdayOf(DateTimeOffset moment, TimeSpan dateLine) => moment.ToOffset(Offset).Subtract(dateLine).DayOfWeek;

    /// <summary>The weekday of the game day now, by the server-synchronised clock and the settings' date line.</summary>
    public static DayOfWeek Today() => WeekdayOf(Orvik.WebAPI.Time.NowOffset, DateLine(SettingReader.Find(SettingKeys.AppDateLine)));

    /// <summary>The date line's time of day ("HH:mm"); midnight when the setting is missing or not a time.</summary>
    public static TimeSpan DateLine(string? setting) =>
        TimeSpan.TryParseExact(setting, @"hh\:mm", CultureInfo.InvariantCulture, out var line) && line < TimeSpan.FromDays(1) ? line : TimeSpan.Zero;
}
