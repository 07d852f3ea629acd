namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Reads a record from a map keyed by property name. Keys may come in any order; a key that names
/// no property, and a nil key, are skipped with their values; properties whose keys do not come
/// keep their default-construction values. Nil and every kind other than a map give an absent record.
/// </summary>
public class ClassDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<object?>
{
    private const int StackKeyLength = 128;

    private static readonly Dictionary<Type, IPrimitivePropertyDeserializerFactory> factorys =
        PrimitiveTypes.Factories<IPrimitivePropertyDeserializerFactory>(typeof(PrimitivePropertyDeserializerFactory<>));

    private readonly Dictionary<string, IPropertyDeserializer> propertyDeserializers;
    private readonly Dictionary<string, IPropertyDeserializer>.AlternateLookup<ReadOnlySpan<char>> byKeyText;
    private readonly Func<object> construct;
    private readonly object? absent;

    public ClassDeserializer(Type type)
    {
        propertyDeserializers = RecordProperties.Of(type).ToDictionary(
            p => p.Name,
            p => factorys.TryGetValue(p.PropertyType, out var factory) ? factory.BuildDeserializer(p) : new ReferencePropertyDeserialzier(p),
            StringComparer.Ordinal);
        byKeyText = propertyDeserializers.GetAlternateLookup<ReadOnlySpan<char>>();
        construct = PropertyAccessors.Constructor(type);
        // A struct record has no absent form of its own; it reads as its default value.
        absent = type.IsValueType ? construct() : null;
    }

    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual object? DeserializeValue(byte[] bytes, uint offset, out uint length)
    {
        if (!MsgBinary.IsMap(bytes[offset]))
        {
            MsgBinary.ReadDynamic(bytes, offset, out length);
            return absent;
        }
        var count = MsgBinary.ReadMapHeader(bytes, offset, out length);
        var record = construct();
        for (var i = 0; i < count; i++)
        {
            var property = FindProperty(bytes, offset + length, out var keyLength);
            length += keyLength;
            uint valueLength;
            if (property is null)
                MsgBinary.ReadDynamic(bytes, offset + length, out valueLength);
            else
                property.Deserialize(record, bytes, offset + length, out valueLength);
            length += valueLength;
        }
        return record;
    }

    /// <summary>The property that the key at <paramref name="offset"/> names, read as text; none for a nil or unknown key.</summary>
    private IPropertyDeserializer? FindProperty(byte[] bytes, uint offset, out uint length)
    {
        if (MsgBinary.IsString(bytes[offset]))
        {
            // The usual case: look the key up by its characters without making a string of it.
            var count = MsgBinary.ReadStringHeader(bytes, offset, out var header);
            length = header + (uint)count;
            var utf8 = bytes.AsSpan((int)(offset + header), count);
            if (count <= StackKeyLength)
            {
                Span<char> chars = stackalloc char[count];
                var written = StringSerializer.UTF8.GetChars(utf8, chars);
                return byKeyText.TryGetValue(chars[..written], out var found) ? found : null;
            }
            return propertyDeserializers.GetValueOrDefault(StringSerializer.UTF8.GetString(utf8));
        }
        var key = MsgPackDeserializer<string?>.Deserialize(bytes, offset, out length);
        return key is null ? null : propertyDeserializers.GetValueOrDefault(key);
    }
}
