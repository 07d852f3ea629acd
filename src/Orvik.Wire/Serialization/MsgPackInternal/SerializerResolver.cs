namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Finds or builds the one serializer of each type: built-in values, enums, lists, dictionaries, records.</summary>
public static class SerializerResolver
{
    private static readonly ResolverTable<IMsgPackSerializer> serializerTable = new(BuiltIns(), Build);

    public static IMsgPackSerializer GetSerializer(Type type) => serializerTable.Get(type);

    private static IEnumerable<KeyValuePair<Type, IMsgPackSerializer>> BuiltIns() =>
    [
        new(typeof(bool), new PrimitiveSerializer.Boolean()),
        new(typeof(byte), new PrimitiveSerializer.UInt8()),
        new(typeof(ushort), new PrimitiveSerializer.UInt16()),
        new(typeof(uint), new PrimitiveSerializer.UInt32()),
        new(typeof(ulong), new PrimitiveSerializer.UInt64()),
        new(typeof(sbyte), new PrimitiveSerializer.Int8()),
        new(typeof(short), new PrimitiveSerializer.Int16()),
        new(typeof(int), new PrimitiveSerializer.Int32()),
        new(typeof(long), new PrimitiveSerializer.Int64()),
        new(typeof(float), new PrimitiveSerializer.Float32()),
        new(typeof(double), new PrimitiveSerializer.Float64()),
        new(typeof(bool?), new PrimitiveSerializer.Nullable<bool>()),
        new(typeof(byte?), new PrimitiveSerializer.Nullable<byte>()),
        new(typeof(ushort?), new PrimitiveSerializer.Nullable<ushort>()),
        new(typeof(uint?), new PrimitiveSerializer.Nullable<uint>()),
        new(typeof(ulong?), new PrimitiveSerializer.Nullable<ulong>()),
        new(typeof(sbyte?), new PrimitiveSerializer.Nullable<sbyte>()),
        new(typeof(short?), new PrimitiveSerializer.Nullable<short>()),
        new(typeof(int?), new PrimitiveSerializer.Nullable<int>()),
        new(typeof(long?), new PrimitiveSerializer.Nullable<long>()),
        new(typeof(float?), new PrimitiveSerializer.Nullable<float>()),
        new(typeof(double?), new PrimitiveSerializer.Nullable<double>()),
        new(typeof(object), new ObjectSerializer()),
        new(typeof(string), new StringSerializer()),
        new(typeof(byte[]), new BinarySerializer()),
    ];

    private static IMsgPackSerializer Build(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } underlying)
        {
            return (IMsgPackSerializer)Activator.CreateInstance(typeof(PrimitiveSerializer.Nullable<>).MakeGenericType(underlying))!;
        }

        if (type.IsEnum)
        {
            return new EnumSerializer(GetSerializer(Enum.GetUnderlyingType(type)));
        }
        // Dictionaries first: an ordered dictionary also offers the list operations.
        if (MsgPackTypes.IsDictionary(type, out var keyType, out var valueType))
        {
            return new MapSerializer(GetSerializer(keyType), GetSerializer(valueType), keyType, valueType);
        }

        if (MsgPackTypes.IsList(type, out var elementType))
        {
            return new ArraySerializer(GetSerializer(elementType), elementType);
        }

        return new ClassSerializer(type);
    }
}
