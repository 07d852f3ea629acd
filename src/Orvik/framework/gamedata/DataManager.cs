using Engine;

namespace Orvik.GameData;

/// <summary>
/// The in-memory store of game records: one table per record type, created empty the first time it is used in the
/// running world and kept for that world (<c>Clear</c> empties it, never drops it); a new world starts with empty
/// tables. Reached only through the record types' static <c>Manager</c>. No persistence, no change notification, no
/// lock: the store is used on the main thread.
/// </summary>
internal static class DataManager
{
    internal static OrderedDictionary<TKey, TData> Table<TData, TKey>(IEqualityComparer<TKey>? comparer)
        where TKey : notnull
        => World.Current.Registry.Get<RecordTables>().Table<TData, TKey>(comparer);
}
