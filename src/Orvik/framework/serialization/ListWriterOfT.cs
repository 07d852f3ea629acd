using System.Collections;
using System.Runtime.InteropServices;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes arrays and lists of <typeparamref name="T"/> through the element serializer's typed entry, numbers straight into the facade's buffer.</summary>
internal sealed class ListWriter<T> : ListWriter
{
    // Longer lists of numbers are written element by element rather than reserving nine bytes each at once.
    private const int MaxDirectNumbers = 4096;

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
        if (stream is PooledByteStream pooled && items.Length <= MaxDirectNumbers && IsNumber)
        {
            // Numbers go straight into the facade's buffer, room for the whole list reserved once.
            var room = pooled.GetSpan(items.Length * MsgEncode.MaxNumberLength);
            var written = 0;
            foreach (var item in items)
            {
                written += Encode(room[written..], item);
            }
            pooled.Advance(written);
            return true;
        }
        foreach (var item in items)
        {
            elements.Write(stream, item);
        }
        return true;
    }

    /// <summary>Whether the elements are numbers encoded here; the type tests fold away in the writer made for its element type.</summary>
    private static bool IsNumber =>
        typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(double) || typeof(T) == typeof(float);

    /// <summary>A number element encoded into <paramref name="span"/>, giving the bytes it took.</summary>
    private static int Encode(Span<byte> span, T item)
    {
        if (typeof(T) == typeof(int))
        {
            return MsgEncode.Signed(span, (int)(object)item!);
        }
        if (typeof(T) == typeof(long))
        {
            return MsgEncode.Signed(span, (long)(object)item!);
        }
        return typeof(T) == typeof(double)
            ? MsgEncode.Float64(span, (double)(object)item!)
            : MsgEncode.Float32(span, (float)(object)item!);
    }
}
