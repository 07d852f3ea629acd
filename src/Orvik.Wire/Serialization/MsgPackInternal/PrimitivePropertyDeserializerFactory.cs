using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

public class PrimitivePropertyDeserializerFactory<T> : IPrimitivePropertyDeserializerFactory
{
    public virtual IPropertyDeserializer BuildDeserializer(PropertyInfo property) => new PrimitivePropertyDeserializer<T>(property);
}
