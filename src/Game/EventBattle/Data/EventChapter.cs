using System.Globalization;
using Common;
using Engine;
using Engine.Drawing;
using Engine.UI;
using Event;
using Orvik.GameData;
using Orvik.WebAPI;
using WebAPI;
using Time = Orvik.WebAPI.Time;

namespace EventBattle.Data;

/// <summary>
/// One event chapter: a weekday chapter or the chapter of a limited-time event, as the chapter list gave it. It also
/// owns the two time rules of the event screens: whether it is today's weekday chapter, and the remaining-time text
/// that counts down to its close and marks it ended once, telling its context.
/// </summary>
public sealed class EventChapter : IndexableDataObject<EventChapter, int>
{
    public const int LimitedChapter = 1;
    public const int WeekdayChapter = 2;

    public const string EndedText = "終了";
    public const string DaysLeftText = "あと {0}日";
    public const string HoursLeftText = "あと {0}時間";
    public const string MinutesLeftText = "あと {0}分";
    public const string SecondsLeftText = "あと {0}秒";

    /// <summary>Minutes left at or below which the countdown turns yellow.</summary>
    public const int WarningMinutes = 29;

    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Yellow = new(1f, 235f / 255f, 4f / 255f, 1f);

    private EventChapter()
    {
    }

    public override int IndexKey => ChapterID;

    public int ChapterID { get; private set; }

    /// <summary>The screen's store, told when the chapter runs out; a back reference, not an owner.</summary>
    public EventStore? EventContext { get; private set; }

    /// <summary>For a limited-time chapter, the id of its event.</summary>
    public int EventParam { get; private set; }

    /// <summary>A weekday chapter's weekday, 0 Sunday to 6 Saturday; none for other chapters.</summary>
    public int? Dow { get; private set; }

    public string Name { get; private set; } = string.Empty;

    public string Text { get; private set; } = string.Empty;

    /// <summary>1 limited-time, 2 weekday.</summary>
    public int Type { get; private set; }

    public int? OpenDate { get; private set; }

    /// <summary>Unix seconds; the remaining-time text counts down to it.</summary>
    public int? CloseDate { get; private set; }

    public string? CampaignType { get; private set; }

    public string? CampaignValue { get; private set; }

    public int? CampaignOpenDate { get; private set; }

    public int? CampaignCloseDate { get; private set; }

    /// <summary>1 while open; the remaining-time text sets 0 once the close has come.</summary>
    public int OpenFlag { get; private set; }

    /// <summary>1 when the chapter was opened with the key item.</summary>
    public int KeyOpenFlag { get; private set; }

    /// <summary>The picture that replaces the banner's once the chapter has ended.</summary>
    public Sprite? CloseBannerImage { get; private set; }

    /// <summary>The chapter of one entry of the chapter list; a key that is not a decimal id is refused.</summary>
    public static EventChapter CreateFrom(string key, EventStore? context, GetUserEventChapterList.ChapterListItem item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return new EventChapter
        {
            ChapterID = int.Parse(key, NumberStyles.None, CultureInfo.InvariantCulture),
            EventContext = context,
            EventParam = item.event_param,
            Dow = item.dow,
            Name = item.name ?? string.Empty,
            Text = CommonLineFeed.ConvertText(item.text) ?? string.Empty,
            Type = item.type,
            OpenDate = item.open_date,
            CloseDate = item.close_date,
            CampaignType = item.campaign_type,
            CampaignValue = item.campaign_value,
            CampaignOpenDate = item.campaign_open_date,
            CampaignCloseDate = item.campaign_close_date,
            OpenFlag = item.open_flag,
            KeyOpenFlag = item.use_key,
        };
    }

    public void SetCloseBannerImage(Sprite? image) => CloseBannerImage = image;

    /// <summary>Whether this is the weekday chapter of the game day now (the game's own zone and date line, not the device's).</summary>
    public bool IsNowOpenWeekTime() => IsOpenWeekTime(GameCalendar.Today());

    /// <summary>Whether this is the weekday chapter of <paramref name="today"/>; never for a chapter without a weekday.</summary>
    public bool IsOpenWeekTime(DayOfWeek today) => Dow is { } dow && dow == (int)today;

    /// <summary>Whether entering the chapter counts against the day's weekday battles: today's chapter, not opened with the key.</summary>
    public bool CheckUseDailyCount() => IsNowOpenWeekTime() && KeyOpenFlag != 1;

    /// <summary>The close in the device's local time; a chapter without a close date has none.</summary>
    public DateTime? GetCloseTime() => CloseDate is { } close ? Time.ConvertFromUnixTime(close) : null;

    /// <summary>
    /// Writes the time left until the close into <paramref name="label"/>: days, else hours, else minutes (yellow from
    /// 29 down), else seconds (yellow), and "終了" once less than a second is left, which ends the chapter (its open
    /// flag cleared, its context told, <paramref name="banner"/> given the ended picture) exactly once. An open chapter
    /// without a close date has nothing to count down to and shows no text.
    /// </summary>
    public void SetRemainTimeDisplay(Text? label, Image? banner)
    {
        var (text, colour) = RemainTime(banner);
        if (label is not null)
        {
            label.Content = text;
            label.Color = colour;
        }
    }

    private (string Text, Color Colour) RemainTime(Image? banner)
    {
        if (OpenFlag != 1)
        {
            return (EndedText, White);
        }
        if (GetCloseTime() is not { } close)
        {
            return (string.Empty, White);
        }
        var left = close - Time.Now;
        if (left.Days >= 1)
        {
            return (Format(DaysLeftText, left.Days), White);
        }
        if (left.Hours >= 1)
        {
            return (Format(HoursLeftText, left.Hours), White);
        }
        if (left.Minutes >= 1)
        {
            return (Format(MinutesLeftText, left.Minutes), left.Minutes <= WarningMinutes ? Yellow : White);
        }
        if (left.Seconds >= 1)
        {
            return (Format(SecondsLeftText, left.Seconds), Yellow);
        }
        OpenFlag = 0;
        EventContext?.SetEventEndFlag();
        if (banner is not null && CloseBannerImage is not null)
        {
            banner.Sprite = CloseBannerImage;
        }
        return (EndedText, White);
    }

    private static string Format(string pattern, int value) => string.Format(CultureInfo.InvariantCulture, pattern, value);
}
