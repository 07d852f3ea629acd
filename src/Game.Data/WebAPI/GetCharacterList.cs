namespace WebAPI;

/// <summary>The fighters the player owns, keyed by fighter id in decimal (the key wins over the entry's own id).</summary>
public sealed class GetCharacterList : Orvik.WebAPI.WebAPI<GetCharacterList.RequestParams, GetCharacterList.ResponseParams>
{
    public override string Path => "character/get_character_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, GetMypageInfo.CharacterListItem>? character_list { get; set; }
    }
}
