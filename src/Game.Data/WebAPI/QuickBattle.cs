namespace WebAPI;

/// <summary>Settles a story stage's battle once or ten times without playing it; answers with the drops and sales.</summary>
public sealed class QuickBattle : Orvik.WebAPI.WebAPI<QuickBattle.RequestParams, QuickBattle.ResponseParams>
{
    public override string Path => "battle/quick_battle.php";

    public sealed class RequestParams : Orvik.WebAPI.CommonRequest
    {
        public int stage_id { get; set; }

        /// <summary>1: a story stage.</summary>
        public int stage_mst_type { get; set; }

        /// <summary>1 or 10.</summary>
        public int battle_count { get; set; }
    }

    public sealed class ResponseParams : Orvik.WebAPI.CommonResponse
    {
        public PlayerData? player_data { get; set; }
        public BattleResultInfo? battle_result_info { get; set; }
    }

    /// <summary>The player's stamina after the battles.</summary>
    public sealed class PlayerData
    {
        public int ap { get; set; }
        public int max_ap { get; set; }
        public int recovery_time { get; set; }
    }

    public sealed class BattleResultInfo
    {
        /// <summary>The drops of each battle run, in wire order; one entry per battle, empty lists included.</summary>
        public OrderedDictionary<string, List<ResultDropItemItem>>? result_drop_item { get; set; }
        public ResultPlayerInfo? result_player_info { get; set; }
        public OrderedDictionary<string, ResultSalesInfoItem>? result_sales_info { get; set; }
    }

    public sealed class ResultDropItemItem
    {
        public int category { get; set; }
        public int id { get; set; }
        public int num { get; set; }

        /// <summary>How many the player holds afterwards.</summary>
        public int item_num { get; set; }
    }

    public sealed class ResultPlayerInfo
    {
        public int exp { get; set; }
        public int total_exp { get; set; }
        public LevelUpInfo? level_up_info { get; set; }
    }

    public sealed class LevelUpInfo
    {
        public int new_level { get; set; }
        public int new_ap { get; set; }
        public int new_max_ap { get; set; }

        /// <summary>Text here, where the player data has a number; nobody reads it.</summary>
        public string? recovery_time { get; set; }
    }

    public sealed class ResultSalesInfoItem
    {
        public int sales_value { get; set; }
    }
}
