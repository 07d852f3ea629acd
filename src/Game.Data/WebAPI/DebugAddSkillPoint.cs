namespace WebAPI;

/// <summary>Adds skill points. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugAddSkillPoint : Orvik.WebAPI.WebAPI<DebugAddSkillPoint.RequestParams, DebugAddSkillPoint.ResponseParams>
{
    public override string Path => "debug/debug_add_skill_point.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int skill_point { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int skill_point { get; set; }
    }
}
