namespace WebAPI;

/// <summary>Takes one of a chapter's three star-mission rewards.</summary>
public sealed class ReceiveStageMissionReward : Orvik.WebAPI.WebAPI<ReceiveStageMissionReward.RequestParams, ReceiveStageMissionReward.ResponseParams>
{
    /// <summary>The reward was taken before; the window closes without a message.</summary>
    public const long AlreadyReceivedErrorCode = 101120;

    public override string Path => "stage/receive_stage_mission_reward.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int chapter_id { get; set; }

        /// <summary>1 to 3.</summary>
        public int reward_no { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<RewardItem>? reward_list { get; set; }
    }
}
