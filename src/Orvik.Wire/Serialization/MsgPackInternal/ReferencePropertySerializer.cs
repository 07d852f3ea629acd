using System.Linq.Expressions;
using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a property of any other type with the serializer of its declared type.</summary>
public class ReferencePropertySerializer : IPropertySerializer, IPropertyWriteExpression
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

    /// <summary>Through the serializer's typed entry when it has one for the property's type, else its untyped entry.</summary>
    Expression IPropertyWriteExpression.Write(Expression record, Expression stream)
    {
        var value = Expression.Property(record, property);
        var typed = typeof(IMsgPackSerializer<>).MakeGenericType(property.PropertyType);
        return typed.IsInstanceOfType(serializer)
            ? Expression.Call(Expression.Constant(serializer, typed), typed.GetMethod("SerializeValue")!, stream, value)
            : Expression.Call(
                Expression.Constant(serializer, typeof(IMsgPackSerializer)),
                typeof(IMsgPackSerializer).GetMethod(nameof(IMsgPackSerializer.Serialize))!,
                stream,
                Expression.Convert(value, typeof(object)));
    }
}
