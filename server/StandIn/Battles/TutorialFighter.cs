namespace StandIn.Battles;

/// <summary>The fighter lent for the tutorial battles ("data/tutorial_character.yaml"), with its cards by slot.</summary>
public sealed class TutorialFighter
{
    public int character_id { get; set; }
    public string character_name { get; set; } = string.Empty;
    public int costume_id { get; set; }
    public int level { get; set; }
    public int hp { get; set; }
    public int atk { get; set; }
    public int def { get; set; }
    public int spd { get; set; }
    public int basic_skill_gauge_gain { get; set; }
    public int auto_skill_gauge_gain { get; set; }
    public int normal_attack_num { get; set; }
    public int add_attack_num { get; set; }

    /// <summary>Skill ids by slot; the cards are fought at level 1.</summary>
    public Dictionary<int, int> skills { get; set; } = [];
}
