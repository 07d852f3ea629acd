namespace WebAPI;

/// <summary>The ids and tokens of a PVP battle still open on the server; the resume screen asks it when the device kept no record of the begun battle.</summary>
public sealed class GetUnfinishedPvpBattle : Orvik.WebAPI.WebAPI<GetUnfinishedPvpBattle.RequestParams, GetUnfinishedPvpBattle.ResponseParams>
{
    public override string Path => "pvp/get_unfinished_pvp_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int room_id { get; set; }
        public int player_character_id { get; set; }
        public int player_deck_id { get; set; }
        public string? player_pvp_token { get; set; }
        public int rival_id { get; set; }
        public int rival_character_id { get; set; }
        public int rival_deck_id { get; set; }
        public string? rival_pvp_token { get; set; }
    }
}
