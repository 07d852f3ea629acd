namespace StandIn.Battles;

/// <summary>One battle stage of the sample world ("data/battle_stages.yaml"), keyed there by its stage id.</summary>
public sealed class BattleStage
{
    /// <summary>1 story stages, 2 event stages; a start that sends 0 means story.</summary>
    public int table { get; set; } = BattleStageTables.Story;

    /// <summary>1 normal, 2 boss.</summary>
    public int type { get; set; } = 1;

    public int background { get; set; }

    /// <summary>The background of the tutorial battles.</summary>
    public int background_ex_param { get; set; }

    public string boss_bgm { get; set; } = string.Empty;

    /// <summary>The stamina the stage costs.</summary>
    public int action_point { get; set; }

    /// <summary>
    /// A tutorial step after which the stage is fought again with its first round only (tutorial battles 3 and 4 begin
    /// the first tutorial battle's stage); 0 for none.
    /// </summary>
    public int first_round_only_after_step { get; set; }

    /// <summary>The enemy of each round, keyed by the round number in decimal.</summary>
    public Dictionary<string, BattleStageEnemy> rounds { get; set; } = [];

    /// <summary>What falls at the n-th wall hit, keyed by n in decimal.</summary>
    public Dictionary<string, BattleStageDrop> wall_drops { get; set; } = [];
}
