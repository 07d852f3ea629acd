namespace WebAPI;

/// <summary>The honorary titles the player owns, keyed by title id in decimal.</summary>
public sealed class GetTitleList : Orvik.WebAPI.WebAPI<GetTitleList.RequestParams, GetTitleList.ResponseParams>
{
    public override string Path => "achievement/get_title_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, GetMypageInfo.TitleListItem>? title_list { get; set; }
    }
}
