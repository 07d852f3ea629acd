namespace StandIn.Battles;

/// <summary>
/// An enemy-only fighter as a derived stage fields it ("data/enemy_fighters.yaml"): the fighter whose cards it fights
/// with, its gauge gains and its combo lengths.
/// </summary>
public sealed class EnemyFighter
{
    public int cards_of { get; set; }
    public int basic_skill_gauge_gain { get; set; }
    public int auto_skill_gauge_gain { get; set; }
    public int normal_attack_num { get; set; }
    public int add_attack_num { get; set; }
}
