namespace WebAPI;

/// <summary>Adds every skill card, at the maximum with the flag. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugBulkAddSkill : Orvik.WebAPI.WebAPI<DebugBulkAddSkill.RequestParams, DebugBulkAddSkill.ResponseParams>
{
    public override string Path => "debug/debug_bulk_add_skill.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int is_max { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int is_max { get; set; }
    }
}
