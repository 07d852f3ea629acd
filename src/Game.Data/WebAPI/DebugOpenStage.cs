namespace WebAPI;

/// <summary>Opens one stage, with the same flags as opening all. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugOpenStage : Orvik.WebAPI.WebAPI<DebugOpenStage.RequestParams, DebugOpenStage.ResponseParams>
{
    public override string Path => "debug/debug_open_stage.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int stage_id { get; set; }
        public int is_mission_clear { get; set; }
        public int is_clear { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int stage_id { get; set; }
        public int is_mission_clear { get; set; }
        public int is_clear { get; set; }
    }
}
