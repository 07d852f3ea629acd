namespace WebAPI;

/// <summary>A second record pair on the sign-in path; no screen issues it.</summary>
public sealed class LoginAuth : Orvik.WebAPI.WebAPI<LoginAuth.RequestParams, LoginAuth.ResponseParams>
{
    public override string Path => "player/login.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public string? platform_id { get; set; }
    }
}
