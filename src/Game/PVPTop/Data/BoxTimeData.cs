using System.Globalization;
using Data.Master;

namespace PVPTop.Data;

/// <summary>The unlock times of the treasure boxes and the remaining-time text of the slots and the box window.</summary>
public static class BoxTimeData
{
    /// <summary>How the server writes an unlock date, in the game's time zone.</summary>
    public const string DateFormat = Orvik.WebAPI.ServerDate.Format;

    public const string ZeroTimeText = "0:00:00";

    /// <summary>The unlock date the server sent, in the game's time zone; none for a text that is not such a date.</summary>
    public static DateTimeOffset? GetOpenTime(string? unlockDate) => Orvik.WebAPI.ServerDate.Read(unlockDate);

    /// <summary>The full wait of a box of <paramref name="rarity"/>; zero for a rarity without a wait or a wait that is not a number.</summary>
    public static TimeSpan GetRarityOpenTime(int rarity) => TimeSpan.FromSeconds(SettingValues.TreasureBoxWaitTime(rarity) ?? 0);

    public static TimeSpan GetRemainingTime(DateTimeOffset openTime, DateTimeOffset curTime) => openTime - curTime;

    /// <summary>"h:mm:ss" with the whole hours of the total, not limited to a day; "0:00:00" once the time has passed.</summary>
    public static string GetRemainigTimeText(TimeSpan time) =>
        time < TimeSpan.Zero
            ? ZeroTimeText
            : string.Format(CultureInfo.InvariantCulture, "{0}:{1:D2}:{2:D2}", (long)time.TotalHours, time.Minutes, time.Seconds);
}
