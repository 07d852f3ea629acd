namespace WebAPI;

/// <summary>Opens every stage, with flags that also clear them and their star missions. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugAllOpenStage : Orvik.WebAPI.WebAPI<DebugAllOpenStage.RequestParams, DebugAllOpenStage.ResponseParams>
{
    public override string Path => "debug/debug_all_open_stage.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int is_mission_clear { get; set; }
        public int is_clear { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int is_mission_clear { get; set; }
        public int is_clear { get; set; }
    }
}
