using StandIn.Data;
using WebAPI;

namespace StandIn.Handlers;

/// <summary>
/// One master table the server offers: its server key, its sample file (named after its answer field) and how the
/// file's rows are put into the answer. A flat file is a list of rows; a nested one maps group keys to lists of rows.
/// The answer's maps are keyed by row number in file order (from 1, within each group); the client reads only values.
/// </summary>
public sealed class MasterCatalogEntry
{
    private readonly Func<string, string, object> load;
    private readonly Action<GetMasterData.MasterInfo, object> assign;

    /// <param name="load">Reads the sample file (folder, file name) into the answer's value of the table.</param>
    private MasterCatalogEntry(string key, string field, Func<string, string, object> load, Action<GetMasterData.MasterInfo, object> assign)
    {
        Key = key;
        FileName = $"{field}.yaml";
        this.load = load;
        this.assign = assign;
    }

    /// <summary>The key of the table in both master-data calls.</summary>
    public string Key { get; }

    public string FileName { get; }

    /// <summary>The answer's value of the table, read from the sample file in <paramref name="folder"/>.</summary>
    public object Load(string folder) => load(folder, FileName);

    /// <summary>Puts a value made by <see cref="Load"/> into its field.</summary>
    public void Assign(GetMasterData.MasterInfo answer, object value) => assign(answer, value);

    /// <summary>A table whose server key is its answer field's name.</summary>
    public static MasterCatalogEntry Map<TItem>(string field, Action<GetMasterData.MasterInfo, OrderedDictionary<string, TItem>> assign) =>
        Map(field, field, assign);

    /// <summary>A table whose server key differs from its answer field's name.</summary>
    public static MasterCatalogEntry Map<TItem>(string key, string field, Action<GetMasterData.MasterInfo, OrderedDictionary<string, TItem>> assign)
        => new(
            key,
            field,
            static (folder, fileName) => Numbered(SampleData.LoadList<TItem>(fileName, folder)),
            (answer, value) => assign(answer, (OrderedDictionary<string, TItem>)value));

    /// <summary>A table whose rows come in groups; its server key is its answer field's name.</summary>
    public static MasterCatalogEntry Nested<TItem>(
        string field, Action<GetMasterData.MasterInfo, OrderedDictionary<string, OrderedDictionary<string, TItem>>> assign)
        => new(
            field,
            field,
            static (folder, fileName) =>
            {
                var groups = new OrderedDictionary<string, OrderedDictionary<string, TItem>>(StringComparer.Ordinal);
                foreach (var (group, rows) in SampleData.LoadGroups<TItem>(fileName, folder))
                {
                    if (!groups.TryAdd(group, Numbered(rows)))
                    {
                        throw new InvalidDataException($"{fileName}: the group '{group}' appears twice.");
                    }
                }
                return groups;
            },
            (answer, value) => assign(answer, (OrderedDictionary<string, OrderedDictionary<string, TItem>>)value));

    private static OrderedDictionary<string, TItem> Numbered<TItem>(List<TItem> rows)
    {
        var map = new OrderedDictionary<string, TItem>(rows.Count, StringComparer.Ordinal);
        for (var i = 0; i < rows.Count; i++)
        {
            map.Add((i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), rows[i]);
        }
        return map;
    }
}
