namespace WebAPI;

/// <summary>
/// The current login-bonus sheets, shown by the menu's login-bonus window. Its day, sheet and milestone records are
/// those of <see cref="CheckLoginBonus"/>; the answer carries no previews of the next sheets.
/// </summary>
public sealed class GetLoginBonusInfo : Orvik.WebAPI.WebAPI<GetLoginBonusInfo.RequestParams, GetLoginBonusInfo.ResponseParams>
{
    public override string Path => "player/get_login_bonus_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public LoginBonusInfo? login_bonus_info { get; set; }
    }

    public sealed class LoginBonusInfo
    {
        public CheckLoginBonus.DailyBonusInfo? daily_bonus_info { get; set; }
        public CheckLoginBonus.TotalBonusInfo? total_bonus_info { get; set; }
        public CheckLoginBonus.EventBonusInfo? event_bonus_info { get; set; }
    }
}
