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

    public ClassSerializer(Type type)
    {
        propertySerializers = RecordProperties.Of(type)
            .Select(p => factorys.TryGetValue(p.PropertyType, out var factory) ? factory.BuildSerializer(p) : new ReferencePropertySerializer(p))
            .ToArray();
        encodedNames = propertySerializers.Select(p => EncodeName(p.Name)).ToArray();
    }

    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, value);

    public virtual void SerializeValue(Stream stream, object? value)
    {
        if (value is null)
        {
            stream.WriteByte(MsgCode.Nil);
            return;
        }
        MsgBinary.WriteMapHeader(stream, propertySerializers.Length);
        for (var i = 0; i < propertySerializers.Length; i++)
        {
            stream.Write(encodedNames[i]);
            propertySerializers[i].Serialize(value, stream);
        }
    }

    /// <summary>The key of a property as its str value, prepared once instead of per record.</summary>
    private static byte[] EncodeName(string name)
    {
        using var buffer = new MemoryStream();
        MsgPackSerializer<string>.Serialize(buffer, name);
        return buffer.ToArray();
    }
}
