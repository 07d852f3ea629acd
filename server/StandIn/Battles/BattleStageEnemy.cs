namespace StandIn.Battles;

/// <summary>
/// A round's enemy, or the lent tutorial fighter: its final stats, its AI row and its cards by slot (1 to 8; a missing
/// slot is empty).
/// </summary>
public sealed class BattleStageEnemy
{
    public int enemy_id { get; set; }
    public string enemy_name { get; set; } = string.Empty;
    public int character_id { get; set; }
    public int costume_id { get; set; }
    public int level { get; set; }
    public int hp { get; set; }
    public int atk { get; set; }
    public int def { get; set; }
    public int spd { get; set; }
    public int mnd { get; set; }
    public int basic_skill_gauge_gain { get; set; }
    public int auto_skill_gauge_gain { get; set; }
    public int normal_attack_num { get; set; }
    public int add_attack_num { get; set; }
    public int ai_pattern_id { get; set; }

    /// <summary>Skill ids by slot; the cards are fought at level 1.</summary>
    public Dictionary<int, int> skills { get; set; } = [];
}
