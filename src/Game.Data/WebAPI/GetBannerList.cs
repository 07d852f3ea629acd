namespace WebAPI;

/// <summary>The banners of the notice area; the home-page information call carries the same records. No screen sends it.</summary>
public sealed class GetBannerList : Orvik.WebAPI.WebAPI<GetBannerList.RequestParams, GetBannerList.ResponseParams>
{
    public override string Path => "information/get_banner_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, GetMypageInfo.BannerListItem>? banner_list { get; set; }
    }
}
