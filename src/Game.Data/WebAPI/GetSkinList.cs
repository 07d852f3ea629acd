namespace WebAPI;

/// <summary>The skins the player owns, in two levels of text keys. No screen sends it.</summary>
public sealed class GetSkinList : Orvik.WebAPI.WebAPI<GetSkinList.RequestParams, GetSkinList.ResponseParams>
{
    public override string Path => "character/get_skin_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, OrderedDictionary<string, SkinListItem>>? skin_list { get; set; }
    }

    public sealed class SkinListItem
    {
        public int new_flg { get; set; }
        public string? get_date { get; set; }
    }
}
