using System.Globalization;

namespace CommonUI;

/// <summary>
/// The header's copy of the server's stamina regeneration: from the time left until stamina is full and the time one
/// point takes, the two countdown texts and the stamina the player has now.
/// </summary>
public readonly record struct StaminaCountdown(string NextPoint, string Full, int AP)
{
    public const string Zero = "00:00:00";

    /// <summary>
    /// The countdown for <paramref name="remaining"/> (positive) at <paramref name="interval"/> a point: the next point
    /// comes after the remainder of the division, full stamina after the whole span (its hours within the day), and
    /// every started interval is one point missing.
    /// </summary>
    public static StaminaCountdown Of(TimeSpan remaining, TimeSpan interval, int maxAP)
    {
        var seconds = remaining.TotalSeconds;
        var perPoint = interval.TotalSeconds;
        var next = TimeSpan.FromSeconds(Math.Truncate(seconds % perPoint));
        var whole = (int)(seconds / perPoint);
        var missing = whole + (seconds - (perPoint * whole) > 0 ? 1 : 0);
        return new StaminaCountdown(Clock(next), Clock(remaining), maxAP - missing);
    }

    /// <summary>
    /// The countdown of <paramref name="player"/> now by the server clock, recounted from the moment its stamina is
    /// full again, so the points recovered since the last answer count; full once that moment has passed.
    /// </summary>
    public static StaminaCountdown Now(Data.PlayerData player, TimeSpan interval)
    {
        ArgumentNullException.ThrowIfNull(player);
        var remaining = Orvik.WebAPI.Time.ConvertFromUnixTime(player.RecoveryTime) - Orvik.WebAPI.Time.Now;
        return (long)remaining.TotalMilliseconds <= 0 || interval <= TimeSpan.Zero ? AtFull(player.MaxAP) : Of(remaining, interval, player.MaxAP);
    }

    /// <summary>Full stamina: both texts at zero.</summary>
    public static StaminaCountdown AtFull(int maxAP) => new(Zero, Zero, maxAP);

    private static string Clock(TimeSpan span) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", span.Hours, span.Minutes, span.Seconds);
}
