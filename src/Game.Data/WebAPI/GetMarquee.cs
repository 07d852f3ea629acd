namespace WebAPI;

/// <summary>The marquee texts of the home page.</summary>
public sealed class GetMarquee : Orvik.WebAPI.WebAPI<GetMarquee.RequestParams, GetMarquee.ResponseParams>
{
    public override string Path => "marquee/get_marquee.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The entries; the keys are not read, the home page orders by <see cref="MarqueeListItem.importance"/>.</summary>
        public OrderedDictionary<string, MarqueeListItem>? marquee_list { get; set; }
    }

    public sealed class MarqueeListItem
    {
        public int id { get; set; }
        public int type { get; set; }
        public string? name { get; set; }

        /// <summary>Higher first.</summary>
        public int importance { get; set; }

        public string? text { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public int notify_period { get; set; }
    }
}
