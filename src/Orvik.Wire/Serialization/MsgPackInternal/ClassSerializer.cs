using System.Linq.Expressions;
using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Writes a record as a map of all its properties keyed by name, in record order; an absent
/// property value is written as nil, never left out.
/// </summary>
public class ClassSerializer : IMsgPackSerializer, IMsgPackSerializer<object?>
{
    private static readonly Dictionary<Type, IPrimitivePropertySerializerFactory> factorys =
        PrimitiveTypes.Factories<IPrimitivePropertySerializerFactory>(typeof(PrimitivePropertySerializerFactory<>));

    private readonly IPropertySerializer[] propertySerializers;
    private readonly byte[][] encodedNames;
    private readonly IReadOnlyList<PropertyInfo> properties;
    private readonly Action<object, Stream> writeProperties;
    private readonly Action<object, PooledByteStream> writePooledProperties;

    public ClassSerializer(Type type)
    {
        properties = RecordProperties.Of(type);
        propertySerializers = properties
            .Select(p => factorys.TryGetValue(p.PropertyType, out var factory) ? factory.BuildSerializer(p) : new ReferencePropertySerializer(p))
            .ToArray();
        encodedNames = propertySerializers.Select(p => EncodeName(p.Name)).ToArray();
        writeProperties = CompileWriter<Stream>(type, WriteProperty);
        writePooledProperties = CompileWriter<PooledByteStream>(type, WritePooledProperty);
    }

    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, value);

    public virtual void SerializeValue(Stream stream, object? value)
    {
        if (value is null)
        {
            MsgBinary.WriteByte(stream, MsgCode.Nil);
            return;
        }
        MsgBinary.WriteMapHeader(stream, propertySerializers.Length);
        if (stream is PooledByteStream pooled)
        {
            writePooledProperties(value, pooled);
        }
        else
        {
            writeProperties(value, stream);
        }
    }

    /// <summary>Each property's key and value in record order, compiled into one delegate from <paramref name="writeProperty"/>.</summary>
    private Action<object, TStream> CompileWriter<TStream>(Type type, Func<int, Expression, Expression, Expression> writeProperty)
        where TStream : Stream
    {
        var target = Expression.Parameter(typeof(object), "target");
        var stream = Expression.Parameter(typeof(TStream), "stream");
        var body = new List<Expression>();
        var variables = new List<ParameterExpression>();
        Expression record;
        if (type.IsValueType)
        {
            // A struct record is worked on in its box, as the property getters do.
            record = Expression.Unbox(target, type);
        }
        else
        {
            var typed = Expression.Variable(type, "record");
            variables.Add(typed);
            body.Add(Expression.Assign(typed, Expression.Convert(target, type)));
            record = typed;
        }
        for (var i = 0; i < propertySerializers.Length; i++)
        {
            body.Add(writeProperty(i, record, stream));
        }
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<object, TStream>>(Expression.Block(variables, body), target, stream).Compile();
    }

    /// <summary>The key, then the value through the property's own serializer.</summary>
    private Expression WriteProperty(int index, Expression record, Expression stream) =>
        Expression.Block(
            Expression.Call(typeof(ClassSerializer).GetMethod(nameof(WriteKey), BindingFlags.NonPublic | BindingFlags.Static)!, stream, Expression.Constant(encodedNames[index])),
            ((IPropertyWriteExpression)propertySerializers[index]).Write(record, stream));

    private static void WriteKey(Stream stream, byte[] key) => MsgBinary.WriteBytes(stream, key);

    /// <summary>
    /// Into the facade's own buffer: a text, a bool, a number (absent or not) or a list of numbers with its key in one step, any other
    /// value behind its key through the property's serializer.
    /// </summary>
    private Expression WritePooledProperty(int index, Expression record, Expression stream)
    {
        var key = Expression.Constant(encodedNames[index]);
        var property = properties[index];
        if (NumberListElement(property.PropertyType) is { } element)
        {
            return Expression.Call(PooledWrites(nameof(PooledPropertyWrites.Numbers)).MakeGenericMethod(element), stream, key, Expression.Property(record, property));
        }
        var underlying = Nullable.GetUnderlyingType(property.PropertyType);
        if (PooledWrite(underlying ?? property.PropertyType) is not { } write)
        {
            return Expression.Block(
                Expression.Call(PooledWrites(nameof(PooledPropertyWrites.Key)), stream, key),
                ((IPropertyWriteExpression)propertySerializers[index]).Write(record, stream));
        }
        var parameterType = write.GetParameters()[2].ParameterType;
        var value = Expression.Property(record, property);
        if (underlying is null)
        {
            return Expression.Call(write, stream, key, Expression.Convert(value, parameterType));
        }
        var held = Expression.Variable(property.PropertyType, "value");
        return Expression.Block(
            [held],
            Expression.Assign(held, value),
            Expression.IfThenElse(
                Expression.Property(held, nameof(Nullable<int>.HasValue)),
                Expression.Call(write, stream, key, Expression.Convert(Expression.Call(held, nameof(Nullable<int>.GetValueOrDefault), Type.EmptyTypes), parameterType)),
                Expression.Call(PooledWrites(nameof(PooledPropertyWrites.Nil)), stream, key)));
    }

    /// <summary>The one-step writer of a property type, if it has one.</summary>
    private static MethodInfo? PooledWrite(Type type)
    {
        var name = Type.GetTypeCode(type) switch
        {
            _ when type.IsEnum => null,
            TypeCode.Boolean => nameof(PooledPropertyWrites.Boolean),
            TypeCode.SByte or TypeCode.Int16 or TypeCode.Int32 or TypeCode.Int64 => nameof(PooledPropertyWrites.Signed),
            TypeCode.Byte or TypeCode.UInt16 or TypeCode.UInt32 or TypeCode.UInt64 => nameof(PooledPropertyWrites.Unsigned),
            TypeCode.Single => nameof(PooledPropertyWrites.Float32),
            TypeCode.Double => nameof(PooledPropertyWrites.Float64),
            TypeCode.String => nameof(PooledPropertyWrites.String),
            _ => null,
        };
        return name is null ? null : PooledWrites(name);
    }

    /// <summary>The element type of a list of numbers the buffer writer encodes itself, or null.</summary>
    private static Type? NumberListElement(Type type)
    {
        if (!type.IsGenericType || type.GetGenericTypeDefinition() != typeof(List<>))
        {
            return null;
        }
        var element = type.GetGenericArguments()[0];
        var isNumber = typeof(MsgEncode).GetMethod(nameof(MsgEncode.IsNumber))!.MakeGenericMethod(element);
        return (bool)isNumber.Invoke(null, null)! ? element : null;
    }

    private static MethodInfo PooledWrites(string name) => typeof(PooledPropertyWrites).GetMethod(name)!;

    /// <summary>The key of a property as its str value, prepared once instead of per record.</summary>
    private static byte[] EncodeName(string name)
    {
        using var buffer = new MemoryStream();
        MsgPackSerializer<string>.Serialize(buffer, name);
        return buffer.ToArray();
    }
}
