namespace Orvik.GameData;

/// <summary>The manager of a two-key record type: records are filed under the ordered pair of their keys.</summary>
internal sealed class InternalDataManager<TData, TKey1, TKey2> : DataManagerBase<TData, (TKey1, TKey2)>, IDataManager<TData, TKey1, TKey2>
    where TData : IndexableDataObject<TData, TKey1, TKey2>
{
    public override void Add(TData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Store((data.IndexKey1, data.IndexKey2), data);
    }

    public TData? Get(TKey1 key1, TKey2 key2) => Find((key1, key2));
}
