namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Finds or builds the one deserializer of each type: built-in values, enums, lists, dictionaries, records.</summary>
public static class DeserializerResolver
{
    private static readonly ResolverTable<IMsgPackDeserializer> deserializerTable = new(BuiltIns(), Build);

    public static IMsgPackDeserializer GetDeserializer(Type type) => deserializerTable.Get(type);

    private static IEnumerable<KeyValuePair<Type, IMsgPackDeserializer>> BuiltIns() =>
    [
        new(typeof(bool), new PrimitiveDeserializer.Boolean()),
        new(typeof(byte), new PrimitiveDeserializer.UInt8()),
        new(typeof(ushort), new PrimitiveDeserializer.UInt16()),
        new(typeof(uint), new PrimitiveDeserializer.UInt32()),
        new(typeof(ulong), new PrimitiveDeserializer.UInt64()),
        new(typeof(sbyte), new PrimitiveDeserializer.Int8()),
        new(typeof(short), new PrimitiveDeserializer.Int16()),
        new(typeof(int), new PrimitiveDeserializer.Int32()),
        new(typeof(long), new PrimitiveDeserializer.Int64()),
        new(typeof(float), new PrimitiveDeserializer.Float32()),
        new(typeof(double), new PrimitiveDeserializer.Float64()),
        new(typeof(bool?), new PrimitiveDeserializer.Nullable<bool>()),
        new(typeof(byte?), new PrimitiveDeserializer.Nullable<byte>()),
        new(typeof(ushort?), new PrimitiveDeserializer.Nullable<ushort>()),
        new(typeof(uint?), new PrimitiveDeserializer.Nullable<uint>()),
        new(typeof(ulong?), new PrimitiveDeserializer.Nullable<ulong>()),
        new(typeof(sbyte?), new PrimitiveDeserializer.Nullable<sbyte>()),
        new(typeof(short?), new PrimitiveDeserializer.Nullable<short>()),
        new(typeof(int?), new PrimitiveDeserializer.Nullable<int>()),
        new(typeof(long?), new PrimitiveDeserializer.Nullable<long>()),
        new(typeof(float?), new PrimitiveDeserializer.Nullable<float>()),
        new(typeof(double?), new PrimitiveDeserializer.Nullable<double>()),
        new(typeof(object), new ObjectDeserializer()),
        new(typeof(string), new StringDeserializer()),
        new(typeof(byte[]), new BinaryDeserializer()),
    ];

    private static IMsgPackDeserializer Build(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return (IMsgPackDeserializer)Activator.CreateInstance(typeof(PrimitiveDeserializer.Nullable<>).MakeGenericType(underlying))!;
        }

        if (type.IsEnum)
        {
            return new EnumDeserializer(type, GetDeserializer(Enum.GetUnderlyingType(type)));
        }
        // Dictionaries first: an ordered dictionary also offers the list operations.
        if (MsgPackTypes.IsDictionary(type, out var keyType, out var valueType))
        {
            return new MapDeserializer(type, GetDeserializer(keyType), GetDeserializer(valueType));
        }

        if (MsgPackTypes.IsList(type, out var elementType))
        {
            return new ArrayDeserializer(type, elementType, GetDeserializer(elementType));
        }

        return new ClassDeserializer(type);
    }
}
