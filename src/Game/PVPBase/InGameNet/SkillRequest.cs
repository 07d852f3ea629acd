namespace PVPBase.InGameNet;

/// <summary>A skill card asked for, by its skill id and level; a skill id of 0 is no card.</summary>
public sealed class SkillRequest
{
    public int SkillID { get; set; }

    public int Level { get; set; }
}
