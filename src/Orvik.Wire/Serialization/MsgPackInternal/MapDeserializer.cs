using System.Collections;
using System.Linq.Expressions;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Reads a map into a dictionary that keeps its entries in wire order. A repeated key replaces the
/// earlier value in its place; an entry whose key reads as absent is dropped. Nil and every kind
/// other than a map give an absent dictionary.
/// </summary>
public class MapDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<IDictionary?>
{
    private readonly Func<int, IDictionary> constructor;
    private readonly IMsgPackDeserializer keyDeserializer;
    private readonly IMsgPackDeserializer valueDeserializer;

    public MapDeserializer(Type dictionaryType, IMsgPackDeserializer keyDeserializer, IMsgPackDeserializer valueDeserializer)
    {
        MsgPackTypes.IsDictionary(dictionaryType, out var keyType, out var valueType);
        constructor = Constructor(dictionaryType, keyType, valueType);
        this.keyDeserializer = keyDeserializer;
        this.valueDeserializer = valueDeserializer;
    }

    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual IDictionary? DeserializeValue(byte[] bytes, uint offset, out uint length)
    {
        if (!MsgBinary.IsMap(bytes[offset]))
        {
            MsgBinary.ReadDynamic(bytes, offset, out length);
            return null;
        }
        var count = MsgBinary.ReadMapHeader(bytes, offset, out length);
        var target = constructor(count);
        for (var i = 0; i < count; i++)
        {
            var key = keyDeserializer.Deserialize(bytes, offset + length, out var keyLength);
            length += keyLength;
            var value = valueDeserializer.Deserialize(bytes, offset + length, out var valueLength);
            length += valueLength;
            if (key is not null)
            {
                target[key] = value;
            }
        }
        return target;
    }

    /// <summary>
    /// Makes the target for a count read off the wire: the declared type when it is a concrete
    /// dictionary, else an ordered dictionary. Room is reserved for at most
    /// <see cref="MsgBinary.InitialCapacityLimit"/> entries up front.
    /// </summary>
    private static Func<int, IDictionary> Constructor(Type dictionaryType, Type keyType, Type valueType)
    {
        var type = dictionaryType.IsInterface || dictionaryType.IsAbstract
            ? typeof(OrderedDictionary<,>).MakeGenericType(keyType, valueType)
            : dictionaryType;
        var count = Expression.Parameter(typeof(int), "count");
        var capacity = Expression.Call(typeof(Math), nameof(Math.Min), null, count, Expression.Constant(MsgBinary.InitialCapacityLimit));
        var body = type.GetConstructor([typeof(int)]) is { } withCapacity
            ? Expression.New(withCapacity, capacity)
            : Expression.New(type);
        return Expression.Lambda<Func<int, IDictionary>>(Expression.Convert(body, typeof(IDictionary)), count).Compile();
    }
}
