namespace WebAPI;

/// <summary>The whole state of the signed-in player; its id is the common <c>player_id</c> of the answer.</summary>
public sealed class GetPlayerData : Orvik.WebAPI.WebAPI<GetPlayerData.RequestParams, GetPlayerData.ResponseParams>
{
    public override string Path => "player/get_player_data.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public PlayerData? player_data { get; set; }
    }

    /// <summary>The player record; the home-page information call carries the same record.</summary>
    public sealed class PlayerData
    {
        public string? name { get; set; }

        /// <summary>The player's rank.</summary>
        public int level { get; set; }

        public int exp { get; set; }

        /// <summary>Premium currency held in total: <see cref="free_stones"/> and <see cref="charges_stones"/> together.</summary>
        public int stones { get; set; }

        public int free_stones { get; set; }
        public int charges_stones { get; set; }
        public int skill_point { get; set; }
        public int chara_point { get; set; }
        public int ap { get; set; }
        public int max_ap { get; set; }

        /// <summary>When stamina is full again, in Unix seconds; a moment in the past means it is full.</summary>
        public int recovery_time { get; set; }

        public int select_chara_id { get; set; }
        public TitleInfo? title_info { get; set; }

        /// <summary>One character per tutorial step; step n is done when character n is there and is not "0".</summary>
        public string? tutorial_status { get; set; }

        /// <summary>Year, month and day joined by "-"; nil or empty while none is registered.</summary>
        public string? birthday { get; set; }
    }

    /// <summary>The honorary title a player wears.</summary>
    public sealed class TitleInfo
    {
        /// <summary>The worn title's id; 0 from a server that does not send it.</summary>
        public int title_id { get; set; }

        public string? title_name { get; set; }
        public int title_rarity { get; set; }
    }
}
