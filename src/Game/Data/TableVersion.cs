namespace Data;

/// <summary>
/// The version a master-data cache file holds: the server key its table is stamped under and the server's stamp of
/// the rows. A table file is read only as the version the update log names, so rows of another version never pass
/// for the current ones.
/// </summary>
/// <param name="Key">The table's key in the update log (its catalog label).</param>
/// <param name="Stamp">The server's stamp of the rows; null when the server gave none.</param>
public readonly record struct TableVersion(string Key, string? Stamp)
{
    /// <summary>The version of a file that holds no table (the update log itself).</summary>
    public static TableVersion None { get; } = new(string.Empty, null);
}
