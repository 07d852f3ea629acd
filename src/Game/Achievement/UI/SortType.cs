namespace Achievement.UI;

/// <summary>Which achievement list is shown.</summary>
public enum SortType
{
    /// <summary>The achievements not yet complete.</summary>
    NonCompletion = 0,

    /// <summary>The complete achievements.</summary>
    Completion = 1,
}
