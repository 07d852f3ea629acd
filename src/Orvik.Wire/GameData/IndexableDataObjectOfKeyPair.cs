namespace Orvik.GameData;

/// <summary>Base of a record type filed under an ordered pair of keys, computed from its own fields.</summary>
/// <typeparam name="TData">The record type itself.</typeparam>
/// <typeparam name="TKey1">The type of the first key.</typeparam>
/// <typeparam name="TKey2">The type of the second key.</typeparam>
public abstract class IndexableDataObject<TData, TKey1, TKey2>
    where TData : IndexableDataObject<TData, TKey1, TKey2>
{
    /// <summary>The manager of this record type's table; every manager of the type works on the same table.</summary>
    public static IDataManager<TData, TKey1, TKey2> Manager { get; } = new InternalDataManager<TData, TKey1, TKey2>();

    /// <summary>The first key, read when the record is added.</summary>
    public abstract TKey1 IndexKey1 { get; }

    /// <summary>The second key, read when the record is added.</summary>
    public abstract TKey2 IndexKey2 { get; }
}
