namespace Orvik.GameData;

/// <summary>One world's record tables, by record and key type.</summary>
internal sealed class RecordTables
{
    private readonly Dictionary<(Type Data, Type Key), object> tables = [];

    public OrderedDictionary<TKey, TData> Table<TData, TKey>(IEqualityComparer<TKey>? comparer)
        where TKey : notnull
    {
        if (!tables.TryGetValue((typeof(TData), typeof(TKey)), out var table))
        {
            table = new OrderedDictionary<TKey, TData>(comparer);
            tables.Add((typeof(TData), typeof(TKey)), table);
        }
        return (OrderedDictionary<TKey, TData>)table;
    }
}
