/*
 * Looks up a single place by event id; the answer holds no event id, so the caller must remember
 * which event it asked about.
 */
namespace WebAPI;

/// <summary>The player's place in an event's ranking.</summary>
public sealed class EventGetRankingInfo : Orvik.WebAPI.WebAPI<EventGetRankingInfo.RequestParams, EventGetRankingInfo.ResponseParams>
{
    public override string Path => "event/event_get_ranking_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int event_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int rank { get; set; }
    }
}
