using System.Buffers.Binary;
using System.Text;

namespace Orvik.SocketAPI;

/// <summary>
/// Packet bodies: fields back to back, big-endian, with no tags or padding between them. A read past the end gives
/// zero for every missing byte; the cursor <see cref="Offset"/> serves reading and writing.
/// </summary>
public sealed class PacketDataStream : IDisposable
{
    /// <summary>The longest text a counted string field carries.</summary>
    public const int MaxCountedStringBytes = ushort.MaxValue;

    private readonly MemoryStream stream;

    public PacketDataStream() => stream = new MemoryStream();

    public PacketDataStream(byte[] data)
        : this(data.Length) => SetBinaryData(data);

    public PacketDataStream(int capacity) => stream = new MemoryStream(capacity);

    public bool IsLittleEndian { get; } = BitConverter.IsLittleEndian;

    public int Offset { get; private set; }

    /// <summary>How many bytes the stream holds.</summary>
    public long Length => stream.Length;

    /// <summary>The bytes written so far.</summary>
    public byte[] ToArray() => stream.ToArray();

    /// <summary>Replaces the content with the first <paramref name="length"/> bytes of <paramref name="data"/> (all with −1) and rewinds.</summary>
    public void SetBinaryData(byte[] data, int length = -1)
    {
        ArgumentNullException.ThrowIfNull(data);
        ClearStream();
        stream.Write(data, 0, length == -1 ? data.Length : length);
        stream.Position = 0;
        Offset = 0;
    }

    public void ClearStream()
    {
        Array.Clear(stream.GetBuffer());
        stream.Position = 0;
        stream.SetLength(0);
        Offset = 0;
    }

    /// <summary>Writes <paramref name="size"/> bytes at the cursor, reversing <paramref name="data"/> in place first when asked on a little-endian host.</summary>
    public void Write(byte[] data, int size, bool doReverse)
    {
        if (doReverse && IsLittleEndian)
        {
            Array.Reverse(data);
        }
        stream.Position = Offset;
        stream.Write(data, 0, size);
        Offset += size;
    }

    /// <summary>Reads <paramref name="size"/> bytes at the cursor; the cursor moves by <paramref name="size"/> even past the end.</summary>
    public void Read(ref byte[] data, int size, bool doReverse)
    {
        Array.Clear(data, 0, size);
        var available = (int)Math.Clamp(stream.Length - Offset, 0, size);
        if (available > 0)
        {
            Array.Copy(stream.GetBuffer(), Offset, data, 0, available);
        }
        Offset += size;
        if (doReverse && IsLittleEndian)
        {
            Array.Reverse(data, 0, size);
        }
    }

    public void WriteBool(bool value) => WriteByte(value ? (byte)1 : (byte)0);

    public bool ReadBool() => ReadByte() != 0;

    public void WriteByte(byte value) => Write([value], 1, doReverse: false);

    /// <summary>The byte at the cursor; 0 past the end.</summary>
    public byte ReadByte() => ReadBytes(1)[0];

    public void WriteShort(short value) => WriteBigEndian(2, span => BinaryPrimitives.WriteInt16BigEndian(span, value));

    public short ReadShort() => BinaryPrimitives.ReadInt16BigEndian(ReadBytes(2));

    public void WriteUShort(ushort value) => WriteBigEndian(2, span => BinaryPrimitives.WriteUInt16BigEndian(span, value));

    public ushort ReadUShort() => BinaryPrimitives.ReadUInt16BigEndian(ReadBytes(2));

    public void WriteInt(int value) => WriteBigEndian(4, span => BinaryPrimitives.WriteInt32BigEndian(span, value));

    public int ReadInt() => BinaryPrimitives.ReadInt32BigEndian(ReadBytes(4));

    public void WriteUInt(uint value) => WriteBigEndian(4, span => BinaryPrimitives.WriteUInt32BigEndian(span, value));

    public uint ReadUInt() => BinaryPrimitives.ReadUInt32BigEndian(ReadBytes(4));

    public void WriteLong(long value) => WriteBigEndian(8, span => BinaryPrimitives.WriteInt64BigEndian(span, value));

    public long ReadLong() => BinaryPrimitives.ReadInt64BigEndian(ReadBytes(8));

    public void WriteULong(ulong value) => WriteBigEndian(8, span => BinaryPrimitives.WriteUInt64BigEndian(span, value));

