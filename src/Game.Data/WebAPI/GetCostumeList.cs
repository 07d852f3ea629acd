namespace WebAPI;

/// <summary>The costumes the player owns, keyed by fighter id and then costume id, both in decimal. No screen sends it.</summary>
public sealed class GetCostumeList : Orvik.WebAPI.WebAPI<GetCostumeList.RequestParams, GetCostumeList.ResponseParams>
{
    public override string Path => "character/get_costume_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, OrderedDictionary<string, CostumeListItem>>? costume_list { get; set; }
    }

    public sealed class CostumeListItem
    {
        public int new_flg { get; set; }
        public string? get_date { get; set; }
    }
}
