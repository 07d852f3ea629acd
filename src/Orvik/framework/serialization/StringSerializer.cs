using System.Buffers;
using System.Text;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a text as a str value of its UTF-8 bytes, an absent one as nil.</summary>
public class StringSerializer : IMsgPackSerializer, IMsgPackSerializer<string?>
{
    public static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false);

    private const int StackChars = 256;

    // The str header of up to StackChars × 3 bytes: fixstr, str8 or str16.
    private const int HeaderRoom = 3;

    /// <summary>A value that is not a text is written as nil.</summary>
    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, value as string);

    public virtual void SerializeValue(Stream stream, string? value)
    {
        if (value is null)
        {
            MsgBinary.WriteByte(stream, MsgCode.Nil);
            return;
        }
        if (value.Length <= StackChars)
        {
            // A UTF-16 unit never takes more than three UTF-8 bytes. The text is encoded behind room for the longest
            // header this length can need, and header and text go out in one write.
            Span<byte> buffer = stackalloc byte[HeaderRoom + value.Length * 3];
            var count = UTF8.GetBytes(value, buffer[HeaderRoom..]);
            var start = HeaderRoom - HeaderLength(count);
            WriteHeader(buffer[start..HeaderRoom], count);
            MsgBinary.WriteBytes(stream, buffer[start..(HeaderRoom + count)]);
            return;
        }
        var rented = ArrayPool<byte>.Shared.Rent(UTF8.GetByteCount(value));
        try
        {
            Write(stream, rented.AsSpan(0, UTF8.GetBytes(value, rented)));
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(rented);
        }
    }

    private static int HeaderLength(int count) => count <= 31 ? 1 : count <= byte.MaxValue ? 2 : 3;

    private static void WriteHeader(Span<byte> header, int count)
    {
        switch (header.Length)
        {
            case 1:
                header[0] = (byte)(MsgCode.FixStr | count);
                break;
            case 2:
                header[0] = MsgCode.Str8;
                header[1] = (byte)count;
                break;
            default:
                header[0] = MsgCode.Str16;
                System.Buffers.Binary.BinaryPrimitives.WriteUInt16BigEndian(header[1..], (ushort)count);
                break;
        }
    }

    private static void Write(Stream stream, ReadOnlySpan<byte> utf8)
    {
        MsgBinary.WriteStringHeader(stream, utf8.Length);
        MsgBinary.WriteBytes(stream, utf8);
    }
}
