using System.Linq.Expressions;
using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Compiled getters, setters and default constructors, built once per record type. A record
/// property is listed for its public getter or setter; the other accessor may be of any visibility.
/// </summary>
internal static class PropertyAccessors
{
    public static Func<object, T> Getter<T>(PropertyInfo property)
    {
        if (property.GetMethod is null)
        {
            throw new ArgumentException($"{property.DeclaringType}.{property.Name} has no getter", property.Name);
        }

        var target = Expression.Parameter(typeof(object), "target");
        var body = Expression.Property(Instance(target, property), property);
        return Expression.Lambda<Func<object, T>>(Expression.Convert(body, typeof(T)), target).Compile();
    }

    /// <summary>Null when the property has no setter.</summary>
    public static Action<object, T>? Setter<T>(PropertyInfo property)
    {
        if (property.SetMethod is null)
        {
            return null;
        }

        var target = Expression.Parameter(typeof(object), "target");
        var value = Expression.Parameter(typeof(T), "value");
        var body = Expression.Assign(Expression.Property(Instance(target, property), property), Expression.Convert(value, property.PropertyType));
        return Expression.Lambda<Action<object, T>>(body, target, value).Compile();
    }

    public static Func<object> Constructor(Type type)
    {
        if (type.IsAbstract || !type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"{type} has no public parameterless constructor", nameof(type));
        }

        return Expression.Lambda<Func<object>>(Expression.Convert(Expression.New(type), typeof(object))).Compile();
    }

    public static ArgumentException NoSetter(PropertyInfo property) =>
        new($"{property.DeclaringType}.{property.Name} has no setter", property.Name);

    /// <summary>The record as its declaring type; a struct is worked on in its box, so setters reach the boxed copy.</summary>
    private static Expression Instance(ParameterExpression target, PropertyInfo property)
    {
        var declaring = property.DeclaringType!;
        return declaring.IsValueType ? Expression.Unbox(target, declaring) : Expression.Convert(target, declaring);
    }
}
