using System.Globalization;

namespace Common.Data;

/// <summary>
/// The time-left text of a sale limited in time, from the time left: years only for goods, then whole days, hours,
/// minutes, and seconds rounded to the nearest; null once the sale has ended (the banner then reads
/// <see cref="Ended"/> and greys).
/// </summary>
public static class TimeLeftText
{
    public const string Ended = "終了しました";

    public static string? For(TimeSpan remaining, bool isGoods)
    {
        if (isGoods && remaining.Days >= 366)
        {
            return "あと1年以上";
        }
        if (remaining.Days >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "あと{0}日", remaining.Days);
        }
        if (remaining.Hours >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "あと{0}時間", remaining.Hours);
        }
        if (remaining.Minutes >= 1)
        {
            return string.Format(CultureInfo.InvariantCulture, "あと{0}分", remaining.Minutes);
        }
        return remaining.TotalSeconds > 0 ? string.Format(CultureInfo.InvariantCulture, "あと{0:0}秒", remaining.TotalSeconds) : null;
    }
}
