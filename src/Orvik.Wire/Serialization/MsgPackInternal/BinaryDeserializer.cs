namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads a bin value into a new array; nil and every other kind give an absent array.</summary>
public class BinaryDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<byte[]?>
{
    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual byte[]? DeserializeValue(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        if (MsgBinary.IsBinary(code))
        {
            return MsgBinary.ReadBinary(bytes, offset, out length);
        }

        MsgBinary.ReadDynamic(bytes, offset, out length);
        return null;
    }
}
