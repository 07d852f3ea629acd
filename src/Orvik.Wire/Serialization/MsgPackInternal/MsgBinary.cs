using System.Buffers.Binary;
using System.Globalization;
using System.Text;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Byte-level MessagePack codec. Writers append big-endian numbers and headers to a stream;
/// readers take the whole input, the offset of a value's first byte, and report in
/// <c>length</c> how many bytes they consumed.
/// </summary>
/// <remarks>
/// Counts and lengths read off the wire are checked against the bytes that remain before
/// anything is allocated for them, so a header that claims more than the input holds fails
/// as truncated input (<see cref="IndexOutOfRangeException"/>). Containers nest at most
/// <see cref="MaxDepth"/> deep.
/// </remarks>
public static class MsgBinary
{
    /// <summary>The deepest nesting of arrays and maps that the dynamic and text readers accept.</summary>
    public const int MaxDepth = 100;

    /// <summary>The most elements or entries that a reader reserves room for before reading them.</summary>
    internal const int InitialCapacityLimit = 1024;

    public static void WriteUInt8(Stream stream, byte value) => WriteByte(stream, value);

    public static void WriteInt8(Stream stream, sbyte value) => WriteByte(stream, (byte)value);

    public static void WriteUInt16(Stream stream, ushort value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ushort)];
        BinaryPrimitives.WriteUInt16BigEndian(bytes, value);
        WriteBytes(stream, bytes);
    }

    public static void WriteInt16(Stream stream, short value) => WriteUInt16(stream, (ushort)value);

    public static void WriteUInt32(Stream stream, uint value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(uint)];
        BinaryPrimitives.WriteUInt32BigEndian(bytes, value);
        WriteBytes(stream, bytes);
    }

    public static void WriteInt32(Stream stream, int value) => WriteUInt32(stream, (uint)value);

    public static void WriteUInt64(Stream stream, ulong value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(ulong)];
        BinaryPrimitives.WriteUInt64BigEndian(bytes, value);
        WriteBytes(stream, bytes);
    }

    public static void WriteInt64(Stream stream, long value) => WriteUInt64(stream, (ulong)value);

    public static void WriteFloat32(Stream stream, float value) => WriteUInt32(stream, BitConverter.SingleToUInt32Bits(value));

    public static void WriteFloat64(Stream stream, double value) => WriteUInt64(stream, BitConverter.DoubleToUInt64Bits(value));

    public static void WriteStringHeader(Stream stream, int length)
    {
        if (length < 0)
        {
            throw new InvalidOperationException("WriteStringHeader Error: length < 0");
        }

        if (length <= 31)
        {
            WriteByte(stream, (byte)(MsgCode.FixStr | length));
        }
        else
        {
            WriteLengthHeader(stream, length, MsgCode.Str8, MsgCode.Str16, MsgCode.Str32);
        }
    }

    public static void WriteBinaryHeader(Stream stream, int length)
    {
        if (length < 0)
        {
            throw new InvalidOperationException("WriteBinaryHeader Error: length < 0");
        }

        WriteLengthHeader(stream, length, MsgCode.Bin8, MsgCode.Bin16, MsgCode.Bin32);
    }

    /// <summary>A byte length in the smallest of the 8, 16 and 32-bit forms.</summary>
    private static void WriteLengthHeader(Stream stream, int length, byte code8, byte code16, byte code32)
    {
        if (length <= byte.MaxValue)
        {
            WriteCoded(stream, code8, (uint)length, sizeof(byte));
        }
        else if (length <= ushort.MaxValue)
        {
            WriteCoded(stream, code16, (uint)length, sizeof(ushort));
        }
        else
        {
            WriteCoded(stream, code32, (uint)length, sizeof(uint));
        }
    }

    public static void WriteArrayHeader(Stream stream, int length)
    {
        if (length < 0)
        {
            throw new InvalidOperationException("WriteArrayHeader Error: length < 0");
        }

        WriteContainerHeader(stream, length, MsgCode.FixArray, MsgCode.Array16, MsgCode.Array32);
    }

    public static void WriteMapHeader(Stream stream, int length)
    {
        if (length < 0)
        {
            throw new InvalidOperationException("WriteMapHeader Error: length < 0");
        }

        WriteContainerHeader(stream, length, MsgCode.FixMap, MsgCode.Map16, MsgCode.Map32);
    }

    private static void WriteContainerHeader(Stream stream, int length, byte fix, byte code16, byte code32)
    {
        Span<byte> scratch = stackalloc byte[MsgEncode.MaxHeaderLength];
        Commit(stream, scratch, MsgEncode.ContainerHeader(Room(stream, scratch), length, fix, code16, code32));
    }

    /// <summary>
    /// One byte to <paramref name="stream"/>. The facade's own buffer, a sealed class, is called directly: the writers
    /// call this for nearly every value, and the stream's virtual entry would cost more than the write.
    /// </summary>
    internal static void WriteByte(Stream stream, byte value)
    {
        if (stream is PooledByteStream pooled)
        {
            pooled.WriteByte(value);
        }
        else
        {
            stream.WriteByte(value);
        }
    }

    /// <summary>Bytes to <paramref name="stream"/>, the facade's own buffer directly.</summary>
    internal static void WriteBytes(Stream stream, ReadOnlySpan<byte> bytes)
    {
        if (stream is PooledByteStream pooled)
        {
            pooled.Write(bytes);
        }
        else
        {
            stream.Write(bytes);
        }
    }

    /// <summary>An integer in the smallest form of its signedness.</summary>
    internal static void WriteSigned(Stream stream, long value)
    {
        Span<byte> scratch = stackalloc byte[MsgEncode.MaxNumberLength];
        Commit(stream, scratch, MsgEncode.Signed(Room(stream, scratch), value));
    }

    /// <summary>An unsigned integer in its smallest form.</summary>
    internal static void WriteUnsigned(Stream stream, ulong value)
    {
        Span<byte> scratch = stackalloc byte[MsgEncode.MaxNumberLength];
        Commit(stream, scratch, MsgEncode.Unsigned(Room(stream, scratch), value));
    }

    /// <summary>A float or double, keeping its width.</summary>
    internal static void WriteSingle(Stream stream, float value)
    {
        Span<byte> scratch = stackalloc byte[MsgEncode.MaxNumberLength];
        Commit(stream, scratch, MsgEncode.Float32(Room(stream, scratch), value));
    }

    internal static void WriteDouble(Stream stream, double value)
    {
        Span<byte> scratch = stackalloc byte[MsgEncode.MaxNumberLength];
        Commit(stream, scratch, MsgEncode.Float64(Room(stream, scratch), value));
    }

    /// <summary>Where a value is encoded: straight into the facade's own buffer when it is that, else <paramref name="scratch"/>.</summary>
    private static Span<byte> Room(Stream stream, Span<byte> scratch) =>
        stream is PooledByteStream pooled ? pooled.GetSpan(scratch.Length) : scratch;

    /// <summary>Takes the <paramref name="count"/> bytes encoded where <see cref="Room"/> said.</summary>
    private static void Commit(Stream stream, Span<byte> scratch, int count)
    {
        if (stream is PooledByteStream pooled)
        {
            pooled.Advance(count);
        }
        else
        {
            stream.Write(scratch[..count]);
        }
    }

    /// <summary>A type code followed by the lowest <paramref name="width"/> bytes of <paramref name="value"/>, big-endian, in one write.</summary>
    internal static void WriteCoded(Stream stream, byte code, ulong value, int width)
    {
        Span<byte> bytes = stackalloc byte[1 + sizeof(ulong)];
        bytes[0] = code;
        BinaryPrimitives.WriteUInt64BigEndian(bytes[1..], width == sizeof(ulong) ? value : value << (8 * (sizeof(ulong) - width)));
        WriteBytes(stream, bytes[..(1 + width)]);
    }

    public static byte ReadUInt8(byte[] bytes, long offset) => bytes[Start(bytes, offset, 1)];

    public static ushort ReadUInt16(byte[] bytes, long offset) =>
        BinaryPrimitives.ReadUInt16BigEndian(bytes.AsSpan(Start(bytes, offset, 2)));

    public static uint ReadUInt32(byte[] bytes, long offset) =>
        BinaryPrimitives.ReadUInt32BigEndian(bytes.AsSpan(Start(bytes, offset, 4)));

    public static ulong ReadUInt64(byte[] bytes, long offset) =>
        BinaryPrimitives.ReadUInt64BigEndian(bytes.AsSpan(Start(bytes, offset, 8)));

    public static sbyte ReadInt8(byte[] bytes, long offset) => (sbyte)ReadUInt8(bytes, offset);

    public static short ReadInt16(byte[] bytes, long offset) => (short)ReadUInt16(bytes, offset);

    public static int ReadInt32(byte[] bytes, long offset) => (int)ReadUInt32(bytes, offset);

    public static long ReadInt64(byte[] bytes, long offset) => (long)ReadUInt64(bytes, offset);

    public static float ReadFloat32(byte[] bytes, long offset) => BitConverter.UInt32BitsToSingle(ReadUInt32(bytes, offset));

    public static double ReadFloat64(byte[] bytes, long offset) => BitConverter.UInt64BitsToDouble(ReadUInt64(bytes, offset));

    /// <summary>The array index of a <paramref name="width"/>-byte number at <paramref name="offset"/>.</summary>
    private static int Start(byte[] bytes, long offset, int width)
    {
        var index = checked((int)offset);
        if ((uint)index > (uint)(bytes.Length - width) || bytes.Length < width)
        {
            throw new IndexOutOfRangeException();
        }

        return index;
    }

    public static bool IsNil(byte code) => code == MsgCode.Nil;

    public static bool IsBoolean(byte code) => code is MsgCode.False or MsgCode.True;

    public static bool IsUnsignedInteger(byte code) => code <= MsgCode.PositiveFixInt || code is >= MsgCode.UInt8 and <= MsgCode.UInt64;

    public static bool IsSignedInteger(byte code) =>
        code <= MsgCode.PositiveFixInt || code >= MsgCode.NegativeFixInt || code is >= MsgCode.Int8 and <= MsgCode.Int64;

    public static bool IsNumber(byte code) =>
        code <= MsgCode.PositiveFixInt || code >= MsgCode.NegativeFixInt || code is >= MsgCode.Float32 and <= MsgCode.Int64;

    public static bool IsString(byte code) => code is >= MsgCode.FixStr and <= MsgCode.FixStrMax or >= MsgCode.Str8 and <= MsgCode.Str32;

    public static bool IsBinary(byte code) => code is >= MsgCode.Bin8 and <= MsgCode.Bin32;

    public static bool IsArray(byte code) => code is >= MsgCode.FixArray and <= MsgCode.FixArrayMax or MsgCode.Array16 or MsgCode.Array32;

    public static bool IsMap(byte code) => code is >= MsgCode.FixMap and <= MsgCode.FixMapMax or MsgCode.Map16 or MsgCode.Map32;

    public static bool IsExt(byte code) => code is >= MsgCode.Ext8 and <= MsgCode.Ext32 or >= MsgCode.FixExt1 and <= MsgCode.FixExt16;

    public static bool ReadBoolean(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        length = 1;
        return code switch
        {
            MsgCode.False => false,
            MsgCode.True => true,
            _ => throw CannotRead(offset, code, " as boolean"),
        };
    }

    public static ulong ReadUnsignedInteger(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        switch (code)
        {
            case <= MsgCode.PositiveFixInt:
                length = 1;
                return code;
            case MsgCode.UInt8:
                length = 2;
                return ReadUInt8(bytes, offset + 1L);
            case MsgCode.UInt16:
                length = 3;
                return ReadUInt16(bytes, offset + 1L);
            case MsgCode.UInt32:
                length = 5;
                return ReadUInt32(bytes, offset + 1L);
            case MsgCode.UInt64:
                length = 9;
                return ReadUInt64(bytes, offset + 1L);
            default:
                throw CannotRead(offset, code, " as unsigned integer");
        }
    }

    public static long ReadSignedInteger(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        switch (code)
        {
            case <= MsgCode.PositiveFixInt:
                length = 1;
                return code;
            case >= MsgCode.NegativeFixInt:
                length = 1;
                return (sbyte)code;
            case MsgCode.Int8:
                length = 2;
                return ReadInt8(bytes, offset + 1L);
            case MsgCode.Int16:
                length = 3;
                return ReadInt16(bytes, offset + 1L);
            case MsgCode.Int32:
                length = 5;
                return ReadInt32(bytes, offset + 1L);
            case MsgCode.Int64:
                length = 9;
                return ReadInt64(bytes, offset + 1L);
            default:
                throw CannotRead(offset, code, " as signed integer");
        }
    }

    public static double ReadNumber(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        switch (code)
        {
            case MsgCode.Float64:
                length = 9;
                return ReadFloat64(bytes, offset + 1L);
            case MsgCode.Float32:
                length = 5;
                return ReadFloat32(bytes, offset + 1L);
            case <= MsgCode.PositiveFixInt or (>= MsgCode.UInt8 and <= MsgCode.UInt64):
                return ReadUnsignedInteger(bytes, offset, out length);
            case >= MsgCode.NegativeFixInt or (>= MsgCode.Int8 and <= MsgCode.Int64):
                return ReadSignedInteger(bytes, offset, out length);
            default:
                throw CannotRead(offset, code, " as number");
        }
    }

    public static int ReadStringHeader(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        ulong count;
        switch (code)
        {
            case >= MsgCode.FixStr and <= MsgCode.FixStrMax:
                length = 1;
                count = code & 0x1Fu;
                break;
            case MsgCode.Str8:
                length = 2;
                count = ReadUInt8(bytes, offset + 1L);
                break;
            case MsgCode.Str16:
                length = 3;
                count = ReadUInt16(bytes, offset + 1L);
                break;
            case MsgCode.Str32:
                length = 5;
                count = ReadUInt32(bytes, offset + 1L);
                break;
            default:
                throw CannotRead(offset, code, " as string");
        }
        return Fits(bytes, offset, length, count, 1);
    }

    public static string ReadString(byte[] bytes, uint offset, out uint length)
    {
        var count = ReadStringHeader(bytes, offset, out var header);
        length = header + (uint)count;
        return Encoding.UTF8.GetString(bytes, (int)(offset + header), count);
    }

    public static int ReadBinaryHeader(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        ulong count;
        switch (code)
        {
            case MsgCode.Bin8:
                length = 2;
                count = ReadUInt8(bytes, offset + 1L);
                break;
            case MsgCode.Bin16:
                length = 3;
                count = ReadUInt16(bytes, offset + 1L);
                break;
            case MsgCode.Bin32:
                length = 5;
                count = ReadUInt32(bytes, offset + 1L);
                break;
            default:
                throw CannotRead(offset, code, " as binary");
        }
        return Fits(bytes, offset, length, count, 1);
    }

    public static byte[] ReadBinary(byte[] bytes, uint offset, out uint length)
    {
        var count = ReadBinaryHeader(bytes, offset, out var header);
        length = header + (uint)count;
        return bytes.AsSpan((int)(offset + header), count).ToArray();
    }

    public static int ReadArrayHeader(byte[] bytes, uint offset, out uint length) =>
        ReadContainerHeader(bytes, offset, MsgCode.FixArray, MsgCode.FixArrayMax, MsgCode.Array16, MsgCode.Array32, " as array", 1, out length);

    public static int ReadMapHeader(byte[] bytes, uint offset, out uint length) =>
        ReadContainerHeader(bytes, offset, MsgCode.FixMap, MsgCode.FixMapMax, MsgCode.Map16, MsgCode.Map32, " as map", 2, out length);

    /// <summary>An array or map header: its fix form, 16-bit and 32-bit counts; each entry needs at least <paramref name="bytesPerEntry"/> bytes.</summary>
    private static int ReadContainerHeader(
        byte[] bytes, uint offset, byte fixMin, byte fixMax, byte code16, byte code32, string what, uint bytesPerEntry, out uint length)
    {
        var code = bytes[offset];
        ulong count;
        if (code >= fixMin && code <= fixMax)
        {
            length = 1;
            count = code & 0x0Fu;
        }
        else if (code == code16)
        {
            length = 3;
            count = ReadUInt16(bytes, offset + 1L);
        }
        else if (code == code32)
        {
            length = 5;
            count = ReadUInt32(bytes, offset + 1L);
        }
        else
        {
            throw CannotRead(offset, code, what);
        }
        return Fits(bytes, offset, length, count, bytesPerEntry);
    }

    public static int ReadExtHeader(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        ulong count;
        switch (code)
        {
            case MsgCode.Ext8:
                length = 2;
                count = ReadUInt8(bytes, offset + 1L) + 1UL;
                break;
            case MsgCode.Ext16:
                length = 3;
                count = ReadUInt16(bytes, offset + 1L) + 1UL;
                break;
            case MsgCode.Ext32:
                length = 5;
                count = ReadUInt32(bytes, offset + 1L) + 1UL;
                break;
            case >= MsgCode.FixExt1 and <= MsgCode.FixExt16:
                length = 1;
                count = (1UL << (code - MsgCode.FixExt1)) + 1;
                break;
            default:
                throw CannotRead(offset, code, " as ext");
        }
        return Fits(bytes, offset, length, count, 1);
    }

    /// <summary>
    /// The count of a header, once it is clear that the input after the header can hold
    /// <paramref name="count"/> items of at least <paramref name="minItemSize"/> bytes each.
    /// </summary>
    private static int Fits(byte[] bytes, uint offset, uint header, ulong count, uint minItemSize)
    {
        var remaining = (ulong)bytes.Length - Math.Min((ulong)bytes.Length, (ulong)offset + header);
        if (count * minItemSize > remaining)
        {
            throw new IndexOutOfRangeException();
        }

        return (int)count;
    }

    /// <summary>Reads one value of any kind into the dynamic model; also the way a value is skipped.</summary>
    public static object? ReadDynamic(byte[] bytes, uint offset, out uint length) => ReadDynamic(bytes, offset, out length, 0);

    private static object? ReadDynamic(byte[] bytes, uint offset, out uint length, int depth)
    {
        var code = bytes[offset];
        switch (code)
        {
            case MsgCode.Nil:
                length = 1;
                return null;
            case MsgCode.False or MsgCode.True:
                return ReadBoolean(bytes, offset, out length);
            case <= MsgCode.PositiveFixInt or (>= MsgCode.UInt8 and <= MsgCode.UInt64):
                return ReadUnsignedInteger(bytes, offset, out length);
            case >= MsgCode.NegativeFixInt or (>= MsgCode.Int8 and <= MsgCode.Int64):
                return ReadSignedInteger(bytes, offset, out length);
            case MsgCode.Float32 or MsgCode.Float64:
                return ReadNumber(bytes, offset, out length);
            case >= MsgCode.FixStr and <= MsgCode.FixStrMax or (>= MsgCode.Str8 and <= MsgCode.Str32):
                return ReadString(bytes, offset, out length);
            case >= MsgCode.Bin8 and <= MsgCode.Bin32:
                return ReadBinary(bytes, offset, out length);
            case >= MsgCode.FixArray and <= MsgCode.FixArrayMax or MsgCode.Array16 or MsgCode.Array32:
                return ReadDynamicList(bytes, offset, out length, EnterNested(offset, code, depth));
            case >= MsgCode.FixMap and <= MsgCode.FixMapMax or MsgCode.Map16 or MsgCode.Map32:
                return ReadDynamicMap(bytes, offset, out length, EnterNested(offset, code, depth));
            case >= MsgCode.Ext8 and <= MsgCode.Ext32 or (>= MsgCode.FixExt1 and <= MsgCode.FixExt16):
            {
                var count = ReadExtHeader(bytes, offset, out var header);
                length = header + (uint)count;
                return bytes.AsSpan((int)(offset + header), count).ToArray();
            }
            default:
                throw CannotRead(offset, code, "");
        }
    }

    private static List<object?> ReadDynamicList(byte[] bytes, uint offset, out uint length, int depth)
    {
        var count = ReadArrayHeader(bytes, offset, out length);
        var list = new List<object?>(Math.Min(count, InitialCapacityLimit));
        for (var i = 0; i < count; i++)
        {
            list.Add(ReadDynamic(bytes, offset + length, out var itemLength, depth));
            length += itemLength;
        }
        return list;
    }

    private static OrderedDictionary<object, object?> ReadDynamicMap(byte[] bytes, uint offset, out uint length, int depth)
    {
        var count = ReadMapHeader(bytes, offset, out length);
        var map = new OrderedDictionary<object, object?>(Math.Min(count, InitialCapacityLimit));
        for (var i = 0; i < count; i++)
        {
            var key = ReadDynamic(bytes, offset + length, out var keyLength, depth);
            length += keyLength;
            var value = ReadDynamic(bytes, offset + length, out var valueLength, depth);
            length += valueLength;
            if (key is not null)
            {
                map[key] = value;
            }
        }
        return map;
    }

    /// <summary>The nesting depth inside a container that starts at <paramref name="offset"/>; fails past <see cref="MaxDepth"/>.</summary>
    internal static int EnterNested(uint offset, byte code, int depth) =>
        depth < MaxDepth ? depth + 1 : throw CannotRead(offset, code, "");

    internal static InvalidOperationException CannotRead(uint offset, byte code, string asWhat) =>
        new(string.Format(CultureInfo.InvariantCulture, "index:{0} code:0x{1:x2} cannot read{2}.", offset, code, asWhat));
}
