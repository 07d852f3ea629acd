namespace WebAPI;

/// <summary>Sets the player up for a test with the listed skill cards. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugTestInitialize : Orvik.WebAPI.WebAPI<DebugTestInitialize.RequestParams, DebugTestInitialize.ResponseParams>
{
    public override string Path => "debug/debug_test_initialize.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public List<int>? add_skill_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<int>? add_skill_list { get; set; }
    }
}
