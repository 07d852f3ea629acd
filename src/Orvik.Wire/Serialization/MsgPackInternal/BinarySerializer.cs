namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a byte array as a bin value, an absent one as nil.</summary>
public class BinarySerializer : IMsgPackSerializer, IMsgPackSerializer<byte[]?>
{
    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, (byte[]?)value);

    public virtual void SerializeValue(Stream stream, byte[]? value)
    {
        if (value is null)
        {
            MsgBinary.WriteByte(stream, MsgCode.Nil);
            return;
        }
        MsgBinary.WriteBinaryHeader(stream, value.Length);
        MsgBinary.WriteBytes(stream, value);
    }
}
