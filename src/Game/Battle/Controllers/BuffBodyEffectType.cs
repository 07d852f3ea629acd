namespace Battle.Controllers;

/// <summary>The animations played around a fighter's body, by the status change they show.</summary>
public enum BuffBodyEffectType
{
    AtkUP = 0,
    AtkDown = 1,
    DefUP = 2,
    DefDown = 3,
    MndUP = 4,
    MndDown = 5,

    /// <summary>Every debuff of the fighter was cured.</summary>
    HealDebuff = 6,

    /// <summary>Every buff of the fighter was removed.</summary>
    VanishBuff = 7,
}
