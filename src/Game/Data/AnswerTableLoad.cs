using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>Fills a master table and its cache file from a master-data answer, if the answer carries the table.</summary>
internal sealed class AnswerTableLoad(MasterDataCache cache, GetMasterData.MasterInfo answer, TableVersion version) : IMasterTableVisitor<CacheSaveResult>
{
    public CacheSaveResult Visit<TItem, TData>(IDataManagerBase<TData> manager, Func<TItem, TData> createFrom, Func<GetMasterData.MasterInfo, IReadOnlyList<TItem>?> rowsIn)
        where TData : class
        => rowsIn(answer) is { } rows ? cache.LoadData(rows, createFrom, manager, version) : CacheSaveResult.NotInAnswer;
}
