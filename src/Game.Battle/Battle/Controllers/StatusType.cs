namespace Battle.Controllers;

/// <summary>The twelve kinds of timed status effect; each fighter keeps one manager per kind.</summary>
public enum StatusType
{
    None = 0,
    Atk = 1,
    Def = 2,
    Spd = 3,
    Mnd = 4,
    SPStepAuto = 5,

    /// <summary>The player's total selects the marker grading borders.</summary>
    Marker = 6,

    /// <summary>Added to the battle cost of the fighter's special move in a clash.</summary>
    SkillBattleCost = 7,

    DamageCutAll = 8,
    SPDeffenseCharge = 9,

    /// <summary>Shows the enemy's special-move cost; a buff whatever its value.</summary>
    CostOpen = 10,

    /// <summary>Added to HP at every turn end; its total is not clamped.</summary>
    SlipDamage = 11,

    /// <summary>The attacker skips its attack; a debuff whatever its value.</summary>
    Stun = 12,
}
