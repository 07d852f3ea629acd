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
    private readonly Action<object, Stream> writeProperties;

    public ClassSerializer(Type type)
    {
        propertySerializers = RecordProperties.Of(type)
            .Select(p => factorys.TryGetValue(p.PropertyType, out var factory) ? factory.BuildSerializer(p) : new ReferencePropertySerializer(p))
            .ToArray();
        encodedNames = propertySerializers.Select(p => EncodeName(p.Name)).ToArray();
        writeProperties = CompileWriter(type);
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
        writeProperties(value, stream);
    }

    /// <summary>Each property's key and value in record order, compiled into one delegate from the property serializers' writes.</summary>
    private Action<object, Stream> CompileWriter(Type type)
    {
        var target = Expression.Parameter(typeof(object), "target");
        var stream = Expression.Parameter(typeof(Stream), "stream");
        var writeName = typeof(ClassSerializer).GetMethod(nameof(WriteName), BindingFlags.NonPublic | BindingFlags.Static)!;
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
            body.Add(Expression.Call(writeName, stream, Expression.Constant(encodedNames[i])));
            body.Add(((IPropertyWriteExpression)propertySerializers[i]).Write(record, stream));
        }
        body.Add(Expression.Empty());
        return Expression.Lambda<Action<object, Stream>>(Expression.Block(variables, body), target, stream).Compile();
    }

    private static void WriteName(Stream stream, byte[] name) => MsgBinary.WriteBytes(stream, name);

    /// <summary>The key of a property as its str value, prepared once instead of per record.</summary>
    private static byte[] EncodeName(string name)
    {
        using var buffer = new MemoryStream();
        MsgPackSerializer<string>.Serialize(buffer, name);
        return buffer.ToArray();
    }
}
