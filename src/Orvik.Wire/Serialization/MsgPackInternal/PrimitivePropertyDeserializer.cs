using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads a property of a built-in value type and stores it without boxing.</summary>
public class PrimitivePropertyDeserializer<T> : IPropertyDeserializer
{
    private readonly PropertyInfo property;
    private readonly Action<object, T>? setter;
    private readonly IMsgPackDeserializer<T> deserializer;

    public PrimitivePropertyDeserializer(PropertyInfo property)
    {
        this.property = property;
        setter = PropertyAccessors.Setter<T>(property);
        deserializer = (IMsgPackDeserializer<T>)DeserializerResolver.GetDeserializer(typeof(T));
    }

    public virtual void Deserialize(object target, byte[] bytes, uint offset, out uint length)
    {
        if (setter is null)
        {
            throw PropertyAccessors.NoSetter(property);
        }
        setter(target, deserializer.DeserializeValue(bytes, offset, out length));
    }
}
