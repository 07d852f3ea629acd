using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Reads a property of any other type with the deserializer of its declared type.</summary>
public class ReferencePropertyDeserialzier : IPropertyDeserializer
{
    private readonly PropertyInfo property;
    private readonly IMsgPackDeserializer deserializer;
    private readonly Action<object, object?>? setter;

    public ReferencePropertyDeserialzier(PropertyInfo property)
    {
        this.property = property;
        setter = PropertyAccessors.Setter<object?>(property);
        deserializer = DeserializerResolver.GetDeserializer(property.PropertyType);
    }

    public virtual void Deserialize(object target, byte[] bytes, uint offset, out uint length)
    {
        if (setter is null)
        {
            throw PropertyAccessors.NoSetter(property);
        }

        setter(target, deserializer.Deserialize(bytes, offset, out length));
    }
}
