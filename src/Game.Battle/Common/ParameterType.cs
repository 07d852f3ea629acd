namespace Common;

/// <summary>How the value of a PVP battle-log entry is read.</summary>
public enum ParameterType
{
    SkillName = 1,
    Value = 2,
    SkillActivateName = 3,
    SkillExtraEffectName = 4,
    Result = 5,
    Character = 6,
}
