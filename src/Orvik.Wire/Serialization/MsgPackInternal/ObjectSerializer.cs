namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a dynamic value by the serializer of its own runtime type.</summary>
public class ObjectSerializer : IMsgPackSerializer, IMsgPackSerializer<object?>
{
    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, value);

    public virtual void SerializeValue(Stream stream, object? value)
    {
        if (value is null)
        {
            MsgBinary.WriteByte(stream, MsgCode.Nil);
            return;
        }
        var type = value.GetType();
        // A bare object has no properties; resolving its own type would lead straight back here.
        if (type == typeof(object))
        {
            MsgBinary.WriteMapHeader(stream, 0);
        }
        else
        {
            SerializerResolver.GetSerializer(type).Serialize(stream, value);
        }
    }
}
