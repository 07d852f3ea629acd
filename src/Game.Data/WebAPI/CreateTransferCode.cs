namespace WebAPI;

/// <summary>Issues a transfer code protected by the password the player chose.</summary>
public sealed class CreateTransferCode : Orvik.WebAPI.WebAPI<CreateTransferCode.RequestParams, CreateTransferCode.ResponseParams>
{
    public override string Path => "game/create_transfer_code.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>8 to 20 one-byte characters.</summary>
        public string? password { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public string? transfer_code { get; set; }
        public int expire_date { get; set; }
    }
}
