namespace WebAPI;

/// <summary>
/// Enters the player for PVP matching; answers with the PVP token and the matching server. A <c>game_status</c> of 2
/// in the answer means PVP is closed.
/// </summary>
public sealed class StandbyPvpBattle : Orvik.WebAPI.WebAPI<StandbyPvpBattle.RequestParams, StandbyPvpBattle.ResponseParams>
{
    public override string Path => "pvp/standby_pvp_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int character_id { get; set; }
        public int deck_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public string? pvp_token { get; set; }

        /// <summary>The matching server's host (spelt so on the wire).</summary>
        public string? maching_server { get; set; }
        public int port { get; set; }
        public int match_point { get; set; }
    }
}
