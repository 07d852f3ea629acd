namespace Common.Data;

/// <summary>A card's rarity.</summary>
public enum SkillRarityType
{
    N = 1,
    R = 2,
    SR = 3,
    SSR = 4,
}
