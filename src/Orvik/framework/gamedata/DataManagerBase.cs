namespace Orvik.GameData;

/// <summary>A stateless view of one record type's table in the store, filed under keys of <typeparamref name="TKey"/>.</summary>
internal abstract class DataManagerBase<TData, TKey>(IEqualityComparer<TKey>? comparer = null) : IDataManagerBase<TData>
    where TData : class
    where TKey : notnull
{
    private readonly OrderedDictionary<TKey, TData> dictionary = DataManager.Table<TData, TKey>(comparer);

    public void Clear() => dictionary.Clear();

    public abstract void Add(TData data);

    public IReadOnlyList<TData> GetAll() => dictionary.Values;

    // Setting a present key keeps its position in the order.
    protected void Store(TKey key, TData data) => dictionary[key] = data;

    protected TData? Find(TKey key) => dictionary.TryGetValue(key, out var data) ? data : null;

    protected TData? First() => dictionary.Count == 0 ? null : dictionary.GetAt(0).Value;
}
