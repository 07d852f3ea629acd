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

    private readonly IPropertyDeserializer[] deserializers;
    private readonly byte[][] utf8Names;
    private readonly Dictionary<string, int> indexes;
    private readonly Dictionary<string, int>.AlternateLookup<ReadOnlySpan<char>> indexByKeyText;
    private readonly Func<object> construct;
    private readonly object? absent;

    public ClassDeserializer(Type type)
    {
        var properties = RecordProperties.Of(type);
        deserializers = [.. properties.Select(p => factorys.TryGetValue(p.PropertyType, out var factory) ? factory.BuildDeserializer(p) : new ReferencePropertyDeserialzier(p))];
        utf8Names = [.. properties.Select(p => StringSerializer.UTF8.GetBytes(p.Name))];
        indexes = properties.Select((p, i) => (p.Name, i)).ToDictionary(entry => entry.Name, entry => entry.i, StringComparer.Ordinal);
        indexByKeyText = indexes.GetAlternateLookup<ReadOnlySpan<char>>();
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
        var expected = 0;
        for (var i = 0; i < count; i++)
        {
            var index = FindProperty(bytes, offset + length, expected, out var keyLength);
            length += keyLength;
            uint valueLength;
            if (index < 0)
            {
                MsgBinary.ReadDynamic(bytes, offset + length, out valueLength);
            }
            else
            {
                deserializers[index].Deserialize(record, bytes, offset + length, out valueLength);
                expected = index + 1;
            }
            length += valueLength;
        }
        return record;
    }

    /// <summary>
    /// The index of the property that the key at <paramref name="offset"/> names, read as text; −1 for a nil or unknown
    /// key. Writers send the keys in record order, so the property at <paramref name="expected"/> (the one after the
    /// last found) is tried first by its UTF-8 bytes: a property name is plain text, so equal bytes mean equal names.
    /// </summary>
    private int FindProperty(byte[] bytes, uint offset, int expected, out uint length)
    {
        if (MsgBinary.IsString(bytes[offset]))
        {
            var count = MsgBinary.ReadStringHeader(bytes, offset, out var header);
            length = header + (uint)count;
            var utf8 = bytes.AsSpan((int)(offset + header), count);
            if (expected < utf8Names.Length && utf8.SequenceEqual(utf8Names[expected]))
            {
                return expected;
            }
            // Otherwise look the key up by its characters without making a string of it.
            if (count <= StackKeyLength)
            {
                Span<char> chars = stackalloc char[count];
                var written = StringSerializer.UTF8.GetChars(utf8, chars);
                return indexByKeyText.TryGetValue(chars[..written], out var found) ? found : -1;
            }
            return indexes.GetValueOrDefault(StringSerializer.UTF8.GetString(utf8), -1);
        }
        var key = MsgPackDeserializer<string?>.Deserialize(bytes, offset, out length);
        return key is null ? -1 : indexes.GetValueOrDefault(key, -1);
    }
}
