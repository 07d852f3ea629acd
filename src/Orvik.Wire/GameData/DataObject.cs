namespace Orvik.GameData;

/// <summary>
/// Base of a keyless record type: each record object is its own key, so two distinct objects are two entries even
/// when their fields are equal. A single record such as the player's is replaced by <c>Clear</c> then <c>Add</c>.
/// </summary>
/// <typeparam name="TData">The record type itself.</typeparam>
public abstract class DataObject<TData>
    where TData : DataObject<TData>
{
    /// <summary>The manager of this record type's table; every manager of the type works on the same table.</summary>
    public static IDataManager<TData> Manager { get; } = new InternalDataManager<TData>();
}
