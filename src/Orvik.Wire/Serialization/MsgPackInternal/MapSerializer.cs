using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a dictionary as a map, entries in the order the dictionary enumerates them; an absent one as nil.</summary>
public class MapSerializer : IMsgPackSerializer, IMsgPackSerializer<IDictionary?>
{
    private readonly IMsgPackSerializer keySerializer;
    private readonly IMsgPackSerializer valueSerializer;
    private readonly MapWriter? typedWriter;

    public MapSerializer(IMsgPackSerializer keySerializer, IMsgPackSerializer valueSerializer)
    {
        this.keySerializer = keySerializer;
        this.valueSerializer = valueSerializer;
    }

    /// <summary>A serializer that also knows the key and value types, so their own dictionaries are walked without boxing.</summary>
    internal MapSerializer(IMsgPackSerializer keySerializer, IMsgPackSerializer valueSerializer, Type keyType, Type valueType)
        : this(keySerializer, valueSerializer) => typedWriter = MapWriter.For(keyType, valueType, keySerializer, valueSerializer);

    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, (IDictionary?)value);

    public virtual void SerializeValue(Stream stream, IDictionary? value)
    {
        if (value is null)
        {
            MsgBinary.WriteByte(stream, MsgCode.Nil);
            return;
        }
        if (typedWriter is not null && typedWriter.TryWrite(stream, value))
        {
            return;
        }
        MsgBinary.WriteMapHeader(stream, value.Count);
        var entries = value.GetEnumerator();
        while (entries.MoveNext())
        {
            keySerializer.Serialize(stream, entries.Key);
            valueSerializer.Serialize(stream, entries.Value);
        }
    }
}
