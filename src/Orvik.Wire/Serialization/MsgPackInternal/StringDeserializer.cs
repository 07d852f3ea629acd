using System.Globalization;
using System.Text;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Reads any value as text: str values as they are, nil as absent, and every other kind in a
/// text form of its own (numbers in decimal, bytes in hexadecimal, arrays and maps spelled out).
/// It always consumes exactly one value, which makes it the reader of map keys.
/// </summary>
public class StringDeserializer : IMsgPackDeserializer, IMsgPackDeserializer<string?>
{
    public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

    public virtual string? DeserializeValue(byte[] bytes, uint offset, out uint length)
    {
        var code = bytes[offset];
        if (MsgBinary.IsString(code))
        {
            return MsgBinary.ReadString(bytes, offset, out length);
        }

        if (MsgBinary.IsNil(code))
        {
            length = 1;
            return null;
        }
        var text = new StringBuilder();
        Append(text, bytes, offset, out length, 0);
        return text.ToString();
    }

    private static void Append(StringBuilder text, byte[] bytes, uint offset, out uint length, int depth)
    {
        var code = bytes[offset];
        var invariant = CultureInfo.InvariantCulture;
        switch (code)
        {
            case MsgCode.Nil:
                length = 1;
                break;
            case MsgCode.False or MsgCode.True:
                text.Append(MsgBinary.ReadBoolean(bytes, offset, out length) ? "true" : "false");
                break;
            case <= MsgCode.PositiveFixInt or (>= MsgCode.UInt8 and <= MsgCode.UInt64):
                text.Append(invariant, $"{MsgBinary.ReadUnsignedInteger(bytes, offset, out length)}");
                break;
            case >= MsgCode.NegativeFixInt or (>= MsgCode.Int8 and <= MsgCode.Int64):
                text.Append(invariant, $"{MsgBinary.ReadSignedInteger(bytes, offset, out length)}");
                break;
            case MsgCode.Float32 or MsgCode.Float64:
                text.Append(invariant, $"{MsgBinary.ReadNumber(bytes, offset, out length):G15}");
                break;
            case >= MsgCode.FixStr and <= MsgCode.FixStrMax or (>= MsgCode.Str8 and <= MsgCode.Str32):
                text.Append(MsgBinary.ReadString(bytes, offset, out length));
                break;
            case >= MsgCode.Bin8 and <= MsgCode.Bin32:
            {
                var count = MsgBinary.ReadBinaryHeader(bytes, offset, out var header);
                AppendHex(text, bytes, offset + header, count);
                length = header + (uint)count;
                break;
            }
            case >= MsgCode.Ext8 and <= MsgCode.Ext32 or (>= MsgCode.FixExt1 and <= MsgCode.FixExt16):
            {
                var count = MsgBinary.ReadExtHeader(bytes, offset, out var header);
                AppendHex(text, bytes, offset + header, count);
                length = header + (uint)count;
                break;
            }
            case >= MsgCode.FixArray and <= MsgCode.FixArrayMax or MsgCode.Array16 or MsgCode.Array32:
            {
                var inner = MsgBinary.EnterNested(offset, code, depth);
                var count = MsgBinary.ReadArrayHeader(bytes, offset, out length);
                text.Append('[');
                for (var i = 0; i < count; i++)
                {
                    if (i > 0)
                        {
                            text.Append(", ");
                        }

                        Append(text, bytes, offset + length, out var itemLength, inner);
                    length += itemLength;
                }
                text.Append(']');
                break;
            }
            case >= MsgCode.FixMap and <= MsgCode.FixMapMax or MsgCode.Map16 or MsgCode.Map32:
            {
                var inner = MsgBinary.EnterNested(offset, code, depth);
                var count = MsgBinary.ReadMapHeader(bytes, offset, out length);
                text.Append('{');
                for (var i = 0; i < count; i++)
                {
                    if (i > 0)
                        {
                            text.Append(", ");
                        }

                        Append(text, bytes, offset + length, out var keyLength, inner);
                    length += keyLength;
                    text.Append(':');
                    Append(text, bytes, offset + length, out var valueLength, inner);
                    length += valueLength;
                }
                text.Append('}');
                break;
            }
            default:
                throw MsgBinary.CannotRead(offset, code, "");
        }
    }

    private static void AppendHex(StringBuilder text, byte[] bytes, uint start, int count) =>
        text.Append(Convert.ToHexString(bytes, (int)start, count));
}
