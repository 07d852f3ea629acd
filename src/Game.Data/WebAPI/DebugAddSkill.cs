namespace WebAPI;

/// <summary>Adds copies of one skill card. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugAddSkill : Orvik.WebAPI.WebAPI<DebugAddSkill.RequestParams, DebugAddSkill.ResponseParams>
{
    public override string Path => "debug/debug_add_skill.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int skill_id { get; set; }
        public int num { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int skill_id { get; set; }
        public int num { get; set; }
    }
}
