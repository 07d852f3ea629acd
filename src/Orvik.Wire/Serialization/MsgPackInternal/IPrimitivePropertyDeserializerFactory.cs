using System.Reflection;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Makes the deserializer of a property of one built-in value type.</summary>
public interface IPrimitivePropertyDeserializerFactory
{
    IPropertyDeserializer BuildDeserializer(PropertyInfo property);
}
