using Battle.UI;

namespace Battle.Data;

/// <summary>One side's card in one skill clash: its cost after every modifier, its power and the clash's flags.</summary>
public sealed class SkillCalcData
{
    /// <summary>The card; none when the side played no card.</summary>
    public CardData? Skill { get; set; }

    /// <summary>The cost after modifiers, finally held to 1 to 9.</summary>
    public int BattleCost { get; set; }

    public float Power { get; set; }

    public bool IsExtraEffectInvoked { get; set; }

    public bool IsWin { get; set; }

    /// <summary>The card cancels the opponent's clash modifiers.</summary>
    public bool IsInvalidEffect { get; set; }

    public bool IsGuard { get; set; }

    public bool IsSuccessGuardBreak { get; set; }

    /// <summary>Guard-break strength, a percentage of damage.</summary>
    public int GuardBreakParam { get; set; }

    public bool IsCostReverse { get; set; }

    /// <summary>Percent cut of the damage this side takes when it loses.</summary>
    public int DamageCutParam { get; set; }

    public bool IsAdvantageAttribute { get; set; }

    /// <summary>What the clash display shows of this side.</summary>
    public SkillBattleData SkillBattleData { get; } = new();
}
