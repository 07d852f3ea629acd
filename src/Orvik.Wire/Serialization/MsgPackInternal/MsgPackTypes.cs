using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>How the resolvers tell lists and dictionaries apart and find their element, key and value types.</summary>
internal static class MsgPackTypes
{
    /// <summary>A type with the untyped dictionary operations, or the generic dictionary interface itself.</summary>
    public static bool IsDictionary(Type type, out Type keyType, out Type valueType)
    {
        var generic = FindGeneric(type, typeof(IDictionary<,>));
        var arguments = generic?.GetGenericArguments() ?? [typeof(object), typeof(object)];
        keyType = arguments[0];
        valueType = arguments[1];
        return generic == type || typeof(IDictionary).IsAssignableFrom(type);
    }

    /// <summary>An array, a type with the untyped list operations, or the generic list interface itself.</summary>
    public static bool IsList(Type type, out Type elementType)
    {
        elementType = type.IsArray
            ? type.GetElementType()!
            : FindGeneric(type, typeof(IList<>))?.GetGenericArguments()[0] ?? typeof(object);
        return type.IsArray || FindGeneric(type, typeof(IList<>)) == type || typeof(IList).IsAssignableFrom(type);
    }

    /// <summary>The type itself if it is a <paramref name="definition"/>, else the first such interface it implements.</summary>
    private static Type? FindGeneric(Type type, Type definition) =>
        IsOf(type, definition) ? type : type.GetInterfaces().FirstOrDefault(i => IsOf(i, definition));

    private static bool IsOf(Type type, Type definition) => type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
