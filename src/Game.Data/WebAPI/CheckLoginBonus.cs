namespace WebAPI;

/// <summary>
/// The login-bonus state. No screen sends the call, but its records are the login-bonus family: the home-page update
/// call carries them and the login-bonus scene works on them. The days of a sheet are its entries in wire order.
/// </summary>
public sealed class CheckLoginBonus : Orvik.WebAPI.WebAPI<CheckLoginBonus.RequestParams, CheckLoginBonus.ResponseParams>
{
    public override string Path => "player/check_login_bonus.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public LoginBonusInfo? login_bonus_info { get; set; }
    }

    public sealed class LoginBonusInfo
    {
        public DailyBonusInfo? daily_bonus_info { get; set; }
        public NextDailyBonusInfo? next_daily_bonus_info { get; set; }
        public TotalBonusInfo? total_bonus_info { get; set; }
        public NextTotalBonusInfo? next_total_bonus_info { get; set; }
        public EventBonusInfo? event_bonus_info { get; set; }
        public NextEventBonusInfo? next_event_bonus_info { get; set; }
    }

    public sealed class DailyBonusInfo
    {
        public int sheet_no { get; set; }

        /// <summary>Today's day on the sheet, from 1; the days before it were received.</summary>
        public int today { get; set; }

        /// <summary>The days in wire order, day 1 first; the keys are not read.</summary>
        public OrderedDictionary<string, SheetInfoItem>? sheet_info { get; set; }

        /// <summary>The speech-balloon line, "[n]" as a line break; empty hides the balloon.</summary>
        public string? text { get; set; }

        /// <summary>The fighter of the picture; none shows no fighter.</summary>
        public int? character_id { get; set; }

        public string? bg_name { get; set; }

        /// <summary>The name of the title picture, not a path.</summary>
        public string? image_path { get; set; }
    }

    /// <summary>One day's reward.</summary>
    public sealed class SheetInfoItem
    {
        /// <summary>A reward category (<c>DataUtility.RewardData.CategoryType</c>).</summary>
        public int category { get; set; }

        public int id { get; set; }
        public int num { get; set; }
    }

    public sealed class NextDailyBonusInfo
    {
        public int sheet_no { get; set; }
        public OrderedDictionary<string, SheetInfoItem>? sheet_info { get; set; }
        public int? character_id { get; set; }
        public string? bg_name { get; set; }
        public string? image_path { get; set; }
    }

    /// <summary>The total-login count and its next milestone.</summary>
    public sealed class TotalBonusInfo
    {
        /// <summary>Login days counted so far.</summary>
        public int today { get; set; }

        public TargetBonusInfo? target_bonus_info { get; set; }
        public string? text { get; set; }
        public int? character_id { get; set; }
        public string? bg_name { get; set; }
        public string? image_path { get; set; }
    }

    /// <summary>The reward for reaching a number of login days; days left are <see cref="day"/> minus the count.</summary>
    public sealed class TargetBonusInfo
    {
        public int day { get; set; }
        public int category { get; set; }
        public int id { get; set; }
        public int num { get; set; }
    }

    public sealed class NextTotalBonusInfo
    {
        public TargetBonusInfo? target_bonus_info { get; set; }
        public int? character_id { get; set; }
        public string? bg_name { get; set; }
        public string? image_path { get; set; }
    }

    public sealed class EventBonusInfo
    {
        public int sheet_no { get; set; }
        public int today { get; set; }
        public OrderedDictionary<string, SheetInfoItem>? sheet_info { get; set; }
        public string? text { get; set; }
        public int? character_id { get; set; }
        public string? bg_name { get; set; }
        public string? image_path { get; set; }
        public int open_date { get; set; }
        public int close_date { get; set; }
    }

    public sealed class NextEventBonusInfo
    {
        public int sheet_no { get; set; }
        public OrderedDictionary<string, SheetInfoItem>? sheet_info { get; set; }
        public int? character_id { get; set; }
        public string? bg_name { get; set; }
        public string? image_path { get; set; }
        public int open_date { get; set; }
        public int close_date { get; set; }
    }
}
