using System.Collections;
using System.Linq.Expressions;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Reads an array into a fixed-length array of the element type, or for any other list type into
/// a new list of that type (a growable list where it is an interface); nil and every kind other
/// than an array give an absent list.
/// </summary>
public class ArrayDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<IList?>
{
    private readonly Func<int, IList> constructor;
    private readonly IMsgPackDeserializer itemDeserializer;
    private readonly ListReader? typedReader;

    public ArrayDeserializer(Type listType, Type elementType, IMsgPackDeserializer itemDeserializer)
    {
        constructor = Constructor(listType, elementType);
        this.itemDeserializer = itemDeserializer;
        typedReader = ListReader.For(listType, elementType, itemDeserializer);
    }

    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual IList? DeserializeValue(byte[] bytes, uint offset, out uint length)
    {
        if (!MsgBinary.IsArray(bytes[offset]))
        {
            MsgBinary.ReadDynamic(bytes, offset, out length);
            return null;
        }
        var count = MsgBinary.ReadArrayHeader(bytes, offset, out length);
        if (typedReader is not null)
        {
            return typedReader.Read(bytes, offset, count, ref length);
        }
        var target = constructor(count);
        var fixedLength = target.IsFixedSize;
        for (var i = 0; i < count; i++)
        {
            var item = itemDeserializer.Deserialize(bytes, offset + length, out var itemLength);
            length += itemLength;
            if (fixedLength)
            {
                target[i] = item;
            }
            else
            {
                target.Add(item);
            }
        }
        return target;
    }

    /// <summary>
    /// Makes the target for a count read off the wire: the declared type when it is a concrete list
    /// that can be made empty, else a growable list of the element type. Room is reserved for at most
    /// <see cref="MsgBinary.InitialCapacityLimit"/> elements up front; the list grows as elements arrive.
    /// </summary>
    private static Func<int, IList> Constructor(Type listType, Type elementType)
    {
        var count = Expression.Parameter(typeof(int), "count");
        var capacity = Expression.Call(typeof(Math), nameof(Math.Min), null, count, Expression.Constant(MsgBinary.InitialCapacityLimit));
        var growable = listType.IsInterface || listType.IsAbstract || listType.IsValueType ? null : listType;
        Expression body = listType.IsArray
            ? Expression.NewArrayBounds(elementType, count)
            : growable?.GetConstructor([typeof(int)]) is { } withCapacity
                ? Expression.New(withCapacity, capacity)
                : growable?.GetConstructor(Type.EmptyTypes) is { } empty
                    ? Expression.New(empty)
                    : Expression.New(typeof(List<>).MakeGenericType(elementType).GetConstructor([typeof(int)])!, capacity);
        return Expression.Lambda<Func<int, IList>>(Expression.Convert(body, typeof(IList)), count).Compile();
    }
}
