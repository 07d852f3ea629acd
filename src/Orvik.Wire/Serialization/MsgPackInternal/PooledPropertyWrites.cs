using System.Runtime.InteropServices;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// A record property's key and value written into the facade's own buffer in one step: one room check, the key's
/// prepared bytes, the value encoded behind them. The record writers compiled for that buffer call these directly.
/// </summary>
internal static class PooledPropertyWrites
{
    // Longer texts go through the text writer, which measures them first rather than reserving three bytes a character.
    private const int MaxDirectChars = 4096;

    public static void Key(PooledByteStream stream, byte[] key) => stream.Write(key);

    public static void Nil(PooledByteStream stream, byte[] key)
    {
        RoomAfter(stream, key, 1)[0] = MsgCode.Nil;
        stream.Advance(1);
    }

    public static void Boolean(PooledByteStream stream, byte[] key, bool value) =>
        stream.Advance(MsgEncode.Boolean(RoomAfter(stream, key, MsgEncode.MaxNumberLength), value));

    public static void Signed(PooledByteStream stream, byte[] key, long value) =>
        stream.Advance(MsgEncode.Signed(RoomAfter(stream, key, MsgEncode.MaxNumberLength), value));

    public static void Unsigned(PooledByteStream stream, byte[] key, ulong value) =>
        stream.Advance(MsgEncode.Unsigned(RoomAfter(stream, key, MsgEncode.MaxNumberLength), value));

    public static void Float32(PooledByteStream stream, byte[] key, float value) =>
        stream.Advance(MsgEncode.Float32(RoomAfter(stream, key, MsgEncode.MaxNumberLength), value));

    public static void Float64(PooledByteStream stream, byte[] key, double value) =>
        stream.Advance(MsgEncode.Float64(RoomAfter(stream, key, MsgEncode.MaxNumberLength), value));

    /// <summary>A text of any length; an absent one is nil.</summary>
    public static void String(PooledByteStream stream, byte[] key, string? value)
    {
        if (value is null)
        {
            Nil(stream, key);
            return;
        }
        if (value.Length > MaxDirectChars)
        {
            Key(stream, key);
            MsgPackSerializer<string>.Serialize(stream, value);
            return;
        }
        stream.Advance(MsgEncode.String(RoomAfter(stream, key, MsgEncode.MaxStringLength(value.Length)), value));
    }

    /// <summary>A list of numbers (see <see cref="MsgEncode.IsNumber"/>) as an array; an absent one is nil.</summary>
    public static void Numbers<T>(PooledByteStream stream, byte[] key, List<T>? list)
    {
        if (list is null)
        {
            Nil(stream, key);
            return;
        }
        var items = CollectionsMarshal.AsSpan(list);
        if (items.Length > MsgEncode.MaxDirectNumbers)
        {
            Key(stream, key);
            MsgPackSerializer<List<T>>.Serialize(stream, list);
            return;
        }
        var room = RoomAfter(stream, key, MsgEncode.MaxHeaderLength + items.Length * MsgEncode.MaxNumberLength);
        var header = MsgEncode.ArrayHeader(room, items.Length);
        stream.Advance(header + MsgEncode.Numbers(room[header..], items));
    }

    /// <summary>Writes the key and gives the room of at least <paramref name="room"/> bytes behind it.</summary>
    private static Span<byte> RoomAfter(PooledByteStream stream, byte[] key, int room)
    {
        var span = stream.GetSpan(key.Length + room);
        key.CopyTo(span);
        stream.Advance(key.Length);
        return span[key.Length..];
    }
}
