namespace Common;

/// <summary>What the value of a PVP battle-log entry counts.</summary>
public enum ParameterType
{
    Value = 2,
    Character = 6,
}
