namespace WebAPI;

/// <summary>The list of notices.</summary>
public sealed class GetInformationList : Orvik.WebAPI.WebAPI<GetInformationList.RequestParams, GetInformationList.ResponseParams>
{
    public override string Path => "information/get_information_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The notices keyed by notice id in decimal, in the server's order.</summary>
        public OrderedDictionary<string, InformationListItem>? information_list { get; set; }
    }

    public sealed class InformationListItem
    {
        public int category { get; set; }
        public string? title { get; set; }
        public string? detail_url { get; set; }
        public string? banner_img { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public int priority { get; set; }
        public int reflect_flg { get; set; }

        /// <summary>0 read; 1 or 2 unread.</summary>
        public int read_status { get; set; }

        /// <summary>1 when the notice pops up by itself.</summary>
        public int pop_up_flg { get; set; }
    }
}
