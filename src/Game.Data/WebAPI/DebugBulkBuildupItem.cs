namespace WebAPI;

/// <summary>Adds a number of every build-up item. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugBulkBuildupItem : Orvik.WebAPI.WebAPI<DebugBulkBuildupItem.RequestParams, DebugBulkBuildupItem.ResponseParams>
{
    public override string Path => "debug/debug_bulk_add_buildup_item.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int num { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int num { get; set; }
    }
}
