/*
 * Asks for a stretch of the league ranking by first position and length, and receives a
 * profile-like record for each position.
 */
namespace WebAPI;

/// <summary>The league ranking, keyed by ranking position.</summary>
public sealed class GetPvpRankingList : Orvik.WebAPI.WebAPI<GetPvpRankingList.RequestParams, GetPvpRankingList.ResponseParams>
{
    public override string Path => "pvp/get_pvp_ranking_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The first position wanted.</summary>
        public int index { get; set; }
        /// <summary>
        /// With index 11, a count of 10 covers positions 11 to 20.
        /// </summary>
        public int count { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>
        /// The positions are text keys, so compare them as numbers: as text, "10" sorts before "2".
        /// </summary>
        public OrderedDictionary<string, RankingListItem>? ranking_list { get; set; }
    }

    public sealed class RankingListItem
    {
        public int player_id { get; set; }
        public int league_point { get; set; }
        public string? name { get; set; }
        public int rank { get; set; }
        public GetFriendList.TitleInfo? title_info { get; set; }
        /// <summary>
        /// Not interchangeable with the GetFriendList.PvpRecord that the battle history's rival
        /// profile uses.
        /// </summary>
        public ShortPvpRecord? pvp_record { get; set; }
        public GetFriendList.CharacterData? character_data { get; set; }
        public GetFriendList.DeckData? deck_data { get; set; }
        public int friend_state { get; set; }
    }
}
