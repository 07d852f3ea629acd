namespace WebAPI;

/// <summary>Picks up one present or every present in the box; answers with what was received and the box after it.</summary>
public sealed class ReceivePresent : Orvik.WebAPI.WebAPI<ReceivePresent.RequestParams, ReceivePresent.ResponseParams>
{
    public override string Path => "present/receive_present.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>1: the one present <see cref="present_id"/>; 2: every present.</summary>
        public int type { get; set; }

        /// <summary>Never set by the client.</summary>
        public List<int>? category_list { get; set; }

        /// <summary>Nil for every present.</summary>
        public int? present_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>What was received now; only the inner values are read, in wire order.</summary>
        public OrderedDictionary<string, OrderedDictionary<string, ReceivedListItem>>? received_list { get; set; }

        public OrderedDictionary<string, OrderedDictionary<string, ReceivedErrorListItem>>? received_error_list { get; set; }

        /// <summary>Cards the server sold at once; only the values are read.</summary>
        public OrderedDictionary<string, SalesListItem>? sales_list { get; set; }

        public OrderedDictionary<string, GetPresentList.PresentListItem>? present_list { get; set; }
        public OrderedDictionary<string, GetPresentList.ReceivedPresentListItem>? received_present_list { get; set; }
        public int limit_alert_flg { get; set; }
        public int expire_alert_flg { get; set; }
    }

    public sealed class ReceivedListItem
    {
        public int num { get; set; }
        public int id { get; set; }
        public int category { get; set; }
        public string? title { get; set; }
    }

    public sealed class ReceivedErrorListItem
    {
        public int num { get; set; }
        public int id { get; set; }
        public int category { get; set; }
    }

    public sealed class SalesListItem
    {
        /// <summary>Skill points the sale credited.</summary>
        public int sales_value { get; set; }
    }
}
