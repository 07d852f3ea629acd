namespace Battle.Data;

/// <summary>How a card that wins a skill clash ends the exchange.</summary>
public enum SkillBlowType
{
    Normal = 1,
    SuperBlow = 2,
    Hold = 3,
    Buff = 4,
}
