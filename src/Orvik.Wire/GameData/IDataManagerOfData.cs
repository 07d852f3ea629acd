namespace Orvik.GameData;

/// <summary>The manager of a keyless record type (<see cref="DataObject{TData}"/>), whose key is the record object itself.</summary>
public interface IDataManager<TData> : IDataManagerBase<TData>
    where TData : class
{
    /// <summary>The oldest record added since the last <c>Clear</c>, or null when the table is empty.</summary>
    TData? Get();
}
