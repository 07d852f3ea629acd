using System.Globalization;
using System.Reflection;
using Data.Master;
using Orvik.GameData;

namespace Game.Tests.MasterCache;

/// <summary>The master record classes found by reflection, records of them with every field set, and their field values as text.</summary>
internal static class RecordSamples
{
    /// <summary>Every class of <c>Data.Master</c> that is a keyed store record.</summary>
    public static IReadOnlyList<Type> RecordClasses { get; } = typeof(SettingMaster).Assembly.GetTypes()
        .Where(type => type.Namespace == "Data.Master" && type.IsClass && !type.IsAbstract && IsKeyedRecord(type))
        .OrderBy(type => type.Name, StringComparer.Ordinal)
        .ToList();

    public static Type RecordClass(string name) => RecordClasses.Single(type => type.Name == name);

    /// <summary>The store manager of a record class, reached as the game reaches it.</summary>
    public static IDataManagerBase<T> Manager<T>()
        where T : class
        => (IDataManagerBase<T>)typeof(T).GetProperty("Manager", BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!
            .GetValue(null)!;

    /// <summary>
    /// A record whose every read-write property holds a value made from <paramref name="seed"/> and its position.
    /// Seed 0 gives empty texts and lists; enumerations get values outside their named ones too.
    /// </summary>
    public static T Make<T>(int seed)
        where T : new()
    {
        var record = new T();
        var position = 0;
        foreach (var property in ReadWriteProperties(typeof(T)))
        {
            position++;
            var n = seed * 100 + position;
            object value = property.PropertyType switch
            {
                var t when t == typeof(int) => seed % 2 == 0 ? n : -n,
                var t when t == typeof(float) => n + 0.125f,
                var t when t == typeof(bool) => (seed + position) % 2 == 0,
                var t when t == typeof(string) => seed == 0 ? string.Empty : $"値{n}「テスト」",
                var t when t == typeof(List<int>) => seed == 0 ? new List<int>() : new List<int> { n, -n, int.MaxValue, 0 },
                { IsEnum: true } t => Enum.ToObject(t, seed + position),
                var t => throw new NotSupportedException($"{typeof(T).Name}.{property.Name} has a field type without samples: {t}."),
            };
            property.SetValue(record, value);
        }
        return record;
    }

    /// <summary>Each read-write property as "name=value", values in invariant text (enumerations as their integers).</summary>
    public static IReadOnlyList<string> Fields(object record) => ReadWriteProperties(record.GetType())
        .Select(property => $"{property.Name}={Text(property.GetValue(record))}")
        .ToList();

    private static IEnumerable<PropertyInfo> ReadWriteProperties(Type type) =>
        type.GetProperties(BindingFlags.Public | BindingFlags.Instance).Where(property => property.CanRead && property.CanWrite);

    private static string Text(object? value) => value switch
    {
        null => "<null>",
        Enum e => Convert.ToInt32(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture),
        List<int> list => "[" + string.Join(",", list) + "]",
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };

    private static bool IsKeyedRecord(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && (t.GetGenericTypeDefinition() == typeof(IndexableDataObject<,>)
                || t.GetGenericTypeDefinition() == typeof(IndexableDataObject<,,>)))
            {
                return true;
            }
        }
        return false;
    }
}
