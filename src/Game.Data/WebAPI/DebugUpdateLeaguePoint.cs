namespace WebAPI;

/// <summary>Sets the player's league points. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugUpdateLeaguePoint : Orvik.WebAPI.WebAPI<DebugUpdateLeaguePoint.RequestParams, DebugUpdateLeaguePoint.ResponseParams>
{
    public override string Path => "debug/debug_update_league_point.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int league_point { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int league_point { get; set; }
    }
}
