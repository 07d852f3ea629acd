namespace WebAPI;

/// <summary>Finds a player by id, or recommended players, keyed by player id in decimal.</summary>
public sealed class SearchFriend : Orvik.WebAPI.WebAPI<SearchFriend.RequestParams, SearchFriend.ResponseParams>
{
    public override string Path => "player/search_friend.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>1: the player whose id is <see cref="search_value"/>; 2: recommended players, with 0.</summary>
        public int search_mode { get; set; }

        public int search_value { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Nil when nobody was found.</summary>
        public OrderedDictionary<string, FriendListItem>? friend_list { get; set; }
    }

    /// <summary>A player found; the friend list's entry without the relation and the achievements.</summary>
    public sealed class FriendListItem
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public GetFriendList.TitleInfo? title_info { get; set; }
        public GetFriendList.PvpRecord? pvp_record { get; set; }
        public GetFriendList.CharacterData? character_data { get; set; }
        public GetFriendList.DeckData? deck_data { get; set; }
        public string? last_login_date { get; set; }
    }
}
