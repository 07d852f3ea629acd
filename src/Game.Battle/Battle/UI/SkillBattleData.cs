using Common.Data;

namespace Battle.UI;

/// <summary>What the clash display shows of one side's card: its costs, its effect text and the clash's flags.</summary>
public sealed class SkillBattleData
{
    /// <summary>The card's printed cost.</summary>
    public int CurrentCost { get; set; }

    /// <summary>The fighter's cost buffs, truncated.</summary>
    public int UpCost { get; set; }

    /// <summary>The fighter's cost debuffs, truncated (0 or below).</summary>
    public int DownCost { get; set; }

    /// <summary>The cost after every modifier, held to 1 to 9.</summary>
    public int ResultCost { get; set; }

    public ExtraEffect.TextType ExtraEffectType { get; set; }

    public ExtraEffect.AnimationType ExtraAnimationType { get; set; }

    public SkillAttributeType AttributeType { get; set; }

    /// <summary>The card won the attribute advantage.</summary>
    public bool IsAdvantage { get; set; }

    /// <summary>The costs were swapped, or both cards tried to swap them.</summary>
    public bool IsReverseCost { get; set; }

    /// <summary>The clash was settled by comparing costs.</summary>
    public bool IsCostBattle { get; set; }

    public bool IsWinCostBattle { get; set; }
}
