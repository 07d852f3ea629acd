namespace WebAPI;

/// <summary>Today's daily missions.</summary>
public sealed class GetMissionList : Orvik.WebAPI.WebAPI<GetMissionList.RequestParams, GetMissionList.ResponseParams>
{
    public override string Path => "achievement/get_mission_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public MissionList? mission_list { get; set; }
    }

    /// <summary>The daily missions; the mission-reward call answers with the same record.</summary>
    public sealed class MissionList
    {
        public List<DailyMissionListItem>? daily_mission_list { get; set; }
    }

    public sealed class DailyMissionListItem
    {
        public int mission_id { get; set; }
        public int category_id { get; set; }
        public string? text { get; set; }
        public int current_value { get; set; }
        public int desired_value { get; set; }

        /// <summary>Above 0 once the reward is received.</summary>
        public int received_flg { get; set; }

        public List<RewardDataItem>? reward_data { get; set; }
    }

    /// <summary>One reward; the mission-reward call grants the same record.</summary>
    public sealed class RewardDataItem
    {
        /// <summary>Nil for categories without ids.</summary>
        public int? item_id { get; set; }

        /// <summary>The reward category; 9 (a title) shows no count.</summary>
        public int item_category { get; set; }

        public string? item_name { get; set; }
        public int item_num { get; set; }
    }
}
