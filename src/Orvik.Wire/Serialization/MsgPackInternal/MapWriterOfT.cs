using System.Collections;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes dictionaries of <typeparamref name="TKey"/> to <typeparamref name="TValue"/> in their enumeration order.</summary>
internal sealed class MapWriter<TKey, TValue> : MapWriter
    where TKey : notnull
{
    private readonly ElementWriter<TKey> keys;
    private readonly ElementWriter<TValue> values;

    public MapWriter(IMsgPackSerializer keySerializer, IMsgPackSerializer valueSerializer)
    {
        keys = new ElementWriter<TKey>(keySerializer);
        values = new ElementWriter<TValue>(valueSerializer);
    }

    public override bool TryWrite(Stream stream, IDictionary map)
    {
        switch (map)
        {
            case Dictionary<TKey, TValue> dictionary:
                MsgBinary.WriteMapHeader(stream, dictionary.Count);
                foreach (var (key, value) in dictionary)
                {
                    Write(stream, key, value);
                }
                return true;
            case OrderedDictionary<TKey, TValue> ordered:
                MsgBinary.WriteMapHeader(stream, ordered.Count);
                foreach (var (key, value) in ordered)
                {
                    Write(stream, key, value);
                }
                return true;
            default:
                return false;
        }
    }

    private void Write(Stream stream, TKey key, TValue value)
    {
        keys.Write(stream, key);
        values.Write(stream, value);
    }
}
