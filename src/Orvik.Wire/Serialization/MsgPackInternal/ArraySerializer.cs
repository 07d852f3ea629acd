using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a list or array as an array of its elements in index order; an absent one as nil.</summary>
public class ArraySerializer : IMsgPackSerializer, IMsgPackSerializer<IList?>
{
    private readonly IMsgPackSerializer itemSerializer;
    private readonly ListWriter? typedWriter;

    public ArraySerializer(IMsgPackSerializer itemSerializer) => this.itemSerializer = itemSerializer;

    /// <summary>A serializer that also knows the element type, so lists of value types are written without boxing.</summary>
    internal ArraySerializer(IMsgPackSerializer itemSerializer, Type elementType)
        : this(itemSerializer) => typedWriter = ListWriter.For(elementType, itemSerializer);

    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, (IList?)value);

    public virtual void SerializeValue(Stream stream, IList? value)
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
        var count = value.Count;
        MsgBinary.WriteArrayHeader(stream, count);
        for (var i = 0; i < count; i++)
        {
            itemSerializer.Serialize(stream, value[i]);
        }
    }
}
