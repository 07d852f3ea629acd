using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Makes the serializer of a property of one built-in value type.</summary>
public interface IPrimitivePropertySerializerFactory
{
    IPropertySerializer BuildSerializer(PropertyInfo property);
}
