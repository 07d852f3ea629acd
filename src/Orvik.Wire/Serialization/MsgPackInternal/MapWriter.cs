using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// The entry loop of a dictionary of known key and value types, walked by its own enumerator so no entry is boxed and
/// no interface is called per entry. It takes the types' own dictionaries; any other goes the untyped way.
/// </summary>
internal abstract class MapWriter
{
    /// <summary>Writes the header and entries of <paramref name="map"/> when it is of a form this writer knows; false otherwise.</summary>
    public abstract bool TryWrite(Stream stream, IDictionary map);

    public static MapWriter For(Type keyType, Type valueType, IMsgPackSerializer keySerializer, IMsgPackSerializer valueSerializer) =>
        (MapWriter)Activator.CreateInstance(typeof(MapWriter<,>).MakeGenericType(keyType, valueType), keySerializer, valueSerializer)!;
}
