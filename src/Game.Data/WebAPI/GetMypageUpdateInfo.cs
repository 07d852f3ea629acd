namespace WebAPI;

/// <summary>
/// The home-page parts asked for by update key: the login bonus to play, the rental skill points, the friends, the
/// notices and whether PVP is open. A login bonus in the answer ends the home page's refresh.
/// </summary>
public sealed class GetMypageUpdateInfo : Orvik.WebAPI.WebAPI<GetMypageUpdateInfo.RequestParams, GetMypageUpdateInfo.ResponseParams>
{
    public override string Path => "game/get_mypage_update_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Update keys, in their group's order.</summary>
        public List<string>? mypage_key_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public MypageInfo? mypage_info { get; set; }
    }

    /// <summary>"admin_present_info" names no field here; whatever arrives under it is skipped.</summary>
    public sealed class MypageInfo
    {
        public LoginBonusInfo_0? login_bonus_info { get; set; }
        public RentalSkillPointInfo? rental_skill_point_info { get; set; }
        public FriendInfo? friend_info { get; set; }
        public InformationInfo? information_info { get; set; }
        public PvpAllowInfo? pvp_allow_info { get; set; }
    }

    public sealed class LoginBonusInfo_0
    {
        /// <summary>Present: the login-bonus scene plays it before the home page; absent: no bonus today.</summary>
        public CheckLoginBonus.LoginBonusInfo? login_bonus_info { get; set; }
    }

    public sealed class RentalSkillPointInfo
    {
        /// <summary>Non-zero: the player's skill points become <see cref="after_skill_point"/>.</summary>
        public int rent_num { get; set; }

        public int rent_skill_point { get; set; }
        public int after_skill_point { get; set; }
    }

    public sealed class FriendInfo
    {
        public OrderedDictionary<string, GetFriendList.FriendListItem>? friend_list { get; set; }
        public int? new_flg_total { get; set; }
    }

    public sealed class InformationInfo
    {
        /// <summary>The notices, keyed by notice id in decimal, in the notice list's records.</summary>
        public OrderedDictionary<string, GetInformationList.InformationListItem>? information_list { get; set; }
    }

    public sealed class PvpAllowInfo
    {
        /// <summary>Above 0: PVP is open (1 also pops up the announcement); otherwise the button is locked.</summary>
        public int allow_status { get; set; }

        /// <summary>The locked button's text, "[n]" as a line break.</summary>
        public string? alert_message { get; set; }
    }
}
