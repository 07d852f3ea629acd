namespace EventTalk;

/// <summary>Which way a talk character faces; scripts name the members in any case.</summary>
public enum CharaDirectionType
{
    left = 0,
    right = 1,
    reverse = 2,
    none = 3,
}
