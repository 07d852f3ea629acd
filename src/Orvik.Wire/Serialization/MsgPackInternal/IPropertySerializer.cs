namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes one property of a record.</summary>
public interface IPropertySerializer
{
    string Name { get; }

    void Serialize(object target, Stream stream);
}
