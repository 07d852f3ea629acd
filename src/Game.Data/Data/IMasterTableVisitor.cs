using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>What a reader of the master tables does with one table, given its parts in their own types.</summary>
public interface IMasterTableVisitor<out TResult>
{
    /// <param name="manager">The table in the record store.</param>
    /// <param name="createFrom">The conversion of a row, which refuses a row left empty.</param>
    /// <param name="rowsIn">The table's rows in a master-data answer, in load order (groups one after another); none when the answer lacks the table.</param>
    TResult Visit<TItem, TData>(IDataManagerBase<TData> manager, Func<TItem, TData> createFrom, Func<GetMasterData.MasterInfo, IReadOnlyList<TItem>?> rowsIn)
        where TData : class;
}
