namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads an enum value through the lenient reader of its underlying integer; any integer is taken, named or not.</summary>
public class EnumDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<Enum>
{
    private readonly Type type;
    private readonly IMsgPackDeserializer deserializer;

    public EnumDeserializer(Type type, IMsgPackDeserializer deserializer)
    {
        this.type = type;
        this.deserializer = deserializer;
    }

    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual Enum DeserializeValue(byte[] bytes, uint offset, out uint length) =>
        (Enum)Enum.ToObject(type, deserializer.Deserialize(bytes, offset, out length)!);
}
