using System.Reflection;
using Orvik.GameData;
using WebAPI;

namespace Data;

/// <summary>A master table whose rows become records of <typeparamref name="TData"/>.</summary>
public sealed class MasterCatalogEntry<TData> : MasterCatalogEntry
    where TData : class
{
    private readonly IDataManagerBase<TData> manager;
    private readonly PropertyInfo property;
    private readonly Func<MasterDataCache, GetMasterData.MasterInfo, TableVersion, CacheSaveResult> loadFromAnswer;
    private readonly Func<IMasterRowSource, object> readAnswerValue;
    private readonly Func<IMasterRowSource, List<TData>> convert;

    private MasterCatalogEntry(
        string label,
        string field,
        bool isLoaded,
        IDataManagerBase<TData> manager,
        Type shape,
        Func<PropertyInfo, Func<MasterDataCache, GetMasterData.MasterInfo, TableVersion, CacheSaveResult>> loadFromAnswer,
        Func<IMasterRowSource, object> readAnswerValue,
        Func<IMasterRowSource, List<TData>> convert)
        : base(label, field, isLoaded)
    {
        this.manager = manager;
        property = typeof(GetMasterData.MasterInfo).GetProperty(field)
            ?? throw new InvalidOperationException($"The master-data answer has no field {field}.");
        if (property.PropertyType != shape)
        {
            throw new InvalidOperationException($"The master-data answer's field {field} is not of the shape {shape}.");
        }
        this.loadFromAnswer = loadFromAnswer(property);
        this.readAnswerValue = readAnswerValue;
        this.convert = convert;
    }

    public override Type RecordType => typeof(TData);

    public override int? LoadFromLocal(MasterDataCache cache, string? stamp, bool keepOtherVersion) =>
        cache.LoadDataFromLocal(manager, new TableVersion(Label, stamp), keepOtherVersion)?.Count;

    public override CacheSaveResult LoadFromAnswer(MasterDataCache cache, GetMasterData.MasterInfo answer, string? stamp) =>
        loadFromAnswer(cache, answer, new TableVersion(Label, stamp));

    public override object ReadAnswerValue(IMasterRowSource source) => readAnswerValue(source);

    public override void Assign(GetMasterData.MasterInfo answer, object value) => property.SetValue(answer, value);

    /// <summary>The store table (a live view).</summary>
    public IReadOnlyList<TData> Stored => manager.GetAll();

    /// <summary>Every row of <paramref name="source"/> converted, in load order, groups one after another.</summary>
    public List<TData> Convert(IMasterRowSource source) => convert(source);

    /// <summary>
    /// Empties the store table, then adds every converted row of <paramref name="source"/> in load order, as a
    /// download does; returns the converted rows (of rows sharing a key only the last stays in the store).
    /// </summary>
    public List<TData> FillStore(IMasterRowSource source)
    {
        manager.Clear();
        var rows = Convert(source);
        rows.ForEach(manager.Add);
        return rows;
    }

    /// <summary>A table carried as a map of rows.</summary>
    internal static MasterCatalogEntry<TData> Flat<TItem>(
        string label, string field, bool isLoaded, Func<TItem, TData> createFrom, IDataManagerBase<TData> manager)
    {
        var checkedCreate = Checked(label, createFrom);
        return new(
            label,
            field,
            isLoaded,
            manager,
            typeof(OrderedDictionary<string, TItem>),
            property => (cache, answer, version) => cache.LoadData((OrderedDictionary<string, TItem>?)property.GetValue(answer), checkedCreate, manager, version),
            source => Numbered(source.Rows<TItem>(field)),
            source => source.Rows<TItem>(field).Select(checkedCreate).ToList());
    }

    /// <summary>A table carried as a map of groups of rows.</summary>
    internal static MasterCatalogEntry<TData> Nested<TItem>(
        string label, string field, Func<TItem, TData> createFrom, IDataManagerBase<TData> manager)
    {
        var checkedCreate = Checked(label, createFrom);
        return new(
            label,
            field,
            isLoaded: true,
            manager,
            typeof(OrderedDictionary<string, OrderedDictionary<string, TItem>>),
            property => (cache, answer, version) =>
                cache.LoadData((OrderedDictionary<string, OrderedDictionary<string, TItem>>?)property.GetValue(answer), checkedCreate, manager, version),
            source => NumberedGroups(field, source.Groups<TItem>(field)),
            source => source.Groups<TItem>(field).SelectMany(group => group.Value).Select(checkedCreate).ToList());
    }

    private static OrderedDictionary<string, OrderedDictionary<string, TItem>> NumberedGroups<TItem>(
        string field, IReadOnlyList<KeyValuePair<string, IReadOnlyList<TItem>>> source)
    {
        var groups = new OrderedDictionary<string, OrderedDictionary<string, TItem>>(StringComparer.Ordinal);
        foreach (var (group, rows) in source)
        {
            if (!groups.TryAdd(group, Numbered(rows)))
            {
                throw new InvalidDataException($"{field}: the group '{group}' appears twice.");
            }
        }
        return groups;
    }

    /// <summary>The conversion, refusing a row left empty (nil) with an error that names the table.</summary>
    private static Func<TItem, TData> Checked<TItem>(string label, Func<TItem, TData> createFrom) =>
        item => item is null ? throw new InvalidDataException($"The master data answer holds an empty row in {label}.") : createFrom(item);
}
