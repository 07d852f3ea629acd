namespace Battle.Data;

/// <summary>The kind of a card effect: the hundreds of its effect code.</summary>
public enum SkillParamType
{
    AbsoluteDamage = 0,
    MultipleDamage = 100,
    PercentageDamage = 200,
    Buff = 300,
    Debuff = 400,
    SkillBattle = 500,
    SkillSuccess = 600,
}
