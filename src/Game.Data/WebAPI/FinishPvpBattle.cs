namespace WebAPI;

/// <summary>Reports a PVP battle's outcome with its figures and battle log; answers with the server's verdict and points.</summary>
public sealed class FinishPvpBattle : Orvik.WebAPI.WebAPI<FinishPvpBattle.RequestParams, FinishPvpBattle.ResponseParams>
{
    /// <summary>The longest battle log text a server stores or hands back; a whole battle's log is far shorter.</summary>
    public const int MaxActionHistoryLength = 256 * 1024;

    public override string Path => "pvp/finish_pvp_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public string? pvp_token { get; set; }
        public int room_id { get; set; }
        public int rival_id { get; set; }
        public ResultParams? result_params { get; set; }

        /// <summary>The battle log as JSON text; nil when the result is re-sent after a restart.</summary>
        public object? action_history { get; set; }

        /// <summary>The skills the rival used, each once, in the order of first use.</summary>
        public List<int>? skill_id_list { get; set; }

        /// <summary>Always 1.</summary>
        public int finish_flg { get; set; }

        /// <summary>The player's id after a win, else the rival's.</summary>
        public int winner_id { get; set; }
    }

    public sealed class ResultParams
    {
        /// <summary>1 the player won, 2 the player lost.</summary>
        public int status { get; set; }

        /// <summary>The battle timer's remaining seconds, truncated.</summary>
        public int time { get; set; }
        public int skill_count { get; set; }
        public int skill_finish_count { get; set; }
        public int skill_battle_win_count { get; set; }
        public int rash_count { get; set; }

        /// <summary>Round trips in milliseconds; nil when none was measured.</summary>
        public int? latency_min { get; set; }
        public int? latency_max { get; set; }
        public int? latency_average { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public ResultInfo? result_info { get; set; }
    }

    public sealed class ResultInfo
    {
        public int league_id { get; set; }
        public PvpRivalInfo? rival_info { get; set; }
        public PvpRankingInfo? ranking_info { get; set; }

        /// <summary>The box won; absent when none.</summary>
        public TreasureBoxInfo? treasure_box_info { get; set; }

        /// <summary>The occupied slots after the battle, keyed by slot number.</summary>
        public OrderedDictionary<string, TreasureBoxSlotItem>? treasure_box_slot { get; set; }

        /// <summary>The server's verdict: 1 the player won, any other value the player lost.</summary>
        public int final_status { get; set; }
    }

    public sealed class TreasureBoxInfo
    {
        public int pattern_id { get; set; }
        public int pattern_no { get; set; }
        public int rarity { get; set; }
    }
}
