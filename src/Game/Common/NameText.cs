namespace Common;

/// <summary>A name the player types, as it is kept: UTF-16 units counted, characters outside the basic plane dropped.</summary>
public static class NameText
{
    /// <summary>The typed text without UTF-16 surrogate units (so a character outside the basic plane goes whole), cut to its first <paramref name="maxLength"/> units.</summary>
    public static string Edit(string typed, int maxLength)
    {
        ArgumentNullException.ThrowIfNull(typed);
        var kept = new string([.. typed.Where(unit => !char.IsSurrogate(unit))]);
        return kept.Length <= maxLength ? kept : kept[..maxLength];
    }
}
