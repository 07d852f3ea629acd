namespace Common.Data;

/// <summary>A card's attribute, which settles the attribute advantage of a clash.</summary>
public enum SkillAttributeType
{
    None = 0,
    Blue = 1,
    Red = 2,
    Green = 3,
}
