namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads one value and stores it into one property of a record.</summary>
public interface IPropertyDeserializer
{
    void Deserialize(object target, byte[] bytes, uint offset, out uint length);
}
