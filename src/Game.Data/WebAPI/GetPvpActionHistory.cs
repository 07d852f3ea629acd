namespace WebAPI;

/// <summary>The stored battle log of one PVP history entry.</summary>
public sealed class GetPvpActionHistory : Orvik.WebAPI.WebAPI<GetPvpActionHistory.RequestParams, GetPvpActionHistory.ResponseParams>
{
    public override string Path => "pvp/get_pvp_action_history.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int pvp_history_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The battle log as JSON text, as the finish call sent it.</summary>
        public string? pvp_action_history { get; set; }
    }
}
