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
    private readonly Rows rows;
    private readonly Func<IMasterRowSource, object> readAnswerValue;
    private readonly Func<IMasterRowSource, List<TData>> convert;

    private MasterCatalogEntry(
        string label,
        string field,
        bool isLoaded,
        IDataManagerBase<TData> manager,
        Type shape,
        Func<PropertyInfo, Rows> rows,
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
        this.rows = rows(property);
        this.readAnswerValue = readAnswerValue;
        this.convert = convert;
    }

    public override Type RecordType => typeof(TData);

    public override TResult Accept<TResult>(IMasterTableVisitor<TResult> visitor) => rows.Accept(visitor, manager);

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
            property => new Rows<TItem>(checkedCreate, answer => ((OrderedDictionary<string, TItem>?)property.GetValue(answer))?.Values),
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
            property => new Rows<TItem>(checkedCreate, answer => Flattened((OrderedDictionary<string, OrderedDictionary<string, TItem>>?)property.GetValue(answer))),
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

    /// <summary>The rows of every group, outer order first; none when the answer lacks the table.</summary>
    private static List<TItem>? Flattened<TItem>(OrderedDictionary<string, OrderedDictionary<string, TItem>>? groups) =>
        groups?.Values.SelectMany(inner => inner?.Values
            ?? throw new InvalidDataException("The master data answer holds an empty group of rows in a nested table.")).ToList();

    /// <summary>The conversion, refusing a row left empty (nil) with an error that names the table.</summary>
    private static Func<TItem, TData> Checked<TItem>(string label, Func<TItem, TData> createFrom) =>
        item => item is null ? throw new InvalidDataException($"The master data answer holds an empty row in {label}.") : createFrom(item);

    /// <summary>The rows of the table in an answer, of the item type the answer carries them as.</summary>
    private abstract class Rows
    {
        public abstract TResult Accept<TResult>(IMasterTableVisitor<TResult> visitor, IDataManagerBase<TData> manager);
    }

    private sealed class Rows<TItem>(Func<TItem, TData> createFrom, Func<GetMasterData.MasterInfo, IReadOnlyList<TItem>?> rowsIn) : Rows
    {
        public override TResult Accept<TResult>(IMasterTableVisitor<TResult> visitor, IDataManagerBase<TData> manager) =>
            visitor.Visit(manager, createFrom, rowsIn);
    }
}
