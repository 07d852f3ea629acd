namespace WebAPI;

/// <summary>The player's event chapters, limited-time and weekday, and today's remaining weekday battles.</summary>
public sealed class GetUserEventChapterList : Orvik.WebAPI.WebAPI<GetUserEventChapterList.RequestParams, GetUserEventChapterList.ResponseParams>
{
    public override string Path => "stage/get_user_event_chapter_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Weekday battles left today on their own weekday.</summary>
        public int event_remaining_count { get; set; }

        /// <summary>Keyed by chapter id.</summary>
        public OrderedDictionary<string, ChapterListItem>? chapter_list { get; set; }
    }

    public sealed class ChapterListItem
    {
        /// <summary>The limited-time event the chapter belongs to.</summary>
        public int event_param { get; set; }

        /// <summary>The weekday a weekday chapter is open on, 0 Sunday to 6 Saturday.</summary>
        public int? dow { get; set; }
        public string? name { get; set; }
        public string? title { get; set; }
        public string? text { get; set; }

        /// <summary>1 limited-time, 2 weekday.</summary>
        public int type { get; set; }

        /// <summary>Unix seconds.</summary>
        public int? open_date { get; set; }
        public int? close_date { get; set; }
        public string? campaign_type { get; set; }
        public string? campaign_value { get; set; }
        public int? campaign_open_date { get; set; }
        public int? campaign_close_date { get; set; }

        /// <summary>1 when open to the player.</summary>
        public int open_flag { get; set; }

        /// <summary>1 when opened on another day with the key item.</summary>
        public int use_key { get; set; }
    }
}
