using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a property of a built-in value type without boxing it.</summary>
public class PrimitivePropertySerializer<T> : IPropertySerializer
{
    private readonly PropertyInfo property;
    private readonly Func<object, T> getter;

    public PrimitivePropertySerializer(PropertyInfo property)
    {
        this.property = property;
        getter = PropertyAccessors.Getter<T>(property);
    }

    public virtual string Name => property.Name;

    public virtual void Serialize(object target, Stream stream) => MsgPackSerializer<T>.Serialize(stream, getter(target));
}
