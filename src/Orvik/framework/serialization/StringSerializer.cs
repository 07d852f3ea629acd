using System.Buffers;
using System.Text;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a text as a str value of its UTF-8 bytes, an absent one as nil.</summary>
public class StringSerializer : IMsgPackSerializer, IMsgPackSerializer<string?>
{
    public static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false);

    private const int StackChars = 256;

    /// <summary>A value that is not a text is written as nil.</summary>
    public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, value as string);

    public virtual void SerializeValue(Stream stream, string? value)
    {
        if (value is null)
        {
            stream.WriteByte(MsgCode.Nil);
            return;
        }
        if (value.Length <= StackChars)
        {
            // A UTF-16 unit never takes more than three UTF-8 bytes.
            Span<byte> buffer = stackalloc byte[value.Length * 3];
            Write(stream, buffer[..UTF8.GetBytes(value, buffer)]);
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

    private static void Write(Stream stream, ReadOnlySpan<byte> utf8)
    {
        MsgBinary.WriteStringHeader(stream, utf8.Length);
        stream.Write(utf8);
    }
}
