using System.Buffers;
using System.Text;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>Writes a text as a str value of its UTF-8 bytes, an absent one as nil.</summary>
public class StringSerializer : IMsgPackSerializer, IMsgPackSerializer<string?>
{
    public static readonly UTF8Encoding UTF8 = new(encoderShouldEmitUTF8Identifier: false);

    /// <summary>The longest text encoded in one piece; a longer one is measured first.</summary>
    private const int StackChars = 256;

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
            // Header and text go out in one write, encoded straight into the facade's own buffer when it is that.
            if (stream is PooledByteStream pooled)
            {
                pooled.Advance(MsgEncode.String(pooled.GetSpan(MsgEncode.MaxStringLength(value.Length)), value));
                return;
            }
            Span<byte> buffer = stackalloc byte[MsgEncode.MaxStringLength(value.Length)];
            stream.Write(buffer[..MsgEncode.String(buffer, value)]);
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
        MsgBinary.WriteBytes(stream, utf8);
    }
}
