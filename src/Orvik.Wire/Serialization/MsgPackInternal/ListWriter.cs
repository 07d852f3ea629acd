using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// The element loop of a list of value-type elements, so they are written without being boxed one by one. It takes
/// the element type's own arrays and lists; any other list goes the untyped way.
/// </summary>
internal abstract class ListWriter
{
    /// <summary>Writes the header and elements of <paramref name="list"/> when it is of a form this writer knows; false otherwise.</summary>
    public abstract bool TryWrite(Stream stream, IList list);

    /// <summary>A writer for lists of <paramref name="elementType"/>, or null where writing through the untyped list costs nothing extra.</summary>
    public static ListWriter? For(Type elementType, IMsgPackSerializer itemSerializer) =>
        elementType.IsValueType
            ? (ListWriter)Activator.CreateInstance(typeof(ListWriter<>).MakeGenericType(elementType), itemSerializer)!
            : null;
}
