namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a value of type <typeparamref name="T"/> without converting it to the dynamic form.</summary>
public interface IMsgPackSerializer<T>
{
    void SerializeValue(Stream stream, T value);
}
