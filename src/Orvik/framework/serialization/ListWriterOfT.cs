using System.Collections;
using System.Runtime.InteropServices;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes arrays and lists of <typeparamref name="T"/> through the element serializer's typed entry.</summary>
internal sealed class ListWriter<T> : ListWriter
{
    private readonly IMsgPackSerializer untyped;
    private readonly IMsgPackSerializer<T>? typed;

    public ListWriter(IMsgPackSerializer itemSerializer)
    {
        untyped = itemSerializer;
        typed = itemSerializer as IMsgPackSerializer<T>;
    }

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
        foreach (var item in items)
        {
            Write(stream, item);
        }
        return true;
    }

    private void Write(Stream stream, T item)
    {
        if (typed is not null)
        {
            typed.SerializeValue(stream, item);
        }
        else
        {
            untyped.Serialize(stream, item);
        }
    }
}
