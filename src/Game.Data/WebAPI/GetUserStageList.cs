/*
 * Asks for the stages of a list of story chapters and answers with the furthest stage reached and
 * one container of three maps. Main-story stages come both in a map with a single key and in one
 * grouped by chapter, while side-story stages sit inside the record of their story. The two stage
 * classes are separate but both implement IStageItem, so code can read their common fields without
 * knowing which it holds. Both also use the same mission, reward, drop and enemy records, so a
 * change to one of those reaches both kinds of stage.
 */
namespace WebAPI;

/// <summary>The stages of the asked main-story chapters, with the player's standing, missions, drops and enemies.</summary>
public sealed class GetUserStageList : Orvik.WebAPI.WebAPI<GetUserStageList.RequestParams, GetUserStageList.ResponseParams>
{
    public override string Path => "stage/get_user_stage_list.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        /// <summary>Left nil by the story screen.</summary>
        public int? chapter_id { get; set; }

        /// <summary>The chapter ids (integers) whose stages are wanted.</summary>
        public List<object?>? chapter_id_list { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        /// <summary>The furthest stage the player has reached.</summary>
        public int best_stage_id { get; set; }
        /// <summary>
        /// Nil until set, and so is each map inside it, so a reader has to check both levels before
        /// walking the stages.
        /// </summary>
        public UserStageList? user_stage_list { get; set; }
    }

    public sealed class UserStageList
    {
        /// <summary>
        /// Holds the same record type as tmp_main_story_list, but a stage is reached with one key
        /// here and with two there, the chapter id first.
        /// </summary>
        public OrderedDictionary<string, MainStoryListItem>? main_story_list { get; set; }
        /// <summary>
        /// The values are stories, not stages; the stages are one level further down, in each
        /// story's stage_list.
        /// </summary>
        public OrderedDictionary<string, SubStoryListItem>? sub_story_list { get; set; }

        /// <summary>The stages of each asked chapter: chapter id, then stage id.</summary>
        public OrderedDictionary<string, OrderedDictionary<string, MainStoryListItem>>? tmp_main_story_list { get; set; }
    }

    /// <summary>The fields a main-story stage and a side-story stage share.</summary>
    public interface IStageItem
    {
        /// <summary>
        /// The view is read-only, and a field added to it must be added to both stage classes. Both
        /// classes also have name2, round and clear_reward, which this view leaves out, so code
        /// that needs those must hold the concrete type.
        /// </summary>
        string? name { get; }
        string? text { get; }
        string? hint { get; }
        int type { get; }
        int difficulty { get; }
        int best_value { get; }
        int new_flag { get; }
        int clear_flag { get; }
        int skip_flag { get; }
        int? action_point { get; }
        int? recommend_level { get; }
        string? victory_cond { get; }
        int? cond_type { get; }
        int? cond_param { get; }
        OrderedDictionary<string, RewardInfoItem>? reward_info { get; }
        string? mob_image { get; }
        string? boss_bgm { get; }
        string? boss_icon { get; }
        string? scenario_path { get; }
        OrderedDictionary<string, DropItemListItem>? drop_item_list { get; }
        OrderedDictionary<string, EnemyInfoItem>? enemy_info { get; }
        int open_flag { get; }
        int hide_flag { get; }
    }

    /// <summary>A main-story stage.</summary>
    public sealed class MainStoryListItem : IStageItem
    {
        public string? name { get; set; }
        public string? name2 { get; set; }
        public string? text { get; set; }
        public string? hint { get; set; }

        /// <summary>1 normal, 2 boss, 3 prologue, 4 epilogue.</summary>
        public int type { get; set; }
        public int difficulty { get; set; }
        public int? round { get; set; }

        /// <summary>The stars earned.</summary>
        public int best_value { get; set; }
        public int new_flag { get; set; }
        public int clear_flag { get; set; }
        public int skip_flag { get; set; }

        /// <summary>The stamina cost; nil when the server sends none, never 0 in its place.</summary>
        public int? action_point { get; set; }
        public int? recommend_level { get; set; }
        public string? victory_cond { get; set; }
        public int? cond_type { get; set; }
        public int? cond_param { get; set; }

        /// <summary>The stage's missions.</summary>
        public OrderedDictionary<string, RewardInfoItem>? reward_info { get; set; }
        /// <summary>
        /// Maps straight to rewards, whereas a mission's rewards lie one level deeper, in the
        /// stage_mission_reward of each reward_info entry.
        /// </summary>
        public OrderedDictionary<string, RewardItem>? clear_reward { get; set; }
        public string? mob_image { get; set; }
        public string? boss_bgm { get; set; }
        public string? boss_icon { get; set; }
        public string? scenario_path { get; set; }
        public OrderedDictionary<string, DropItemListItem>? drop_item_list { get; set; }

        /// <summary>The opponents in map order.</summary>
        public OrderedDictionary<string, EnemyInfoItem>? enemy_info { get; set; }
        public int open_flag { get; set; }
        public int hide_flag { get; set; }
    }

    /// <summary>A side-story stage: the main-story fields with its group before the hide flag.</summary>
    public sealed class StageListItem : IStageItem
    {
        public string? name { get; set; }
        public string? name2 { get; set; }
        public string? text { get; set; }
        public string? hint { get; set; }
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
        public OrderedDictionary<string, RewardInfoItem>? reward_info { get; set; }
        public OrderedDictionary<string, RewardItem>? clear_reward { get; set; }
        public string? mob_image { get; set; }
        public string? boss_bgm { get; set; }
        public string? boss_icon { get; set; }
        public string? scenario_path { get; set; }
        public OrderedDictionary<string, DropItemListItem>? drop_item_list { get; set; }
        public OrderedDictionary<string, EnemyInfoItem>? enemy_info { get; set; }
        public int open_flag { get; set; }
        /// <summary>
        /// Found on side-story stages alone and not part of IStageItem, so it can be read just
        /// through this class.
        /// </summary>
        public int group_id { get; set; }
        public int hide_flag { get; set; }
    }

    /// <summary>
    /// Groups the stages of one side story; character, parent and position belong to the story and
    /// are not repeated on its stages.
    /// </summary>
    public sealed class SubStoryListItem
    {
        public string? name { get; set; }
        public int character_id { get; set; }
        public int parent_id { get; set; }
        public int position_id { get; set; }
        public OrderedDictionary<string, StageListItem>? stage_list { get; set; }
    }

    /// <summary>A stage mission.</summary>
    public sealed class RewardInfoItem
    {
        public string? text { get; set; }
        public int status { get; set; }
        /// <summary>
        /// A map, so one mission can grant several rewards.
        /// </summary>
        public OrderedDictionary<string, RewardItem>? stage_mission_reward { get; set; }
    }

    /// <summary>
    /// Serves both the clear reward and the mission rewards of a stage. The id is nullable, so a
    /// reward without an id stays distinct from one whose id is 0.
    /// </summary>
    public sealed class RewardItem
    {
        public int item_category { get; set; }
        public int? item_id { get; set; }
        public int item_num { get; set; }
    }

    public sealed class DropItemListItem
    {
        public int item_category { get; set; }
        public int? item_id { get; set; }
        /// <summary>
        /// Separate from the held count below: with num 2 and item_num 15, the player holds 15.
        /// </summary>
        public int num { get; set; }

        /// <summary>How many the player holds.</summary>
        public int item_num { get; set; }
    }

    /// <summary>
    /// Carries no position of its own, so the opponents' order exists just in the enclosing map and
    /// is lost if the entries are copied into an unordered one.
    /// </summary>
    public sealed class EnemyInfoItem
    {
        public int character_id { get; set; }
    }
}
