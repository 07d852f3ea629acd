namespace WebAPI;

/// <summary>Every achievement, keyed by achievement id in decimal.</summary>
public sealed class GetAchievementList : Orvik.WebAPI.WebAPI<GetAchievementList.RequestParams, GetAchievementList.ResponseParams>
{
    public override string Path => "achievement/get_achievement_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public OrderedDictionary<string, AchievementListItem>? achievement_list { get; set; }
        public int? reward_get_flg_total { get; set; }
    }

    /// <summary>One achievement; the achievement-opening call answers with the same record.</summary>
    public sealed class AchievementListItem
    {
        /// <summary>"[n]" is a line break.</summary>
        public string? title { get; set; }

        /// <summary>"[n]" is a line break.</summary>
        public string? desc { get; set; }

        /// <summary>Rewards by stage number from 1 in decimal; the inner keys are not read. The stage shown is <see cref="progress"/> + 1.</summary>
        public OrderedDictionary<string, OrderedDictionary<string, RewardListItem>>? reward_list { get; set; }

        /// <summary>The honorary title the achievement grants; nil for none.</summary>
        public TitleInfo? title_info { get; set; }

        /// <summary>Stages cleared: 0, 1 or 2.</summary>
        public int progress { get; set; }

        public int current_value { get; set; }
        public int desired_value { get; set; }

        /// <summary>1: a reward can be claimed now.</summary>
        public int reward_get_flg { get; set; }

        /// <summary>1: every stage done.</summary>
        public int achieved_flg { get; set; }
    }

    public sealed class RewardListItem
    {
        public int item_category { get; set; }
        public int item_id { get; set; }
        public int item_num { get; set; }
        public string? item_name { get; set; }
    }

    /// <summary>An honorary title an achievement grants; the reward pickup carries the same record.</summary>
    public sealed class TitleInfo
    {
        public int title_id { get; set; }
        public string? title_name { get; set; }
    }
}
