namespace WebAPI;

/// <summary>Claims the reward of one achievement or of all the listed ones.</summary>
public sealed class ReceiveAchievementReward
    : Orvik.WebAPI.WebAPI<ReceiveAchievementReward.RequestParams, ReceiveAchievementReward.ResponseParams>
{
    public override string Path => "achievement/receive_achievement_reward.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>0: the one achievement <see cref="achievement_id"/>; 2: every one in <see cref="achievement_id_list"/>.</summary>
        public int type { get; set; }

        public int achievement_id { get; set; }

        /// <summary>Ints; nil for one achievement.</summary>
        public List<object>? achievement_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public List<RewardListItem>? received_reward_list { get; set; }
        public OrderedDictionary<string, AchievementListItem>? achievement_list { get; set; }
    }

    /// <summary>A reward granted; unlike the achievement list's, its id may be absent and its name comes before its count.</summary>
    public sealed class RewardListItem
    {
        public int item_category { get; set; }
        public int? item_id { get; set; }
        public string? item_name { get; set; }
        public int item_num { get; set; }
    }

    /// <summary>The achievement list's record over this call's rewards; not read.</summary>
    public sealed class AchievementListItem
    {
        public string? title { get; set; }
        public string? desc { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, RewardListItem>>? reward_list { get; set; }
        public GetAchievementList.TitleInfo? title_info { get; set; }
        public int progress { get; set; }
        public int current_value { get; set; }
        public int desired_value { get; set; }
        public int reward_get_flg { get; set; }
        public int achieved_flg { get; set; }
    }
}
