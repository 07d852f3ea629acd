using System.Collections;
using System.Runtime.InteropServices;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes arrays and lists of <typeparamref name="T"/> through the element serializer's typed entry, numbers straight into the facade's buffer.</summary>
internal sealed class ListWriter<T> : ListWriter
{
    private readonly ElementWriter<T> elements;

    public ListWriter(IMsgPackSerializer itemSerializer) => elements = new ElementWriter<T>(itemSerializer);

    public override bool TryWrite(Stream stream, IList list)
    {
        ReadOnlySpan<T> items;
        switch (list)
        {
            case T[] array:
                items = array;
                break;
            case List<T> growable:
                items = CollectionsMarshal.AsSpan(growable);
                break;
            default:
                return false;
        }
        MsgBinary.WriteArrayHeader(stream, items.Length);
        if (stream is PooledByteStream pooled && MsgEncode.IsNumber<T>() && items.Length <= MsgEncode.MaxDirectNumbers)
        {
            pooled.Advance(MsgEncode.Numbers(pooled.GetSpan(items.Length * MsgEncode.MaxNumberLength), items));
            return true;
        }
        foreach (var item in items)
        {
            elements.Write(stream, item);
        }
        return true;
    }
}
