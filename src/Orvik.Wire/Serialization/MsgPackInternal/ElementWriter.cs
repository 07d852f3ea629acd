namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes the elements or entries of a typed collection through their serializer's typed entry when it has one.</summary>
internal sealed class ElementWriter<T>
{
    private readonly IMsgPackSerializer untyped;
    private readonly IMsgPackSerializer<T>? typed;

    public ElementWriter(IMsgPackSerializer serializer)
    {
        untyped = serializer;
        typed = serializer as IMsgPackSerializer<T>;
    }

    public void Write(Stream stream, T item)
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
