namespace StandIn.Players;

/// <summary>The game's day: it changes at 05:00 Japan time (20:00 UTC), as the client's date line does.</summary>
public static class GameDay
{
    private static readonly long dayLineOffsetSeconds = (long)(JapanTime.Offset - TimeSpan.FromHours(5)).TotalSeconds;

    public static long Of(long unixSeconds) => Math.DivRem(unixSeconds + dayLineOffsetSeconds, 86400, out var rest) - (rest < 0 ? 1 : 0);

    /// <summary>The moment (Unix seconds) the game day of <paramref name="unixSeconds"/> ends: the next date line.</summary>
    public static long EndOf(long unixSeconds) => ((Of(unixSeconds) + 1) * 86400) - dayLineOffsetSeconds;

    /// <summary>The game day's weekday, 0 Sunday to 6 Saturday; the first game day, 1 January 1970, was a Thursday.</summary>
    public static int WeekdayOf(long unixSeconds) => (int)(((Of(unixSeconds) % 7) + 7 + 4) % 7);
}
