namespace WebAPI;

/// <summary>Moves an account to this device by its transfer code and password.</summary>
public sealed class ExecTransfer : Orvik.WebAPI.WebAPI<ExecTransfer.RequestParams, ExecTransfer.ResponseParams>
{
    public override string Path => "game/exec_transfer.php";

    public sealed class RequestParams : Orvik.WebAPI.RequestBase
    {
        /// <summary>The account this device holds now; 0 when it has none.</summary>
        public int player_id { get; set; }

        /// <summary>Exactly 12 one-byte characters.</summary>
        public string? transfer_code { get; set; }

        /// <summary>8 to 20 one-byte characters.</summary>
        public string? password { get; set; }

        /// <summary>The device id.</summary>
        public string? platform_id { get; set; }

        /// <summary>1 Android, 2 iPhone, 3 any other platform.</summary>
        public int platform_type { get; set; }

        public string? ad_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
