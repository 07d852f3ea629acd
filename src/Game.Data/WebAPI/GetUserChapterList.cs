namespace WebAPI;

/// <summary>The player's story chapters, main and side, with their treasures, and the chapters that open next.</summary>
public sealed class GetUserChapterList : Orvik.WebAPI.WebAPI<GetUserChapterList.RequestParams, GetUserChapterList.ResponseParams>
{
    public override string Path => "stage/get_user_chapter_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest;

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The furthest chapter the player has reached.</summary>
        public int best_chapter_id { get; set; }
        public OrderedDictionary<string, MainSeriesListItem>? main_series_list { get; set; }
        public OrderedDictionary<string, SubSeriesListItem>? sub_series_list { get; set; }

        /// <summary>Keyed by chapter id.</summary>
        public OrderedDictionary<string, NextOpenChapterListItem>? next_open_chapter_list { get; set; }
    }

    public sealed class MainSeriesListItem
    {
        public string? name { get; set; }

        /// <summary>Keyed by chapter id.</summary>
        public OrderedDictionary<string, ChapterListItem_0>? chapter_list { get; set; }
    }

    public sealed class SubSeriesListItem
    {
        public string? name { get; set; }
        public OrderedDictionary<string, ChapterListItem_1>? chapter_list { get; set; }
    }

    /// <summary>A main-story chapter.</summary>
    public sealed class ChapterListItem_0
    {
        public string? name { get; set; }
        public string? title { get; set; }

        /// <summary>"[n]" marks line breaks.</summary>
        public string? text { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public string? campaign_type { get; set; }
        public string? campaign_value { get; set; }
        public string? campaign_open_date { get; set; }
        public string? campaign_close_date { get; set; }

        /// <summary>The built-in layout of the chapter map.</summary>
        public int map_pattern_id { get; set; }
        public int stage_mission_clear_count { get; set; }
        public StageMissionReward? stage_mission_reward { get; set; }

        /// <summary>The rewards of treasures "1" to "3", each in order.</summary>
        public OrderedDictionary<string, OrderedDictionary<string, RewardListItem>>? reward_list { get; set; }
    }

    /// <summary>A side-story chapter.</summary>
    public sealed class ChapterListItem_1
    {
        public int parent_id { get; set; }
        public string? name { get; set; }
        public string? title { get; set; }
        public string? text { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public int position_id { get; set; }
        public string? campaign_type { get; set; }
        public string? campaign_value { get; set; }
        public string? campaign_open_date { get; set; }
        public string? campaign_close_date { get; set; }

        /// <summary>The first element is the chapter's layout; an empty or absent list leaves it unset.</summary>
        public List<int>? map_pattern_id_list { get; set; }
        public int open_flag { get; set; }
        public int stage_mission_clear_count { get; set; }
        public StageMissionReward? stage_mission_reward { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, RewardListItem>>? reward_list { get; set; }
    }

    public sealed class NextOpenChapterListItem
    {
        public int parent_id { get; set; }
        public string? name { get; set; }
        public string? title { get; set; }
        public string? text { get; set; }

        /// <summary>How to open the chapter; "[n]" marks line breaks.</summary>
        public string? hint { get; set; }

        /// <summary>The chapter this one follows.</summary>
        public int prev_chapter_id { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public int position_id { get; set; }
        public string? campaign_type { get; set; }
        public string? campaign_value { get; set; }
        public string? campaign_open_date { get; set; }
        public string? campaign_close_date { get; set; }
        public List<int>? map_pattern_id_list { get; set; }
        public int open_flag { get; set; }
        public int stage_mission_clear_count { get; set; }
        public StageMissionReward? stage_mission_reward { get; set; }
        public OrderedDictionary<string, OrderedDictionary<string, RewardListItem>>? reward_list { get; set; }
    }

    /// <summary>The chapter's three treasures: the stage missions each needs and whether it can be taken (1).</summary>
    public sealed class StageMissionReward
    {
        public int? cumulation_reward_cond1 { get; set; }
        public int? cumulation_reward_cond2 { get; set; }
        public int? cumulation_reward_cond3 { get; set; }
        public int receive_reward_status1 { get; set; }
        public int receive_reward_status2 { get; set; }
        public int receive_reward_status3 { get; set; }
    }

    public sealed class RewardListItem
    {
        public int item_category { get; set; }

        /// <summary>Nil for categories without ids.</summary>
        public int? item_id { get; set; }
        public int item_num { get; set; }
        public string? item_name { get; set; }
    }
}
