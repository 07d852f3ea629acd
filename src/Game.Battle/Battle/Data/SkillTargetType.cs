namespace Battle.Data;

/// <summary>Whom a card effect targets.</summary>
public enum SkillTargetType
{
    None = 0,
    Self = 1,
    Opponent = 2,
}
