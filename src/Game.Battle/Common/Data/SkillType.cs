namespace Common.Data;

/// <summary>What a card does: strikes, strengthens its user or weakens the opponent.</summary>
public enum SkillType
{
    Attack = 1,
    Buff = 2,
    Debuff = 3,
}
