namespace WebAPI;

/// <summary>Picks up the rewards of one completed daily mission or of all of them.</summary>
public sealed class ReceiveMissionReward : Orvik.WebAPI.WebAPI<ReceiveMissionReward.RequestParams, ReceiveMissionReward.ResponseParams>
{
    public override string Path => "achievement/receive_mission_reward.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>0: the one mission <see cref="mission_id"/>; 2: every mission in <see cref="mission_id_list"/>.</summary>
        public int type { get; set; }

        public int mission_id { get; set; }

        /// <summary>Nil for one mission.</summary>
        public List<int>? mission_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<GetMissionList.RewardDataItem>? reward_list { get; set; }

        /// <summary>The daily missions after the pickup.</summary>
        public GetMissionList.MissionList? mission_list { get; set; }
    }
}
