/*
 * Asks for the stages of event chapters, with the chapter ids in the request and one flat map of
 * stages in the answer. A stage record has no field for its chapter, so a reader who asks for
 * several chapters at once cannot tell from the record which one a stage came from. Reward
 * conditions and drops hang off each stage as nested records, which hold data without any logic.
 */
namespace WebAPI;

/// <summary>The stages of the asked event chapters.</summary>
public sealed class GetUserEventStageList : Orvik.WebAPI.WebAPI<GetUserEventStageList.RequestParams, GetUserEventStageList.ResponseParams>
{
    public override string Path => "stage/get_user_event_stage_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Left nil by the screens.</summary>
        public int? chapter_id { get; set; }

        /// <summary>The chapter ids (integers) whose stages are wanted.</summary>
        public List<object?>? chapter_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>Keyed by stage id.</summary>
        public OrderedDictionary<string, StageListItem>? stage_list { get; set; }
    }

    /// <summary>
    /// The nullable numbers keep an absent value apart from a real 0, while the plain ones read 0
    /// when nothing sets them. A nil action_point is therefore different from a cost of 0, but a
    /// best_value of 0 may mean either.
    /// </summary>
    public sealed class StageListItem
    {
        public string? name { get; set; }
        public string? name2 { get; set; }
        public string? text { get; set; }
        public int type { get; set; }
        public int difficulty { get; set; }
        public int? round { get; set; }
        public int best_value { get; set; }
        public int new_flag { get; set; }
        public int clear_flag { get; set; }
        public int skip_flag { get; set; }
        public int? action_point { get; set; }
        public int? recommend_level { get; set; }
        public string? victory_cond { get; set; }
        public int? cond_type { get; set; }
        public int? cond_param { get; set; }

        /// <summary>The three reward conditions; absent when the stage has none.</summary>
        public RewardInfo? reward_info { get; set; }
        public string? mob_image { get; set; }
        public string? boss_bgm { get; set; }
        public string? boss_icon { get; set; }
        public string? scenario_path { get; set; }
        public OrderedDictionary<string, DropItemListItem>? drop_item_list { get; set; }
    }

    /// <summary>Each condition is a type, a parameter and a reward, each taken only when present.</summary>
    public sealed class RewardInfo
    {
        /// <summary>
        /// The number in the name ties three fields into one condition: value2_cond_type goes with
        /// value2_cond_param and value2_cond_reward_id.
        /// </summary>
        public int? value1_cond_type { get; set; }
        public int? value1_cond_param { get; set; }
        public int? value1_cond_reward_id { get; set; }
        public int? value2_cond_type { get; set; }
        public int? value2_cond_param { get; set; }
        public int? value2_cond_reward_id { get; set; }
        public int? value3_cond_type { get; set; }
        public int? value3_cond_param { get; set; }
        public int? value3_cond_reward_id { get; set; }
    }

    public sealed class DropItemListItem
    {
        public int item_category { get; set; }
        /// <summary>
        /// Not nullable, unlike the id in the story stages' drop record, so an id that was never
        /// set reads as 0 here.
        /// </summary>
        public int item_id { get; set; }
        public int num { get; set; }
        public int item_num { get; set; }
    }
}
