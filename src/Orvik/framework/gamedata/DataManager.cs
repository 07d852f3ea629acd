namespace Orvik.GameData;

/// <summary>
/// The process-wide in-memory store of game records: one table per record type, created empty the first time a
/// manager of that type is made and kept for the whole process (<c>Clear</c> empties it, never drops it).
/// Reached only through the record types' static <c>Manager</c>. No persistence, no change notification, no lock:
/// the store is used on the main thread.
/// </summary>
internal static class DataManager
{
    internal static OrderedDictionary<TKey, TData> Table<TData, TKey>(IEqualityComparer<TKey>? comparer)
        where TKey : notnull
        => Library<TData, TKey>.Table ??= new OrderedDictionary<TKey, TData>(comparer);

    // One static slot per record type serves as the map from type to table.
    private static class Library<TData, TKey>
        where TKey : notnull
    {
        public static OrderedDictionary<TKey, TData>? Table;
    }
}
