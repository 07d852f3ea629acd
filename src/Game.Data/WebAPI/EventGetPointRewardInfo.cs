namespace WebAPI;

/// <summary>An event's point rewards, ascending by points.</summary>
public sealed class EventGetPointRewardInfo : Orvik.WebAPI.WebAPI<EventGetPointRewardInfo.RequestParams, EventGetPointRewardInfo.ResponseParams>
{
    public override string Path => "event/event_get_point_reward_info.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int event_id { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public int event_id { get; set; }
        public List<PointRewardListItem>? point_reward_list { get; set; }
    }

    public sealed class PointRewardListItem
    {
        public int id { get; set; }

        /// <summary>The event points that reach the reward.</summary>
        public int point { get; set; }
        public int reward_id { get; set; }

        /// <summary>1 obtained.</summary>
        public int status { get; set; }

        /// <summary>What the reward gives; the first entry is shown.</summary>
        public List<RewardItem>? reward_list { get; set; }
    }
}
