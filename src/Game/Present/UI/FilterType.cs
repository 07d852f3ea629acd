namespace Present.UI;

/// <summary>The categories of the filter window.</summary>
public enum FilterType
{
    Dummy = 0,
    Item = 1,
    StrengthPoint = 2,
    Money = 3,
    SkillCard = 4,
    SkillPoint = 5,
    Oval = 6,
}
