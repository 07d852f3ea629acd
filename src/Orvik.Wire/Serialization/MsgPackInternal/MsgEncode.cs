using System.Buffers.Binary;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Encoders of single values into a span with room enough, each giving the number of bytes it wrote. The one place
/// that decides the smallest integer forms and the str headers, for the stream writers and the buffer writers alike.
/// </summary>
internal static class MsgEncode
{
    /// <summary>The most bytes a number takes: its type code and eight bytes.</summary>
    public const int MaxNumberLength = 1 + sizeof(ulong);

    /// <summary>The most bytes a str, array or map header takes: its type code and four bytes.</summary>
    public const int MaxHeaderLength = 1 + sizeof(uint);

    /// <summary>The longest list of numbers encoded in one piece; a longer one goes element by element rather than reserving nine bytes each.</summary>
    public const int MaxDirectNumbers = 4096;

    /// <summary>The most bytes a str of <paramref name="chars"/> UTF-16 units takes, its header included.</summary>
    public static int MaxStringLength(int chars) => MaxHeaderLength + chars * 3;

    public static int Unsigned(Span<byte> span, ulong value)
    {
        if (value <= MsgCode.PositiveFixInt)
        {
            span[0] = (byte)value;
            return 1;
        }
        if (value <= byte.MaxValue)
        {
            span[0] = MsgCode.UInt8;
            span[1] = (byte)value;
            return 2;
        }
        if (value <= ushort.MaxValue)
        {
            span[0] = MsgCode.UInt16;
            BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)value);
            return 3;
        }
        if (value <= uint.MaxValue)
        {
            span[0] = MsgCode.UInt32;
            BinaryPrimitives.WriteUInt32BigEndian(span[1..], (uint)value);
            return 5;
        }
        span[0] = MsgCode.UInt64;
        BinaryPrimitives.WriteUInt64BigEndian(span[1..], value);
        return 9;
    }

    public static int Signed(Span<byte> span, long value)
    {
        if (value is >= -32 and <= MsgCode.PositiveFixInt)
        {
            span[0] = (byte)value;
            return 1;
        }
        if (value is >= sbyte.MinValue and <= sbyte.MaxValue)
        {
            span[0] = MsgCode.Int8;
            span[1] = (byte)value;
            return 2;
        }
        if (value is >= short.MinValue and <= short.MaxValue)
        {
            span[0] = MsgCode.Int16;
            BinaryPrimitives.WriteInt16BigEndian(span[1..], (short)value);
            return 3;
        }
        if (value is >= int.MinValue and <= int.MaxValue)
        {
            span[0] = MsgCode.Int32;
            BinaryPrimitives.WriteInt32BigEndian(span[1..], (int)value);
            return 5;
        }
        span[0] = MsgCode.Int64;
        BinaryPrimitives.WriteInt64BigEndian(span[1..], value);
        return 9;
    }

    public static int Float32(Span<byte> span, float value)
    {
        span[0] = MsgCode.Float32;
        BinaryPrimitives.WriteSingleBigEndian(span[1..], value);
        return 1 + sizeof(float);
    }

    public static int Float64(Span<byte> span, double value)
    {
        span[0] = MsgCode.Float64;
        BinaryPrimitives.WriteDoubleBigEndian(span[1..], value);
        return 1 + sizeof(double);
    }

    public static int Boolean(Span<byte> span, bool value)
    {
        span[0] = value ? MsgCode.True : MsgCode.False;
        return 1;
    }

    /// <summary>An array header for <paramref name="count"/> elements.</summary>
    public static int ArrayHeader(Span<byte> span, int count) => ContainerHeader(span, count, MsgCode.FixArray, MsgCode.Array16, MsgCode.Array32);

    /// <summary>An array or map header in its smallest form: the fix form up to 15, then 16 or 32 bits.</summary>
    public static int ContainerHeader(Span<byte> span, int count, byte fix, byte code16, byte code32)
    {
        if (count <= 15)
        {
            span[0] = (byte)(fix | count);
            return 1;
        }
        if (count <= ushort.MaxValue)
        {
            span[0] = code16;
            BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)count);
            return 3;
        }
        span[0] = code32;
        BinaryPrimitives.WriteUInt32BigEndian(span[1..], (uint)count);
        return 5;
    }

    /// <summary>Whether <typeparamref name="T"/> is a number type <see cref="Numbers"/> encodes; the tests fold away for each type.</summary>
    public static bool IsNumber<T>() =>
        typeof(T) == typeof(int) || typeof(T) == typeof(long) || typeof(T) == typeof(double) || typeof(T) == typeof(float);

    /// <summary>The numbers one after another, each in its own form, in a span of nine bytes a number.</summary>
    public static int Numbers<T>(Span<byte> span, ReadOnlySpan<T> items)
    {
        var written = 0;
        foreach (var item in items)
        {
            written += Number(span[written..], item);
        }
        return written;
    }

    private static int Number<T>(Span<byte> span, T item)
    {
        if (typeof(T) == typeof(int))
        {
            return Signed(span, (int)(object)item!);
        }
        if (typeof(T) == typeof(long))
        {
            return Signed(span, (long)(object)item!);
        }
        return typeof(T) == typeof(double) ? Float64(span, (double)(object)item!) : Float32(span, (float)(object)item!);
    }

    /// <summary>
    /// A text as a str of its UTF-8 bytes, in a span of at least <see cref="MaxStringLength"/> bytes. The text is
    /// encoded behind room for the longest header its length can need; a shorter header moves it back once.
    /// </summary>
    public static int String(Span<byte> span, string value)
    {
        var room = HeaderLength(value.Length * 3);
        var count = StringSerializer.UTF8.GetBytes(value, span[room..]);
        var header = HeaderLength(count);
        if (header < room)
        {
            span.Slice(room, count).CopyTo(span[header..]);
        }
        StringHeader(span, count, header);
        return header + count;
    }

    /// <summary>The bytes of the str header for <paramref name="count"/> bytes: fixstr, str8, str16 or str32.</summary>
    public static int HeaderLength(int count) => count <= 31 ? 1 : count <= byte.MaxValue ? 2 : count <= ushort.MaxValue ? 3 : 5;

    private static void StringHeader(Span<byte> span, int count, int length)
    {
        switch (length)
        {
            case 1:
                span[0] = (byte)(MsgCode.FixStr | count);
                break;
            case 2:
                span[0] = MsgCode.Str8;
                span[1] = (byte)count;
                break;
            case 3:
                span[0] = MsgCode.Str16;
                BinaryPrimitives.WriteUInt16BigEndian(span[1..], (ushort)count);
                break;
            default:
                span[0] = MsgCode.Str32;
                BinaryPrimitives.WriteUInt32BigEndian(span[1..], (uint)count);
                break;
        }
    }
}
