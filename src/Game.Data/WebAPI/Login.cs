namespace WebAPI;

/// <summary>Sign-in of a stored player on this device.</summary>
public sealed class Login : Orvik.WebAPI.WebAPI<Login.RequestParams, Login.ResponseParams>
{
    public override string Path => "player/login.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>The device id.</summary>
        public string? platform_id { get; set; }

        /// <summary>The login hash of the player id and the device id.</summary>
        public string? hash { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
