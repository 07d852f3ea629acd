namespace WebAPI;

/// <summary>The advice messages; the home-page information call carries the same records. No screen sends it.</summary>
public sealed class GetAdviceList : Orvik.WebAPI.WebAPI<GetAdviceList.RequestParams, GetAdviceList.ResponseParams>
{
    public override string Path => "advice/get_advice_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, GetMypageInfo.AdviceListItem>? advice_list { get; set; }
    }
}
