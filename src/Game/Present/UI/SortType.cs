namespace Present.UI;

/// <summary>The orders of both present lists.</summary>
public enum SortType
{
    Category = 0,

    /// <summary>Newest first.</summary>
    GetDate_Up = 1,

    /// <summary>Oldest first.</summary>
    GetDate_Down = 2,
}
