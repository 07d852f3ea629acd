namespace WebAPI;

/// <summary>A one-time value for creating a new user; no player exists yet, so the request carries no player id.</summary>
public sealed class GetNonce : Orvik.WebAPI.WebAPI<GetNonce.RequestParams, GetNonce.ResponseParams>
{
    public override string Path => "player/get_nonce.php";

    public sealed class RequestParams : Orvik.WebAPI.RequestBase;

    public sealed class ResponseParams : Orvik.WebAPI.ResponseBase
    {
        /// <summary>Sent back unchanged in the user-creation request.</summary>
        public string? nonce_data { get; set; }
    }
}
