/*
 * Asks for newly opened content and holds the answer as four keyed lists, two for story and two
 * for events. The request's check type says which screen is asking, and the lists arrive together
 * under one object that may be null. On a cache hit the response empties those lists in place, so
 * replayed content is not announced again. The item types only hold data; the story and event
 * versions look alike but differ in some fields and field types, so code for one cannot be assumed
 * to fit the other.
 */
namespace WebAPI;

/// <summary>
/// The story and event content opened since the player last asked. A cached answer reports nothing, so new content is
/// announced only by the answer that first reported it.
/// </summary>
public sealed class CheckTmpOpenStage : Orvik.WebAPI.WebAPI<CheckTmpOpenStage.RequestParams, CheckTmpOpenStage.ResponseParams>
{
    /// <summary>The story screen's <see cref="RequestParams.check_type"/>.</summary>
    public const int StoryCheck = 1;

    /// <summary>The event screen's <see cref="RequestParams.check_type"/>.</summary>
    public const int EventCheck = 2;

    public override string Path => "stage/check_tmp_open_stage.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>
        /// Set this to one of the two constants before sending: an unset value is 0, which matches
        /// neither.
        /// </summary>
        public int check_type { get; set; }
    }

    /// <summary>
    /// The cache-hit interface is what lets this answer differ between its first delivery and a
    /// replay; the stored lists are news only once.
    /// </summary>
    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse, Orvik.WebAPI.ICacheHitResponse
    {
        public OpenedInfo? opened_info { get; set; }

        /// <summary>
        /// Changes this very instance and keeps the wrapper object, so readers then find a non-null
        /// opened_info with null lists. An answer that listed two chapters and one stage reports
        /// none of them afterwards. Calling it again changes nothing.
        /// </summary>
        public void OnCacheHit()
        {
            // An answer without the object has nothing to clear. Otherwise info refers to the same
            // object as the property, so the assignments below show through opened_info.
            if (opened_info is { } info)
            {
                // Each list of OpenedInfo needs its line here; a list added there but not cleared
                // here would be announced again from a cached answer.
                info.chapter_list = null;
                info.stage_list = null;
                info.event_chapter_list = null;
                info.event_stage_list = null;
            }
        }
    }

    /// <summary>
    /// Null in any list has to be read as nothing opened, since that is the state a cache hit
    /// leaves behind.
    /// </summary>
    public sealed class OpenedInfo
    {
        public OrderedDictionary<string, ChapterListItem>? chapter_list { get; set; }
        public OrderedDictionary<string, StageListItem>? stage_list { get; set; }
        public OrderedDictionary<string, EventChapterListItem>? event_chapter_list { get; set; }
        public OrderedDictionary<string, EventStageListItem>? event_stage_list { get; set; }
    }

    /// <summary>
    /// A story chapter's definition. Some fields are numbers here where the list calls carry text; nobody reads them,
    /// and text arriving in a number field decodes as its value or 0.
    /// </summary>
    public sealed class ChapterListItem
    {
        public int id { get; set; }
        public int parent_id { get; set; }
        public string? name { get; set; }
        /// <summary>
        /// A number here but a string in the event chapter: "12" would decode as 12, while ordinary
        /// prose becomes 0.
        /// </summary>
        public int text { get; set; }
        public int series_id { get; set; }
        public int position_id { get; set; }
        public int map_pattern_id { get; set; }
        public int wall_drop_rate { get; set; }
        /// <summary>
        /// Conditions and rewards pair up by their trailing number, so cond1 belongs with reward1,
        /// and so on up to 3.
        /// </summary>
        public int cumulation_reward_cond1 { get; set; }
        public int cumulation_reward1 { get; set; }
        public int cumulation_reward_cond2 { get; set; }
        public int cumulation_reward2 { get; set; }
        public int cumulation_reward_cond3 { get; set; }
        public int cumulation_reward3 { get; set; }
        /// <summary>
        /// Dates stay as the text received, and may be null; nothing here parses or checks them.
        /// </summary>
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public int campaign_type { get; set; }
        public int campaign_value { get; set; }
        public string? campaign_open_date { get; set; }
        public string? campaign_close_date { get; set; }

        /// <summary>0 main story, 1 side story.</summary>
        public int is_side_story { get; set; }
    }

    /// <summary>A story stage's definition.</summary>
    public sealed class StageListItem
    {
        public int id { get; set; }
        public string? name { get; set; }
        public string? name2 { get; set; }
        public int type { get; set; }
        public string? text { get; set; }
        /// <summary>
        /// Text here, whereas the event stage declares the same name as a number.
        /// </summary>
        public string? victory_cond { get; set; }
        public string? hint { get; set; }
        public int chapter_id { get; set; }
        public int skip_flag { get; set; }
        public int difficulty { get; set; }
        public int cond_type { get; set; }
        public int cond_param { get; set; }
        public int open_cond1_param { get; set; }
        public int open_cond2_param { get; set; }

        /// <summary>The stage whose clear opens this one (spelt so on the wire).</summary>
        public int cleard_open_stage { get; set; }
        public int action_point { get; set; }
        public int recommend_level { get; set; }
        public int user_exp { get; set; }
        public int enemy_count { get; set; }
        public int enemy_pattern_id { get; set; }
        public int drop_pattern_id { get; set; }
        public int boss_drop_pattern_id { get; set; }
        public int stage_drop_item_id { get; set; }
        public int wall_drop_item_id { get; set; }
        /// <summary>
        /// Three flat groups of condition type, parameter and reward id; keep the number in the
        /// name the same when reading a group.
        /// </summary>
        public int value1_cond_type { get; set; }
        public int value1_cond_param { get; set; }
        public int value1_reward_id { get; set; }
        public int value2_cond_type { get; set; }
        public int value2_cond_param { get; set; }
        public int value2_reward_id { get; set; }
        public int value3_cond_type { get; set; }
        public int value3_cond_param { get; set; }
        public int value3_reward_id { get; set; }
        public int clear_reward_id { get; set; }
        public int bg_id { get; set; }
        public int bg_ex_param { get; set; }
        /// <summary>
        /// A number, unlike the string of the same name in the battle's stage info, so it cannot
        /// stand in for that music name.
        /// </summary>
        public int boss_bgm { get; set; }
        public int boss_icon { get; set; }
        public int scenario_path { get; set; }
        /// <summary>
        /// Nullable, so a stage without a group stays distinct from one whose group is 0.
        /// </summary>
        public int? side_group_id { get; set; }
    }

    /// <summary>
    /// Lacks the story chapter's parent, series, map and cumulative reward fields, and has an event
    /// type with its parameter instead.
    /// </summary>
    public sealed class EventChapterListItem
    {
        public int id { get; set; }
        public string? name { get; set; }
        public string? text { get; set; }
        public int event_type { get; set; }
        public int event_param { get; set; }
        public int wall_drop_rate { get; set; }
        public string? open_date { get; set; }
        public string? close_date { get; set; }
        public int campaign_type { get; set; }
        public int campaign_value { get; set; }
        public string? campaign_open_date { get; set; }
        public string? campaign_close_date { get; set; }
    }

    /// <summary>An event stage's definition: the story stage's fields with an opening kind, and no hint, clear reward or side group.</summary>
    public sealed class EventStageListItem
    {
        public int id { get; set; }
        public string? name { get; set; }
        public string? name2 { get; set; }
        public int type { get; set; }
        public string? text { get; set; }
        public int victory_cond { get; set; }
        public int chapter_id { get; set; }
        public int skip_flag { get; set; }
        public int difficulty { get; set; }
        public int cond_type { get; set; }
        public int cond_param { get; set; }
        /// <summary>
        /// Found only on event stages; the story stage has the two parameters below without a type.
        /// </summary>
        public int open_cond_type { get; set; }
        public int open_cond1_param { get; set; }
        public int open_cond2_param { get; set; }
        /// <summary>
        /// Keeps the wire's spelling, as in the story stage; correcting the name would break the
        /// match.
        /// </summary>
        public int cleard_open_stage { get; set; }
        public int action_point { get; set; }
        public int recommend_level { get; set; }
        public int user_exp { get; set; }
        public int enemy_count { get; set; }
        public int enemy_pattern_id { get; set; }
        public int drop_pattern_id { get; set; }
        public int boss_drop_pattern_id { get; set; }
        public int stage_drop_item_id { get; set; }
        public int wall_drop_item_id { get; set; }
        public int value1_cond_type { get; set; }
        public int value1_cond_param { get; set; }
        public int value1_reward_id { get; set; }
        public int value2_cond_type { get; set; }
        public int value2_cond_param { get; set; }
        public int value2_reward_id { get; set; }
        public int value3_cond_type { get; set; }
        public int value3_cond_param { get; set; }
        public int value3_reward_id { get; set; }
        public int bg_id { get; set; }
        public int bg_ex_param { get; set; }
        public int boss_bgm { get; set; }
        public int boss_icon { get; set; }
        public int scenario_path { get; set; }
    }
}
