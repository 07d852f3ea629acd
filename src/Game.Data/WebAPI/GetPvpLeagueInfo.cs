namespace WebAPI;

/// <summary>The player's league, league points and daily PVP skill points. A <c>game_status</c> of 2 means PVP is closed.</summary>
public sealed class GetPvpLeagueInfo : Orvik.WebAPI.WebAPI<GetPvpLeagueInfo.RequestParams, GetPvpLeagueInfo.ResponseParams>
{
    public override string Path => "pvp/get_pvp_league_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public LeagueInfo? league_info { get; set; }
    }

    public sealed class LeagueInfo
    {
        /// <summary>Numbered upward from the lowest league.</summary>
        public int league_id { get; set; }
        public string? league_name { get; set; }
        public int league_point { get; set; }

        /// <summary>0 when there is no next target.</summary>
        public int next_league_point { get; set; }

        /// <summary>0 nothing to announce, 1 promoted from the league below, 2 demoted from the league above.</summary>
        public int league_change_flag { get; set; }
        public int action_point { get; set; }
        public int background { get; set; }
        public int win_skill_point { get; set; }
        public int win_skill_point_min { get; set; }
        public int lose_skill_point { get; set; }
        public int today_skill_point { get; set; }
        public int today_skill_point_limit { get; set; }
    }
}
