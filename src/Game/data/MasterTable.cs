using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>
/// One master table as the master data manager handles it: the server key under which it is cached, how its cache
/// file fills the store, and how the master-data answer's field fills the store and the file.
/// </summary>
internal sealed class MasterTable
{
    private readonly Func<MasterDataCache, int?> loadFromLocal;
    private readonly Func<MasterDataCache, GetMasterData.MasterInfo, CacheSaveResult> loadFromAnswer;

    private MasterTable(
        string label,
        Func<MasterDataCache, int?> loadFromLocal,
        Func<MasterDataCache, GetMasterData.MasterInfo, CacheSaveResult> loadFromAnswer)
    {
        Label = label;
        this.loadFromLocal = loadFromLocal;
        this.loadFromAnswer = loadFromAnswer;
    }

    /// <summary>The server key that the table is looked up under in the device cache.</summary>
    public string Label { get; }

    /// <summary>Fills the store table from its cache file; the number of records, or null when the file is missing or unreadable.</summary>
    public int? LoadFromLocal(MasterDataCache cache) => loadFromLocal(cache);

    /// <summary>Fills the store table and its cache file from the answer's field, if the answer carries it.</summary>
    public CacheSaveResult LoadFromAnswer(MasterDataCache cache, GetMasterData.MasterInfo answer) => loadFromAnswer(cache, answer);

    /// <summary>A table carried as a map of rows.</summary>
    public static MasterTable Map<TSource, TData>(
        string label,
        Func<GetMasterData.MasterInfo, OrderedDictionary<string, TSource>?> field,
        Func<TSource, TData> createFrom,
        IDataManagerBase<TData> manager)
        where TData : class
        => new(
            label,
            cache => cache.LoadDataFromLocal(manager)?.Count,
            (cache, answer) => cache.LoadData(field(answer), Checked(label, createFrom), manager));

    /// <summary>A table carried as a map of groups of rows.</summary>
    public static MasterTable Nested<TSource, TData>(
        string label,
        Func<GetMasterData.MasterInfo, OrderedDictionary<string, OrderedDictionary<string, TSource>>?> field,
        Func<TSource, TData> createFrom,
        IDataManagerBase<TData> manager)
        where TData : class
        => new(
            label,
            cache => cache.LoadDataFromLocal(manager)?.Count,
            (cache, answer) => cache.LoadData(field(answer), Checked(label, createFrom), manager));

    /// <summary>The conversion, refusing a row the answer left empty (nil) with an error that names the table.</summary>
    private static Func<TSource, TData> Checked<TSource, TData>(string label, Func<TSource, TData> createFrom) =>
        item => item is null ? throw new InvalidDataException($"The master data answer holds an empty row in {label}.") : createFrom(item);
}
