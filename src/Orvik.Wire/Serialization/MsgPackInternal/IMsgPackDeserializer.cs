namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads one value at <c>offset</c> and returns it in dynamic form; <c>length</c> is the bytes it took.</summary>
public interface IMsgPackDeserializer
{
    object? Deserialize(byte[] bytes, uint offset, out uint length);
}
