namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads one value of type <typeparamref name="T"/> at <c>offset</c>; <c>length</c> is the bytes it took.</summary>
public interface IMsgPackDeserializer<T>
{
    T DeserializeValue(byte[] bytes, uint offset, out uint length);
}
