namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes an enum value as its underlying integer.</summary>
public class EnumSerializer : IMsgPackSerializer, IMsgPackSerializer<Enum>
{
    private readonly IMsgPackSerializer serializer;

    public EnumSerializer(IMsgPackSerializer serializer) => this.serializer = serializer;

    public virtual void Serialize(Stream stream, object? value) => serializer.Serialize(stream, value);

    public virtual void SerializeValue(Stream stream, Enum value) => serializer.Serialize(stream, value);
}
