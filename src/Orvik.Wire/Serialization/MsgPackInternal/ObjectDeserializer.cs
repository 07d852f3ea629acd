namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Reads any value into the dynamic model: non-negative fixints and unsigned forms as
/// <see cref="ulong"/>, signed forms as <see cref="long"/>, floats as <see cref="double"/>,
/// arrays as lists and maps as ordered dictionaries.
/// </summary>
public class ObjectDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<object?>
{
    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual object? DeserializeValue(byte[] bytes, uint offset, out uint length) => MsgBinary.ReadDynamic(bytes, offset, out length);
}
