namespace Common;

/// <summary>The deck viewer's name input as it is sent.</summary>
public static class DeckName
{
    public const int MaxLength = 10;

    /// <summary>The typed name without UTF-16 surrogate units, cut to its first ten units.</summary>
    public static string Edit(string typed) => Common.NameText.Edit(typed, MaxLength);

    /// <summary>Whether a rename goes out: an edited name that is not empty and differs from the current one.</summary>
    public static bool ShouldSend(string edited, string? current) => edited.Length > 0 && edited != current;
}
