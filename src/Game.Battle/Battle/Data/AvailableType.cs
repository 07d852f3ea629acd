namespace Battle.Data;

/// <summary>When a skill card may be played.</summary>
public enum AvailableType
{
    All = 1,
    Attack = 2,
    Defense = 3,
}
