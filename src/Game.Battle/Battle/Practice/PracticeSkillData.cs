namespace Battle.Practice;

/// <summary>One card of a practice deck.</summary>
public sealed class PracticeSkillData
{
    public int SkillID { get; set; }

    public int Level { get; set; }
}
