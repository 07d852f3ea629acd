namespace WebAPI;

/// <summary>Adds paid and free premium currency. Development only; the answer echoes the request's fields.</summary>
public sealed class DebugAddStone : Orvik.WebAPI.WebAPI<DebugAddStone.RequestParams, DebugAddStone.ResponseParams>
{
    public override string Path => "debug/debug_add_stone.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int charges_stones { get; set; }
        public int free_stones { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int charges_stones { get; set; }
        public int free_stones { get; set; }
    }
}
