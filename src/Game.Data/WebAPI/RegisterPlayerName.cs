namespace WebAPI;

/// <summary>Registers the player's display name.</summary>
public sealed class RegisterPlayerName : Orvik.WebAPI.WebAPI<RegisterPlayerName.RequestParams, RegisterPlayerName.ResponseParams>
{
    public override string Path => "player/register_player_name.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public string? player_name { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The name as stored; the client keeps what the player typed instead.</summary>
        public string? player_name { get; set; }
    }
}
