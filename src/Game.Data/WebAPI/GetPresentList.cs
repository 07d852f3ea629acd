namespace WebAPI;

/// <summary>The presents waiting in the box and the history of those received, each keyed by present id in decimal.</summary>
public sealed class GetPresentList : Orvik.WebAPI.WebAPI<GetPresentList.RequestParams, GetPresentList.ResponseParams>
{
    public override string Path => "present/get_present_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, PresentListItem>? present_list { get; set; }
        public OrderedDictionary<string, ReceivedPresentListItem>? received_present_list { get; set; }
        public int limit_alert_flg { get; set; }
        public int expire_alert_flg { get; set; }
    }

    /// <summary>A present waiting in the box; the pickup calls carry the same record.</summary>
    public sealed class PresentListItem
    {
        public string? title { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? text { get; set; }

        /// <summary>The reward category.</summary>
        public int category { get; set; }

        public int id { get; set; }
        public int num { get; set; }
        public string? distribution_date { get; set; }

        /// <summary>Exactly "yyyy-MM-dd HH:mm:ss".</summary>
        public string? received_limit_date { get; set; }
    }

    /// <summary>A present already received; the pickup call carries the same record.</summary>
    public sealed class ReceivedPresentListItem
    {
        public string? title { get; set; }
        public string? text { get; set; }
        public int category { get; set; }
        public int id { get; set; }
        public int num { get; set; }
        public string? received_date { get; set; }
    }
}
