namespace EventTalk;

/// <summary>Where a talk object comes in from or moves to; scripts name the members in any case.</summary>
public enum MoveDirectionType
{
    up = 0,
    down = 1,
    left = 2,
    right = 3,
    manual = 4,
    none = 5,
}
