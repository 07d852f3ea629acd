using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

public class PrimitivePropertySerializerFactory<T> : IPrimitivePropertySerializerFactory
{
    public virtual IPropertySerializer BuildSerializer(PropertyInfo property) => new PrimitivePropertySerializer<T>(property);
}
