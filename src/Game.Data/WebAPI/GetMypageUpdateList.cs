namespace WebAPI;

/// <summary>Which parts of the home page changed since they were last fetched, by home-page key.</summary>
public sealed class GetMypageUpdateList : Orvik.WebAPI.WebAPI<GetMypageUpdateList.RequestParams, GetMypageUpdateList.ResponseParams>
{
    public override string Path => "game/get_mypage_update_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, MypageUpdateListItem>? mypage_update_list { get; set; }
    }

    public sealed class MypageUpdateListItem
    {
        /// <summary>1: changed, fetch it again; any other value: unchanged.</summary>
        public int update_flg { get; set; }

        public string? last_update_date { get; set; }
    }
}
