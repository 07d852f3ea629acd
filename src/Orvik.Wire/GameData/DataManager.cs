namespace Orvik.GameData;

/// <summary>
/// The in-memory store of game records: one table per record type, created empty the first time it is used in the
/// running world and kept for that world (<c>Clear</c> empties it, never drops it); a new world starts with empty
/// tables. Reached only through the record types' static <c>Manager</c>. No persistence, no change notification, no
/// lock: the store is used on the main thread.
/// </summary>
internal static class DataManager
{
    // Where the running world keeps its tables: the framework says so when it composes a world's services, since
    // the worlds belong to the engine, which the wire format does not know.
    private static Func<RecordTables>? currentTables;

    /// <summary>Points the store at the tables of the running world, as <paramref name="current"/> finds them.</summary>
    internal static void LocateTables(Func<RecordTables> current) => currentTables = current;

    internal static OrderedDictionary<TKey, TData> Table<TData, TKey>(IEqualityComparer<TKey>? comparer)
        where TKey : notnull
        => (currentTables ?? throw new InvalidOperationException("No record tables: the framework's services are not composed in this process."))()
            .Table<TData, TKey>(comparer);
}
