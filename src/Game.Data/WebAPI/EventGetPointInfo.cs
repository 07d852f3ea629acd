/*
 * Asks for the points of one event by its id; the answer carries that id beside the points, so a
 * reader can tell which event they belong to.
 */
namespace WebAPI;

/// <summary>The player's points in one event.</summary>
public sealed class EventGetPointInfo : Orvik.WebAPI.WebAPI<EventGetPointInfo.RequestParams, EventGetPointInfo.ResponseParams>
{
    public override string Path => "event/event_get_point_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int event_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int event_id { get; set; }
        public int event_point { get; set; }
    }
}
