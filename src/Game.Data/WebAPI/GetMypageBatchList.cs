namespace WebAPI;

/// <summary>The badge counts of the home page; only the counts whose keys were asked for are used.</summary>
public sealed class GetMypageBatchList : Orvik.WebAPI.WebAPI<GetMypageBatchList.RequestParams, GetMypageBatchList.ResponseParams>
{
    public override string Path => "game/get_mypage_batch_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Batch keys, in their group's order.</summary>
        public List<string>? mypage_key_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public MypageBatchList? mypage_batch_list { get; set; }
    }

    /// <summary>Each count is named by its batch key.</summary>
    public sealed class MypageBatchList
    {
        public int present_count { get; set; }
        public int information_count { get; set; }
        public int achievement_count { get; set; }
        public int mission_count { get; set; }
        public int treasure_box_count { get; set; }
        public int friend_count { get; set; }
        public int title_count { get; set; }
        public int event_remaining_count { get; set; }
        public int skill_new_flg_total { get; set; }
        public int character_new_flg_total { get; set; }
        public int comic_new_flg_total { get; set; }
    }
}
