namespace Data;

/// <summary>
/// Where the rows of master tables come from outside the master-data answer: the stand-in server's sample files and
/// the data checks of the tests. A table is named by its answer field (<see cref="MasterCatalogEntry.Field"/>).
/// </summary>
public interface IMasterRowSource
{
    /// <summary>The rows of a flat table, in load order.</summary>
    IReadOnlyList<TItem> Rows<TItem>(string field);

    /// <summary>The rows of a nested table by group key, groups and rows in load order.</summary>
    IReadOnlyList<KeyValuePair<string, IReadOnlyList<TItem>>> Groups<TItem>(string field);
}
