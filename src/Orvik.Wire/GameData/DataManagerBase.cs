namespace Orvik.GameData;

/// <summary>A stateless view of one record type's table in the store, filed under keys of <typeparamref name="TKey"/>.</summary>
internal abstract class DataManagerBase<TData, TKey>(IEqualityComparer<TKey>? comparer = null) : IDataManagerBase<TData>
    where TData : class
    where TKey : notnull
{
    // The running world's table, looked up on every use: a manager outlives worlds, its table does not.
    private OrderedDictionary<TKey, TData> Table => DataManager.Table<TData, TKey>(comparer);

    public void Clear() => Table.Clear();

    public abstract void Add(TData data);

    public IReadOnlyList<TData> GetAll() => Table.Values;

    // Setting a present key keeps its position in the order.
    protected void Store(TKey key, TData data) => Table[key] = data;

    protected TData? Find(TKey key) => Table.TryGetValue(key, out var data) ? data : null;

    protected TData? First() => Table.Count == 0 ? null : Table.GetAt(0).Value;
}
