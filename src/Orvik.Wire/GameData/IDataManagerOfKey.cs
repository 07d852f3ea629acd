namespace Orvik.GameData;

/// <summary>The manager of a one-key record type (<see cref="IndexableDataObject{TData, TKey}"/>).</summary>
public interface IDataManager<TData, TKey> : IDataManagerBase<TData>
    where TData : class
{
    /// <summary>The record stored under <paramref name="key"/> (compared by value), or null.</summary>
    TData? Get(TKey key);
}
