namespace WebAPI;

/// <summary>
/// Reports a won story, event or daily battle, or the end of a tutorial battle, with its figures; answers with
/// everything the result screen shows.
/// </summary>
public sealed class FinishBattle : Orvik.WebAPI.WebAPI<FinishBattle.RequestParams, FinishBattle.ResponseParams>
{
    public override string Path => "battle/finish_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int stage_id { get; set; }
        public int character_id { get; set; }
        public BattleRecord? battle_record { get; set; }

        /// <summary>One entry per round of the stage, keyed by the round's key as it came with the battle.</summary>
        public OrderedDictionary<string, RoundResultParamItem>? round_result_param { get; set; }

        /// <summary>The skills the enemy used, each once, in the order of first use.</summary>
        public List<int>? skill_id_list { get; set; }
    }

    /// <summary>The battle's figures; the fields are untyped on the wire and always hold integers.</summary>
    public sealed class BattleRecord
    {
        public object? max_damage { get; set; }
        public object? collision_count { get; set; }
        public object? bad_count { get; set; }
        public object? good_count { get; set; }
        public object? great_count { get; set; }
        public object? excellent_count { get; set; }
        public object? tap_count { get; set; }
        public object? skill_count { get; set; }

        /// <summary>The player's hit points left as a whole percentage of the base hit points.</summary>
        public object? remaining_hit_point { get; set; }
    }

    public sealed class RoundResultParamItem
    {
        public object? star { get; set; }
        public object? time { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public BattleResultInfo? battle_result_info { get; set; }
    }

    public sealed class BattleResultInfo
    {
        /// <summary>Absent means no drops.</summary>
        public List<ResultDropItemItem>? result_drop_item { get; set; }
        public ResultPlayerInfo? result_player_info { get; set; }

        /// <summary>The stage's missions keyed by mission number.</summary>
        public OrderedDictionary<string, ResultMissionInfoItem>? result_mission_info { get; set; }

        /// <summary>Absent when the stage was cleared before.</summary>
        public List<Item>? first_clear_reward { get; set; }

        /// <summary>Cards the server sold for the player; the keys carry no meaning.</summary>
        public OrderedDictionary<string, ResultSalesInfoItem>? result_sales_info { get; set; }

        /// <summary>Absent outside events.</summary>
        public ResultEventInfo? result_event_info { get; set; }
    }

    public sealed class ResultDropItemItem
    {
        public int category { get; set; }
        public int? id { get; set; }
        public int num { get; set; }

        /// <summary>How many the player holds after the battle.</summary>
        public int item_num { get; set; }
    }

    public sealed class ResultPlayerInfo
    {
        public int exp { get; set; }
        public int total_exp { get; set; }
        public LevelUpInfo? level_up_info { get; set; }

        /// <summary>The player's skill points after the battle; replaces the stored value.</summary>
        public int skill_point { get; set; }
    }

    public sealed class LevelUpInfo
    {
        public int new_level { get; set; }
        public int new_ap { get; set; }
        public int new_max_ap { get; set; }
        public int recovery_time { get; set; }
    }

    public sealed class ResultMissionInfoItem
    {
        public string? text { get; set; }

        /// <summary>1 achieved.</summary>
        public int status { get; set; }
    }

    /// <summary>One reward of a first clear or an event.</summary>
    public sealed class Item
    {
        public string? name { get; set; }
        public int category { get; set; }

        /// <summary>Shown as 0 when nil; categories 4, 5 and 8 always carry one.</summary>
        public int? id { get; set; }
        public int num { get; set; }
    }

    public sealed class ResultSalesInfoItem
    {
        public int sales_value { get; set; }
    }

    public sealed class ResultEventInfo
    {
        public int event_id { get; set; }
        public PointInfo? point_info { get; set; }
        public List<Item>? reward_info { get; set; }
    }

    public sealed class PointInfo
    {
        public int item_id { get; set; }
        public int gain_point { get; set; }

        /// <summary>Total points, or opponents beaten in a row in a win-out event.</summary>
        public int total_point { get; set; }
        public int next_point { get; set; }
    }
}
