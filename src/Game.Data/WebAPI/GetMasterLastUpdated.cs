namespace WebAPI;

/// <summary>When each master table the server offers last changed.</summary>
public sealed class GetMasterLastUpdated : Orvik.WebAPI.WebAPI<GetMasterLastUpdated.RequestParams, GetMasterLastUpdated.ResponseParams>
{
    public override string Path => "game/get_master_last_updated.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>One entry per table, keyed by the table's server key (such as "MstSettingParams"), in the server's order.</summary>
        public OrderedDictionary<string, MasterInfoItem>? master_info { get; set; }
    }

    public sealed class MasterInfoItem
    {
        /// <summary>The table's last-change stamp, compared as text and never parsed.</summary>
        public string? last_updated { get; set; }
    }
}
