namespace Orvik.Serialization.MsgPackInternal;

/// <summary>The built-in value types whose record properties are read and written without boxing, in registration order.</summary>
internal static class PrimitiveTypes
{
    private static readonly Type[] values =
    [
        typeof(bool), typeof(byte), typeof(ushort), typeof(uint), typeof(ulong),
        typeof(sbyte), typeof(short), typeof(int), typeof(long), typeof(float), typeof(double),
    ];

    /// <summary>The eleven value types, then their nullable forms in the same order.</summary>
    public static readonly IReadOnlyList<Type> All = [.. values, .. values.Select(t => typeof(Nullable<>).MakeGenericType(t))];

    /// <summary>One instance of <paramref name="definition"/> closed over each type of <see cref="All"/>.</summary>
    public static Dictionary<Type, TFactory> Factories<TFactory>(Type definition) =>
        All.ToDictionary(t => t, t => (TFactory)Activator.CreateInstance(definition.MakeGenericType(t))!);
}
