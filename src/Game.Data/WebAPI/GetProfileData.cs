namespace WebAPI;

/// <summary>The signed-in player's public profile. No screen sends it.</summary>
public sealed class GetProfileData : Orvik.WebAPI.WebAPI<GetProfileData.RequestParams, GetProfileData.ResponseParams>
{
    public override string Path => "player/get_profile_data.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public ProfileData? profile_data { get; set; }
    }

    public sealed class ProfileData
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public GetFriendList.TitleInfo? title_info { get; set; }
        public GetFriendList.PvpRecord? pvp_record { get; set; }
        public GetFriendList.CharacterData? character_data { get; set; }
        public GetFriendList.AchievementData? achievement_data { get; set; }
        public string? last_login_date { get; set; }

        /// <summary>Year, month and day joined by "-"; nil or empty when none.</summary>
        public string? birthday { get; set; }
    }
}
