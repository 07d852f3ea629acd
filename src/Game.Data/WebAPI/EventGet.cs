namespace WebAPI;

/// <summary>The limited-time events running now and those finished.</summary>
public sealed class EventGet : Orvik.WebAPI.WebAPI<EventGet.RequestParams, EventGet.ResponseParams>
{
    public override string Path => "event/event_get.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<EventListItem>? open_event_list { get; set; }
        public List<EventListItem>? close_event_list { get; set; }
    }

    public sealed class EventListItem
    {
        public int id { get; set; }

        /// <summary>Appended to the banner address; begins with "/".</summary>
        public string? banner_path { get; set; }
        public string? detail_path { get; set; }
        public int view_priority { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public string? view_close_date { get; set; }

        /// <summary>0 limited-point, 1 limited win-out.</summary>
        public int type { get; set; }
        public int point_item_id { get; set; }

        /// <summary>Banner text; "[n]" becomes a line break.</summary>
        public string? description { get; set; }
    }
}
