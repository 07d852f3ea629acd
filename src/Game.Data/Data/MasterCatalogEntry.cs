using WebAPI;

namespace Data;

/// <summary>
/// One master table: the label it is stamped and cached under, the field of the master-data answer that carries its
/// rows, and how those rows reach the record store. The client loads through it, the stand-in server answers
/// through it and the data checks fill the store through it, so a table is described once.
/// </summary>
public abstract class MasterCatalogEntry
{
    private protected MasterCatalogEntry(string label, string field, bool isLoaded)
    {
        Label = label;
        Field = field;
        IsLoaded = isLoaded;
    }

    /// <summary>The key of the table in both master-data calls and in the device cache's update log.</summary>
    public string Label { get; }

    /// <summary>The name of the answer's field that carries the rows.</summary>
    public string Field { get; }

    /// <summary>Whether the client loads the table; declared-only tables are offered by a server but never stored.</summary>
    public bool IsLoaded { get; }

    /// <summary>The record class of the table's rows in the store.</summary>
    public abstract Type RecordType { get; }

    /// <summary>Hands the table's typed parts (its store table, the conversion of a row, its rows in an answer) to <paramref name="visitor"/>.</summary>
    public abstract TResult Accept<TResult>(IMasterTableVisitor<TResult> visitor);

    /// <summary>
    /// The field's value as a server sends it, read from <paramref name="source"/>: the rows keyed by their number
    /// in load order, from "1" (within each group for a nested table).
    /// </summary>
    public abstract object ReadAnswerValue(IMasterRowSource source);

    /// <summary>Puts a value made by <see cref="ReadAnswerValue"/> into the answer's field.</summary>
    public abstract void Assign(GetMasterData.MasterInfo answer, object value);

    private protected static OrderedDictionary<string, TItem> Numbered<TItem>(IReadOnlyList<TItem> rows)
    {
        var map = new OrderedDictionary<string, TItem>(rows.Count, StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            map.Add((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rows[i]);
        }
        return map;
    }
}
