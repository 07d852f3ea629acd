/*
 * Sends an event id and no reward id, so a caller cannot pick out a single reward; the answer
 * repeats the id and lists what was received.
 */
namespace WebAPI;

/// <summary>Collects the point rewards of an event the player has reached; nothing reads the answer.</summary>
public sealed class EventReceivePointReward : Orvik.WebAPI.WebAPI<EventReceivePointReward.RequestParams, EventReceivePointReward.ResponseParams>
{
    public override string Path => "event/event_receive_point_reward.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int event_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int event_id { get; set; }
        /// <summary>
        /// Stays null unless set, so code that starts reading it must check before looping.
        /// </summary>
        public List<ReceivedPointRewardListItem>? received_point_reward_list { get; set; }
    }

    public sealed class ReceivedPointRewardListItem
    {
        public int id { get; set; }
        public int category { get; set; }
        public int num { get; set; }
        /// <summary>
        /// An integer, unlike the string of the same name in a battle's mission results.
        /// </summary>
        public int text { get; set; }
        public int present_flag { get; set; }
    }
}
