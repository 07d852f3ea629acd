/*
 * Fetches past PVP battles with a request that adds no fields to the common ones. Each entry holds
 * the player's side directly and the rival's side in two records, a short summary and a fuller
 * profile. When is_pvp_action_history is non-zero, the entry's id goes into GetPvpActionHistory as
 * pvp_history_id to get the stored log.
 */
namespace WebAPI;

/// <summary>The player's recent PVP battles, shown in the map's order, each with the rival's profile.</summary>
public sealed class GetPvpHistory : Orvik.WebAPI.WebAPI<GetPvpHistory.RequestParams, GetPvpHistory.ResponseParams>
{
    public override string Path => "pvp/get_pvp_history.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>
        /// Ordered because a plain Dictionary promises no enumeration order; null when the answer
        /// leaves it out.
        /// </summary>
        public OrderedDictionary<string, PvpHistoryItem>? pvp_history { get; set; }
    }

    public sealed class PvpHistoryItem
    {
        /// <summary>The key of the battle-log call.</summary>
        public int id { get; set; }
        public int player_id { get; set; }
        public int player_chara_id { get; set; }
        public int player_chara_level { get; set; }

        /// <summary>1 won; 2 or 4 lost; other values show no mark.</summary>
        public int result_status { get; set; }
        public int friend_state { get; set; }
        public int bot_flag { get; set; }
        /// <summary>
        /// Nullable separately from rival_detail_info, so the presence of one does not prove the
        /// other.
        /// </summary>
        public RivalInfo? rival_info { get; set; }
        public RivalDetailInfo? rival_detail_info { get; set; }

        /// <summary>Non-zero when a battle log is stored.</summary>
        public int is_pvp_action_history { get; set; }
        public string? pvp_battle_date { get; set; }
    }

    public sealed class RivalInfo
    {
        public int rival_id { get; set; }
        public int rival_chara_id { get; set; }
        public int rival_chara_level { get; set; }
        public string? rival_title_name { get; set; }
        public int rival_league_id { get; set; }
        public string? rival_league_name { get; set; }
    }

    /// <summary>
    /// Built from GetFriendList's nested records, so changing one of those also changes how this
    /// answer is read.
    /// </summary>
    public sealed class RivalDetailInfo
    {
        public string? name { get; set; }
        public int rank { get; set; }
        public GetFriendList.TitleInfo? title_info { get; set; }
        public GetFriendList.PvpRecord? pvp_record { get; set; }
        public GetFriendList.CharacterData? character_data { get; set; }
        public GetFriendList.DeckData? deck_data { get; set; }
        public GetFriendList.AchievementData? achievement_data { get; set; }
        public string? last_login_date { get; set; }
    }
}
