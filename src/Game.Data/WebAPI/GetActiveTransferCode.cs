namespace WebAPI;

/// <summary>The transfer code currently issued for the player, if any.</summary>
public sealed class GetActiveTransferCode : Orvik.WebAPI.WebAPI<GetActiveTransferCode.RequestParams, GetActiveTransferCode.ResponseParams>
{
    public override string Path => "game/get_active_transfer_code.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Nil or empty when none is issued.</summary>
        public string? transfer_code { get; set; }

        public int? expire_date { get; set; }
    }
}
