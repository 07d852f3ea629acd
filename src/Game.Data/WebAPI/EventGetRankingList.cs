namespace WebAPI;

/// <summary>One page of an event's ranking, keyed by place.</summary>
public sealed class EventGetRankingList : Orvik.WebAPI.WebAPI<EventGetRankingList.RequestParams, EventGetRankingList.ResponseParams>
{
    public override string Path => "event/event_get_ranking_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The page's first place, counted from 1.</summary>
        public int index { get; set; }
        public int count { get; set; }
        public int event_id { get; set; }

        /// <summary>The ranking kind; the event screen sends 1.</summary>
        public int type { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, RankingListItem>? ranking_list { get; set; }
    }

    public sealed class RankingListItem
    {
        public int player_id { get; set; }

        /// <summary>The place; the map key is shown instead.</summary>
        public int rank { get; set; }
        public int point { get; set; }
        public int friend_state { get; set; }
        public PlayerInfo? player_info { get; set; }
    }

    public sealed class PlayerInfo
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public GetFriendList.TitleInfo? title_info { get; set; }
        public GetFriendList.PvpRecord? pvp_record { get; set; }
        public GetFriendList.CharacterData? character_data { get; set; }
        public GetFriendList.DeckData? deck_data { get; set; }
    }
}
