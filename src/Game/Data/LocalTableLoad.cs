using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>Fills a master table from its cache file; the number of records, or none when the file is of no use.</summary>
internal sealed class LocalTableLoad(MasterDataCache cache, TableVersion version, bool keepOtherVersion) : IMasterTableVisitor<int?>
{
    public int? Visit<TItem, TData>(IDataManagerBase<TData> manager, Func<TItem, TData> createFrom, Func<GetMasterData.MasterInfo, IReadOnlyList<TItem>?> rowsIn)
        where TData : class
        => cache.LoadDataFromLocal(manager, version, keepOtherVersion)?.Count;
}
