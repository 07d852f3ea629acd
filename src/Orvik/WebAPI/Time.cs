using Engine;

namespace Orvik.WebAPI;

/// <summary>
/// The client's idea of the server's current time: the device clock (the engine world's wall clock) corrected by the
/// offset measured at the last fresh server response. The offset belongs to the running world; it is written on the
/// web API worker thread and read anywhere, as one atomic value.
/// </summary>
public static class Time
{
    private static readonly DateTime unixTimeBase = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>The device's local time plus the offset of the last synchronisation.</summary>
    public static DateTime Now => DeviceNow + new TimeSpan(Interlocked.Read(ref Offset.Ticks));

    /// <summary>The same moment as <see cref="Now"/>, with its offset from UTC.</summary>
    public static DateTimeOffset NowOffset => Clock.GetUtcNow() + new TimeSpan(Interlocked.Read(ref Offset.Ticks));

    /// <summary>Sets the offset so that <see cref="Now"/> reads <paramref name="curTime"/> at this moment.</summary>
    public static void UpdateServerTime(DateTime curTime) =>
        Interlocked.Exchange(ref Offset.Ticks, (curTime - DeviceNow).Ticks);

    /// <summary>The local date-time of a Unix time in seconds, in the device's time zone.</summary>
    public static DateTime ConvertFromUnixTime(int time) =>
        TimeZoneInfo.ConvertTimeFromUtc(unixTimeBase.AddSeconds(time), Clock.LocalTimeZone);

    private static ServerClockOffset Offset => World.Current.Registry.Get<ServerClockOffset>();

    private static TimeProvider Clock => World.IsRunning ? World.Current.WallClock : TimeProvider.System;

    private static DateTime DeviceNow => Clock.GetLocalNow().DateTime;
}
