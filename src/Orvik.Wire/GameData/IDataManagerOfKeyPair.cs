namespace Orvik.GameData;

/// <summary>The manager of a two-key record type (<see cref="IndexableDataObject{TData, TKey1, TKey2}"/>).</summary>
public interface IDataManager<TData, TKey1, TKey2> : IDataManagerBase<TData>
    where TData : class
{
    /// <summary>The record stored under the ordered pair (<paramref name="key1"/>, <paramref name="key2"/>), or null.</summary>
    TData? Get(TKey1 key1, TKey2 key2);
}
