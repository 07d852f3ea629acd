using System.Globalization;
using System.Numerics;

namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Lenient readers of bool, the integers, float and double and their nullable forms: every
/// numeric form fits every numeric target, text is parsed, and anything else is skipped whole
/// and read as 0 or false.
/// </summary>
public static class PrimitiveDeserializer
{
    public abstract class DeserializerBase<T> : IMsgPackDeserializer, IMsgPackDeserializer<T>
    {
        public virtual object? Deserialize(byte[] bytes, uint offset, out uint length) => DeserializeValue(bytes, offset, out length);

        public abstract T DeserializeValue(byte[] bytes, uint offset, out uint length);
    }

    public sealed class Boolean : DeserializerBase<bool>
    {
        public override bool DeserializeValue(byte[] bytes, uint offset, out uint length)
        {
            if (MsgBinary.IsBoolean(bytes[offset]))
            {
                return MsgBinary.ReadBoolean(bytes, offset, out length);
            }

            MsgBinary.ReadDynamic(bytes, offset, out length);
            return false;
        }
    }

    public sealed class UInt8 : DeserializerBase<byte>
    {
        public override byte DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadNarrowInteger<byte>(bytes, offset, out length);
    }

    public sealed class UInt16 : DeserializerBase<ushort>
    {
        public override ushort DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadNarrowInteger<ushort>(bytes, offset, out length);
    }

    public sealed class UInt32 : DeserializerBase<uint>
    {
        public override uint DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadWideInteger<uint>(bytes, offset, out length);
    }

    public sealed class UInt64 : DeserializerBase<ulong>
    {
        public override ulong DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadWideInteger<ulong>(bytes, offset, out length);
    }

    public sealed class Int8 : DeserializerBase<sbyte>
    {
        public override sbyte DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadNarrowInteger<sbyte>(bytes, offset, out length);
    }

    public sealed class Int16 : DeserializerBase<short>
    {
        public override short DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadNarrowInteger<short>(bytes, offset, out length);
    }

    public sealed class Int32 : DeserializerBase<int>
    {
        public override int DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadNarrowInteger<int>(bytes, offset, out length);
    }

    public sealed class Int64 : DeserializerBase<long>
    {
        public override long DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadWideInteger<long>(bytes, offset, out length);
    }

    public sealed class Float32 : DeserializerBase<float>
    {
        public override float DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadFloat<float>(bytes, offset, out length);
    }

    public sealed class Float64 : DeserializerBase<double>
    {
        public override double DeserializeValue(byte[] bytes, uint offset, out uint length) => ReadFloat<double>(bytes, offset, out length);
    }

    public sealed class Nullable<T> : DeserializerBase<T?> where T : struct
    {
        public override T? DeserializeValue(byte[] bytes, uint offset, out uint length)
        {
            if (MsgBinary.IsNil(bytes[offset]))
            {
                length = 1;
                return null;
            }
            return MsgPackDeserializer<T>.Deserialize(bytes, offset, out length);
        }
    }

    /// <summary>An integer target of at most 32 bits: a float saturates at the signed 32-bit limits, then keeps its low bits.</summary>
    private static T ReadNarrowInteger<T>(byte[] bytes, uint offset, out uint length) where T : IBinaryInteger<T>
    {
        if (TryReadInteger(bytes, offset, out length, out T value))
        {
            return value;
        }

        var code = bytes[offset];
        if (code is MsgCode.Float32 or MsgCode.Float64)
        {
            return T.CreateTruncating(int.CreateSaturating(MsgBinary.ReadNumber(bytes, offset, out length)));
        }

        return ReadOther<T>(bytes, offset, out length);
    }

    /// <summary>A 32-bit unsigned or 64-bit integer target: a float saturates at the target's own limits.</summary>
    private static T ReadWideInteger<T>(byte[] bytes, uint offset, out uint length) where T : IBinaryInteger<T>
    {
        if (TryReadInteger(bytes, offset, out length, out T value))
        {
            return value;
        }

        var code = bytes[offset];
        if (code is MsgCode.Float32 or MsgCode.Float64)
        {
            return T.CreateSaturating(MsgBinary.ReadNumber(bytes, offset, out length));
        }

        return ReadOther<T>(bytes, offset, out length);
    }

    /// <summary>Any integer form, kept to the target's low bits.</summary>
    private static bool TryReadInteger<T>(byte[] bytes, uint offset, out uint length, out T value) where T : IBinaryInteger<T>
    {
        var code = bytes[offset];
        if (MsgBinary.IsUnsignedInteger(code))
        {
            value = T.CreateTruncating(MsgBinary.ReadUnsignedInteger(bytes, offset, out length));
            return true;
        }
        if (MsgBinary.IsSignedInteger(code))
        {
            value = T.CreateTruncating(MsgBinary.ReadSignedInteger(bytes, offset, out length));
            return true;
        }
        length = 0;
        value = T.Zero;
        return false;
    }

    /// <summary>A text parsed as an integer of the target type, anything else skipped; 0 unless the text parses and fits.</summary>
    private static T ReadOther<T>(byte[] bytes, uint offset, out uint length) where T : IBinaryInteger<T>
    {
        if (MsgBinary.IsString(bytes[offset]))
        {
            var text = MsgBinary.ReadString(bytes, offset, out length);
            return !HasNul(text) && T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : T.Zero;
        }
        MsgBinary.ReadDynamic(bytes, offset, out length);
        return T.Zero;
    }

    private static T ReadFloat<T>(byte[] bytes, uint offset, out uint length) where T : IBinaryFloatingPointIeee754<T>
    {
        var code = bytes[offset];
        if (MsgBinary.IsNumber(code))
        {
            return T.CreateTruncating(MsgBinary.ReadNumber(bytes, offset, out length));
        }

        if (MsgBinary.IsString(code))
        {
            // A text that overflows the target, or names an infinity or NaN, is no number of it.
            var text = MsgBinary.ReadString(bytes, offset, out length);
            return !HasNul(text) && T.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var parsed) && T.IsFinite(parsed) ? parsed : T.Zero;
        }
        MsgBinary.ReadDynamic(bytes, offset, out length);
        return T.Zero;
    }

    /// <summary>The number parsers let trailing NUL characters pass as if they were white space; they are not.</summary>
    private static bool HasNul(string text) => text.Contains('\0');
}
