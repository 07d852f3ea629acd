namespace Common.Data;

/// <summary>
/// The sale-period rules, on the server-synchronised clock: an offer is on sale from just after its start to just
/// before its end, an end date that does not parse puts it off sale for good, and a start date that does not parse
/// counts as started long ago. The server writes its dates in Japan time; they are read into the device's own time
/// zone, the zone of the clock they are compared with, so a device elsewhere sees a sale end when it ends.
/// </summary>
public sealed class ShopTimeData(TimeZoneInfo? deviceZone = null)
{
    /// <summary>
    /// The text as a date and time on the device's clock; the earliest date-time when it does not parse (empty and
    /// null included).
    /// </summary>
    public DateTime GetDateTime(string? unlockData) => Orvik.WebAPI.ServerDate.OnDevice(unlockData, deviceZone) ?? DateTime.MinValue;

    public TimeSpan GetRemainingTime(DateTime closeTime, DateTime curTime) => closeTime - curTime;

    /// <summary>Whether the sale has opened: its start strictly earlier than now.</summary>
    public bool IsShopOpenTime(DateTime openTime, DateTime curTime) => openTime < curTime;

    /// <summary>Whether an offer with these dates is on sale now; a pack has no start date and passes none.</summary>
    public bool IsOnSale(string? startDate, string? endDate, DateTime now, bool hasStart) =>
        GetRemainingTime(GetDateTime(endDate), now) > TimeSpan.Zero && (!hasStart || IsShopOpenTime(GetDateTime(startDate), now));
}
