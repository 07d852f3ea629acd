namespace Orvik.GameData;

/// <summary>The manager of a keyless record type: each record is filed under its own identity.</summary>
internal sealed class InternalDataManager<TData>() : DataManagerBase<TData, TData>(ReferenceEqualityComparer.Instance), IDataManager<TData>
    where TData : DataObject<TData>
{
    public override void Add(TData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        Store(data, data);
    }

    public TData? Get() => First();
}
