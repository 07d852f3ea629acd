namespace Common;

/// <summary>The side a PVP battle-log entry is about.</summary>
public enum TargetType
{
    None = 0,
    Player = 1,
    Enemy = 2,
}
