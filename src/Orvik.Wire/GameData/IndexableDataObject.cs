namespace Orvik.GameData;

/// <summary>Base of a record type filed under one key, computed from its own fields.</summary>
/// <typeparam name="TData">The record type itself.</typeparam>
/// <typeparam name="TKey">The key type; keys compare by value (strings ordinally).</typeparam>
public abstract class IndexableDataObject<TData, TKey>
    where TData : IndexableDataObject<TData, TKey>
{
    /// <summary>The manager of this record type's table; every manager of the type works on the same table.</summary>
    public static IDataManager<TData, TKey> Manager { get; } = new InternalDataManager<TData, TKey>();

    /// <summary>The record's key, read when the record is added; changing it later does not move the record.</summary>
    public abstract TKey IndexKey { get; }
}
