namespace WebAPI;

/// <summary>A debugging call of the server; no screen issues it.</summary>
public sealed class OnetimeTokenTest : Orvik.WebAPI.WebAPI<OnetimeTokenTest.RequestParams, OnetimeTokenTest.ResponseParams>
{
    public override string Path => "debug/onetime_token_test.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse;
}
