namespace WebAPI;

/// <summary>
/// Locates the game server at start-up. The boot posts this request itself, without the queue and without a hash;
/// the call object is never created.
/// </summary>
public sealed class GetServerInfo : Orvik.WebAPI.WebAPI<GetServerInfo.RequestParams, GetServerInfo.ResponseParams>
{
    public override string Path => "game/get_server_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The application version.</summary>
        public string? version { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The web API base address.</summary>
        public string? url { get; set; }

        /// <summary>The root of the asset ("/assetbundle/android") and web-resources ("/static") servers.</summary>
        public string? asset_url { get; set; }
    }
}
