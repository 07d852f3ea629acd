namespace Orvik.GameData;

/// <summary>A manager of the table of <typeparamref name="TData"/>, without its lookup.</summary>
public interface IDataManagerBase<TData> : IDataManager
    where TData : class
{
    /// <summary>
    /// Stores the record under its key, read now. A record already under that key is replaced and the new one takes
    /// its place in the order. Never fails on a present key.
    /// </summary>
    void Add(TData data);

    /// <summary>
    /// A live read-only view of the table in the order its keys were first added since the last <c>Clear</c>:
    /// it shows later additions, replacements and clears.
    /// </summary>
    IReadOnlyList<TData> GetAll();
}
