namespace Orvik.Serialization.MsgPackInternal;

/// <summary>
/// Writers of bool, the integers, float and double and their nullable forms. Integers take the
/// smallest form of their own signedness; floats keep their width.
/// </summary>
public static class PrimitiveSerializer
{
    public abstract class SerializerBase<T> : IMsgPackSerializer, IMsgPackSerializer<T>
    {
        /// <summary>Unboxes the value (an enum is taken as its underlying integer) and writes it.</summary>
        public virtual void Serialize(Stream stream, object? value) => SerializeValue(stream, (T)value!);

        public abstract void SerializeValue(Stream stream, T value);
    }

    public sealed class Boolean : SerializerBase<bool>
    {
        public override void SerializeValue(Stream stream, bool value) => MsgBinary.WriteByte(stream, value ? MsgCode.True : MsgCode.False);
    }

    public sealed class UInt8 : SerializerBase<byte>
    {
        public override void SerializeValue(Stream stream, byte value) => WriteUnsigned(stream, value);
    }

    public sealed class UInt16 : SerializerBase<ushort>
    {
        public override void SerializeValue(Stream stream, ushort value) => WriteUnsigned(stream, value);
    }

    public sealed class UInt32 : SerializerBase<uint>
    {
        public override void SerializeValue(Stream stream, uint value) => WriteUnsigned(stream, value);
    }

    public sealed class UInt64 : SerializerBase<ulong>
    {
        public override void SerializeValue(Stream stream, ulong value) => WriteUnsigned(stream, value);
    }

    public sealed class Int8 : SerializerBase<sbyte>
    {
        public override void SerializeValue(Stream stream, sbyte value) => WriteSigned(stream, value);
    }

    public sealed class Int16 : SerializerBase<short>
    {
        public override void SerializeValue(Stream stream, short value) => WriteSigned(stream, value);
    }

    public sealed class Int32 : SerializerBase<int>
    {
        public override void SerializeValue(Stream stream, int value) => WriteSigned(stream, value);
    }

    public sealed class Int64 : SerializerBase<long>
    {
        public override void SerializeValue(Stream stream, long value) => WriteSigned(stream, value);
    }

    public sealed class Float32 : SerializerBase<float>
    {
        public override void SerializeValue(Stream stream, float value)
        {
            MsgBinary.WriteCoded(stream, MsgCode.Float32, BitConverter.SingleToUInt32Bits(value), sizeof(float));
        }
    }

    public sealed class Float64 : SerializerBase<double>
    {
        public override void SerializeValue(Stream stream, double value)
        {
            MsgBinary.WriteCoded(stream, MsgCode.Float64, BitConverter.DoubleToUInt64Bits(value), sizeof(double));
        }
    }

    public sealed class Nullable<T> : SerializerBase<T?> where T : struct
    {
        public override void SerializeValue(Stream stream, T? value)
        {
            if (value.HasValue)
            {
                MsgPackSerializer<T>.Serialize(stream, value.GetValueOrDefault());
            }
            else
            {
                MsgBinary.WriteByte(stream, MsgCode.Nil);
            }
        }
    }

    private static void WriteUnsigned(Stream stream, ulong value)
    {
        if (value <= MsgCode.PositiveFixInt)
        {
            MsgBinary.WriteByte(stream, (byte)value);
        }
        else if (value <= byte.MaxValue)
        {
            MsgBinary.WriteCoded(stream, MsgCode.UInt8, value, sizeof(byte));
        }
        else if (value <= ushort.MaxValue)
        {
            MsgBinary.WriteCoded(stream, MsgCode.UInt16, value, sizeof(ushort));
        }
        else if (value <= uint.MaxValue)
        {
            MsgBinary.WriteCoded(stream, MsgCode.UInt32, value, sizeof(uint));
        }
        else
        {
            MsgBinary.WriteCoded(stream, MsgCode.UInt64, value, sizeof(ulong));
        }
    }

    private static void WriteSigned(Stream stream, long value)
    {
        if (value is >= -32 and <= MsgCode.PositiveFixInt)
        {
            MsgBinary.WriteByte(stream, (byte)value);
        }
        else if (value is >= sbyte.MinValue and <= sbyte.MaxValue)
        {
            MsgBinary.WriteCoded(stream, MsgCode.Int8, (byte)value, sizeof(byte));
        }
        else if (value is >= short.MinValue and <= short.MaxValue)
        {
            MsgBinary.WriteCoded(stream, MsgCode.Int16, (ushort)value, sizeof(ushort));
        }
        else if (value is >= int.MinValue and <= int.MaxValue)
        {
            MsgBinary.WriteCoded(stream, MsgCode.Int32, (uint)value, sizeof(uint));
        }
        else
        {
            MsgBinary.WriteCoded(stream, MsgCode.Int64, (ulong)value, sizeof(ulong));
        }
    }
}
