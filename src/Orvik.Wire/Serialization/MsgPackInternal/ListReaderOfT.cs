using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads elements of <typeparamref name="T"/> into a <typeparamref name="T"/> array or a growable list.</summary>
internal sealed class ListReader<T> : ListReader
{
    private readonly bool intoArray;
    private readonly IMsgPackDeserializer untyped;
    private readonly IMsgPackDeserializer<T>? typed;

    public ListReader(bool intoArray, IMsgPackDeserializer itemDeserializer)
    {
        this.intoArray = intoArray;
        untyped = itemDeserializer;
        typed = itemDeserializer as IMsgPackDeserializer<T>;
    }

    public override IList Read(byte[] bytes, uint offset, int count, ref uint length)
    {
        if (intoArray)
        {
            var items = new T[count];
            for (var i = 0; i < count; i++)
            {
                items[i] = ReadItem(bytes, offset + length, ref length);
            }
            return items;
        }
        var list = new List<T>(Math.Min(count, MsgBinary.InitialCapacityLimit));
        for (var i = 0; i < count; i++)
        {
            list.Add(ReadItem(bytes, offset + length, ref length));
        }
        return list;
    }

    private T ReadItem(byte[] bytes, uint at, ref uint length)
    {
        uint itemLength;
        var item = typed is not null
            ? typed.DeserializeValue(bytes, at, out itemLength)
            : untyped.Deserialize(bytes, at, out itemLength) is { } value ? (T)value : default!;
        length += itemLength;
        return item;
    }
}
