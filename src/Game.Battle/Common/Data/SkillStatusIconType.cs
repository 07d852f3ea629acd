namespace Common.Data;

/// <summary>The status icons, each kind with its direction; an index into the icon sprites.</summary>
public enum SkillStatusIconType
{
    AtkUP = 0,
    AtkDown = 1,
    DefUP = 2,
    DefDown = 3,
    SpdUP = 4,
    SpdDown = 5,
    SPStepAutoUP = 6,
    SlipDamage = 7,
    SPDeffenseCharge = 8,
    GaugeReset = 9,
    DamageCutAll = 10,
    RemainderHPPower = 11,
    MarkerUP = 12,
    MarkerDown = 13,
    HealDebuff = 14,
    CostUP = 15,
    CostDown = 16,
    CostOpen = 17,
    VanishBuff = 18,
    CostReverse = 19,
    InvalidEffect = 20,
    InstantRush = 21,
    Guard = 22,
    GuardBreak = 23,
    MndUP = 24,
    MndDown = 25,
}
