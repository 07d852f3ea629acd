namespace Orvik.GameData;

/// <summary>
/// The manager of a one-key record type. The key is wrapped in a one-element tuple so that a null key
/// (a string key missing from the wire) is stored and found like any other.
/// </summary>
internal sealed class InternalDataManager<TData, TKey> : DataManagerBase<TData, ValueTuple<TKey>>, IDataManager<TData, TKey>
    where TData : IndexableDataObject<TData, TKey>
{
    public override void Add(TData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Store(new ValueTuple<TKey>(data.IndexKey), data);
    }

    public TData? Get(TKey key) => Find(new ValueTuple<TKey>(key));
}
