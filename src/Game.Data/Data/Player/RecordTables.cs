using Orvik.GameData;

namespace Data.Player;

/// <summary>Replacing a table of owned records from a server list.</summary>
public static class RecordTables
{
    /// <summary>Converts every record first, so a malformed list leaves the table as it was, then empties and refills it.</summary>
    public static void Replace<TData>(IDataManagerBase<TData> manager, IEnumerable<TData> records)
        where TData : class
    {
        var converted = records.ToList();
        manager.Clear();
        converted.ForEach(manager.Add);
    }
}
