namespace WebAPI;

/// <summary>The friends who can lend their fighter for a story battle, keyed by the friend's player id.</summary>
public sealed class GetRentalCharacterList : Orvik.WebAPI.WebAPI<GetRentalCharacterList.RequestParams, GetRentalCharacterList.ResponseParams>
{
    public override string Path => "battle/get_rental_character_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, SupporterListItem>? supporter_list { get; set; }

        /// <summary>How many rentals the player has left.</summary>
        public int rental_limit_count { get; set; }
    }

    public sealed class SupporterListItem
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public GetFriendList.TitleInfo? title_info { get; set; }
        public GetFriendList.PvpRecord? pvp_record { get; set; }
        public GetFriendList.CharacterData? character_data { get; set; }
        public GetFriendList.DeckData? deck_data { get; set; }
        public int friend_state { get; set; }
    }
}
