using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// The element loop of arrays read into the element type's own array or growable list, so elements are stored
/// through the element reader's typed entry instead of one by one as objects.
/// </summary>
internal abstract class ListReader
{
    /// <summary>Reads <paramref name="count"/> elements from <paramref name="offset"/>, adding the bytes they took to <paramref name="length"/>.</summary>
    public abstract IList Read(byte[] bytes, uint offset, int count, ref uint length);

    /// <summary>A reader for targets of <paramref name="listType"/>, or null when the target is another kind of list.</summary>
    public static ListReader? For(Type listType, Type elementType, IMsgPackDeserializer itemDeserializer)
    {
        var growable = typeof(List<>).MakeGenericType(elementType);
        var asArray = listType.IsArray && listType == elementType.MakeArrayType();
        var asList = listType == growable || ((listType.IsInterface || listType.IsAbstract) && listType.IsAssignableFrom(growable));
        return asArray || asList
            ? (ListReader)Activator.CreateInstance(typeof(ListReader<>).MakeGenericType(elementType), asArray, itemDeserializer)!
            : null;
    }
}
