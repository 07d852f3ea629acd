using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a property of any other type with the serializer of its declared type.</summary>
public class ReferencePropertySerializer : IPropertySerializer
{
    private readonly PropertyInfo property;
    private readonly IMsgPackSerializer serializer;
    private readonly Func<object, object?> getter;

    public ReferencePropertySerializer(PropertyInfo property)
    {
        this.property = property;
        getter = PropertyAccessors.Getter<object?>(property);
        serializer = SerializerResolver.GetSerializer(property.PropertyType);
    }

    public virtual string Name => property.Name;

    public virtual void Serialize(object target, Stream stream) => serializer.Serialize(stream, getter(target));
}