    public ulong ReadULong() => BinaryPrimitives.ReadUInt64BigEndian(ReadBytes(8));

    public void WriteFloat(float value) => WriteBigEndian(4, span => BinaryPrimitives.WriteSingleBigEndian(span, value));

    public float ReadFloat() => BinaryPrimitives.ReadSingleBigEndian(ReadBytes(4));

    public void WriteDouble(double value) => WriteBigEndian(8, span => BinaryPrimitives.WriteDoubleBigEndian(span, value));

    public double ReadDouble() => BinaryPrimitives.ReadDoubleBigEndian(ReadBytes(8));

    /// <summary>
    /// With a width of 0 or more: the UTF-8 bytes padded with zeros or cut to the width (a cut may split a character).
    /// With −1: a 32-bit byte count, then the bytes; a text of more than 65535 bytes is refused, since the peer keeps
    /// only the count's low 16 bits and would read the rest as the next fields.
    /// </summary>
    public void WriteString(string value, int width)
    {
        var bytes = Encoding.UTF8.GetBytes(value ?? string.Empty);
        if (width < 0)
        {
            if (bytes.Length > MaxCountedStringBytes)
            {
                throw new ArgumentOutOfRangeException(nameof(value), $"a counted string of {bytes.Length} bytes is over the {MaxCountedStringBytes} a packet can carry");
            }
            WriteInt(bytes.Length);
            Write(bytes, bytes.Length, doReverse: false);
            return;
        }
        var field = new byte[width];
        Array.Copy(bytes, field, Math.Min(bytes.Length, width));
        Write(field, width, doReverse: false);
    }

    /// <summary>A string field of the given width (−1: counted), without leading or trailing NUL characters.</summary>
    public string ReadString(int width)
    {
        var count = width < 0 ? Math.Max(ReadInt(), 0) : width;
        // Bytes past the end read as NULs, which are stripped: only the bytes that are there need reading.
        var present = (int)Math.Clamp(stream.Length - Offset, 0, count);
        var text = present > 0 ? Encoding.UTF8.GetString(stream.GetBuffer(), Offset, present) : string.Empty;
        Offset += count;
        return text.Trim('\0');
    }

    /// <summary>The first <paramref name="length"/> bytes of <paramref name="data"/>, behind their count when <paramref name="isWriteLength"/>.</summary>
    public void WriteByteArray(byte[] data, int length, bool isWriteLength)
    {
        if (isWriteLength)
        {
            WriteInt(length);
        }
        Write(data, length, doReverse: false);
    }

    public byte[] ReadByteArray() => ReadBytes(ReadCount(1));

    public void WriteIntArray(int[] data, int length, bool isWriteLength)
    {
        if (isWriteLength)
        {
            WriteInt(length);
        }
        foreach (var value in data)
        {
            WriteInt(value);
        }
    }

    public int[] ReadIntArray()
    {
        var values = new int[ReadCount(4)];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ReadInt();
        }
        return values;
    }

    public void WriteStringArray(string[] data, int length, bool isWriteLength)
    {
        if (isWriteLength)
        {
            WriteInt(length);
        }
        foreach (var value in data)
        {
            WriteString(value, -1);
        }
    }

    public string[] ReadStringArray()
    {
        var values = new string[ReadCount(4)];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = ReadString(-1);
        }
        return values;
    }

    public void Dispose() => stream.Dispose();

    /// <summary>
    /// An element count from the peer, refused when negative or when the bytes left cannot hold that many elements of
    /// at least <paramref name="elementSize"/> bytes, so a hostile count never allocates more than the packet holds.
    /// </summary>
    private int ReadCount(int elementSize)
    {
        var count = ReadInt();
        var left = Math.Max(stream.Length - Offset, 0);
        if (count < 0 || (long)count * elementSize > left)
        {
            throw new InvalidDataException($"an array count of {count} does not fit the {left} bytes left in the packet");
        }
        return count;
    }

    private byte[] ReadBytes(int size)
    {
        var data = new byte[size];
        Read(ref data, size, doReverse: false);
        return data;
    }

    private void WriteBigEndian(int size, SpanAction write)
    {
        Span<byte> bytes = stackalloc byte[8];
        write(bytes[..size]);
        stream.Position = Offset;
        stream.Write(bytes[..size]);
        Offset += size;
    }

    private delegate void SpanAction(Span<byte> span);
}
