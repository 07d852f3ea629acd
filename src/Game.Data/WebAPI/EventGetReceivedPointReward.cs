namespace WebAPI;

/// <summary>The ids of the point rewards of an event already received. No screen sends it.</summary>
public sealed class EventGetReceivedPointReward : Orvik.WebAPI.WebAPI<EventGetReceivedPointReward.RequestParams, EventGetReceivedPointReward.ResponseParams>
{
    public override string Path => "event/event_get_received_reward.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int event_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int event_id { get; set; }
        public List<int>? received_reward_id_list { get; set; }
    }
}
