namespace Common.Data;

/// <summary>What a status icon does after the last change of its effects.</summary>
public enum StatusIconAnimationType
{
    /// <summary>No effect and nothing to show.</summary>
    None = 0,

    /// <summary>The number of entries has just changed and some remain: the icon appears.</summary>
    On = 1,

    /// <summary>Unchanged and active.</summary>
    Loop = 2,

    /// <summary>Unchanged, active, and the shortest entry has one turn left: the icon warns.</summary>
    Blank = 3,

    /// <summary>The last entry has just gone: the icon disappears.</summary>
    Off = 4,
}
