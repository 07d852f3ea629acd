namespace EventTalk;

/// <summary>Where a talk character stands; scripts name the members in any case.</summary>
public enum CharaPositionType
{
    left = 0,
    center = 1,
    right = 2,
    none = 3,
}
