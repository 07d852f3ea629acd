using System.Linq.Expressions;
using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a property of a built-in value type without boxing it.</summary>
public class PrimitivePropertySerializer<T> : IPropertySerializer, IPropertyWriteExpression
{
    private readonly PropertyInfo property;
    private readonly Func<object, T> getter;
    private readonly IMsgPackSerializer<T> serializer;

    public PrimitivePropertySerializer(PropertyInfo property)
    {
        this.property = property;
        getter = PropertyAccessors.Getter<T>(property);
        serializer = (IMsgPackSerializer<T>)SerializerResolver.GetSerializer(typeof(T));
    }

    public virtual string Name => property.Name;

    public virtual void Serialize(object target, Stream stream) => serializer.SerializeValue(stream, getter(target));

    Expression IPropertyWriteExpression.Write(Expression record, Expression stream) =>
        Expression.Call(
            Expression.Constant(serializer, typeof(IMsgPackSerializer<T>)),
            typeof(IMsgPackSerializer<T>).GetMethod(nameof(IMsgPackSerializer<T>.SerializeValue))!,
            stream,
            Expression.Property(record, property));
}
