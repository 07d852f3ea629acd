namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a value given in dynamic form.</summary>
public interface IMsgPackSerializer
{
    void Serialize(Stream stream, object? value);
}
