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
        public override void SerializeValue(Stream stream, bool value) => stream.WriteByte(value ? MsgCode.True : MsgCode.False);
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
            stream.WriteByte(MsgCode.Float32);
            MsgBinary.WriteFloat32(stream, value);
        }
    }

    public sealed class Float64 : SerializerBase<double>
    {
        public override void SerializeValue(Stream stream, double value)
        {
            stream.WriteByte(MsgCode.Float64);
            MsgBinary.WriteFloat64(stream, value);
        }
    }

    public sealed class Nullable<T> : SerializerBase<T?> where T : struct
    {
        public override void SerializeValue(Stream stream, T? value)
        {
            if (value.HasValue)
                MsgPackSerializer<T>.Serialize(stream, value.GetValueOrDefault());
            else
                stream.WriteByte(MsgCode.Nil);
        }
    }

    private static void WriteUnsigned(Stream stream, ulong value)
    {
        if (value <= MsgCode.PositiveFixInt)
        {
            stream.WriteByte((byte)value);
        }
        else if (value <= byte.MaxValue)
        {
            stream.WriteByte(MsgCode.UInt8);
            stream.WriteByte((byte)value);
        }
        else if (value <= ushort.MaxValue)
        {
            stream.WriteByte(MsgCode.UInt16);
            MsgBinary.WriteUInt16(stream, (ushort)value);
        }
        else if (value <= uint.MaxValue)
        {
            stream.WriteByte(MsgCode.UInt32);
            MsgBinary.WriteUInt32(stream, (uint)value);
        }
        else
        {
            stream.WriteByte(MsgCode.UInt64);
            MsgBinary.WriteUInt64(stream, value);
        }
    }

    private static void WriteSigned(Stream stream, long value)
    {
        if (value is >= -32 and <= MsgCode.PositiveFixInt)
        {
            stream.WriteByte((byte)value);
        }
        else if (value is >= sbyte.MinValue and <= sbyte.MaxValue)
        {
            stream.WriteByte(MsgCode.Int8);
            stream.WriteByte((byte)value);
        }
        else if (value is >= short.MinValue and <= short.MaxValue)
        {
            stream.WriteByte(MsgCode.Int16);
            MsgBinary.WriteInt16(stream, (short)value);
        }
        else if (value is >= int.MinValue and <= int.MaxValue)
        {
            stream.WriteByte(MsgCode.Int32);
            MsgBinary.WriteInt32(stream, (int)value);
        }
        else
        {
            stream.WriteByte(MsgCode.Int64);
            MsgBinary.WriteInt64(stream, value);
        }
    }
}
