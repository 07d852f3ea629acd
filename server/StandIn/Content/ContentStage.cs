using WebAPI;

namespace StandIn.Content;

/// <summary>A story or event stage of the sample content: a battle (types 1 and 2) or a talk (types 3 and 4).</summary>
public sealed class ContentStage
{
    public const int Normal = 1;
    public const int Boss = 2;

    public int id { get; set; }
    public string name { get; set; } = string.Empty;
    public int type { get; set; }
    public string text { get; set; } = string.Empty;
    public int difficulty { get; set; }
    public int? action_point { get; set; }
    public int? recommend_level { get; set; }
    public int background { get; set; }
    public string mob_image { get; set; } = string.Empty;
    public string boss_bgm { get; set; } = string.Empty;
    public string boss_icon { get; set; } = string.Empty;

    /// <summary>The talk script folder of a talk stage; the talk's id is the stage's.</summary>
    public string scenario_path { get; set; } = string.Empty;

    /// <summary>One enemy fighter per round; the rounds are keyed "1", "2", ... in this order.</summary>
    public List<int> enemies { get; set; } = [];

    /// <summary>Skill points every win gives.</summary>
    public int skill_point { get; set; }

    /// <summary>Items every win drops, one of each.</summary>
    public List<int> drops { get; set; } = [];

    /// <summary>The stage list sends the drops with category 0, as older stage rows do; clients read them as items.</summary>
    public bool drops_untyped { get; set; }

    /// <summary>The skill card every win drops, 0 for none.</summary>
    public int card { get; set; }

    /// <summary>What the first clear gives.</summary>
    public List<RewardItem> first_clear { get; set; } = [];

    public bool IsBattle => type is Normal or Boss;
}
