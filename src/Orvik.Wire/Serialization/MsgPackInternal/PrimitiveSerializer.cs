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
        public override void SerializeValue(Stream stream, byte value) => MsgBinary.WriteUnsigned(stream, value);
    }

    public sealed class UInt16 : SerializerBase<ushort>
    {
        public override void SerializeValue(Stream stream, ushort value) => MsgBinary.WriteUnsigned(stream, value);
    }

    public sealed class UInt32 : SerializerBase<uint>
    {
        public override void SerializeValue(Stream stream, uint value) => MsgBinary.WriteUnsigned(stream, value);
    }

    public sealed class UInt64 : SerializerBase<ulong>
    {
        public override void SerializeValue(Stream stream, ulong value) => MsgBinary.WriteUnsigned(stream, value);
    }

    public sealed class Int8 : SerializerBase<sbyte>
    {
        public override void SerializeValue(Stream stream, sbyte value) => MsgBinary.WriteSigned(stream, value);
    }

    public sealed class Int16 : SerializerBase<short>
    {
        public override void SerializeValue(Stream stream, short value) => MsgBinary.WriteSigned(stream, value);
    }

    public sealed class Int32 : SerializerBase<int>
    {
        public override void SerializeValue(Stream stream, int value) => MsgBinary.WriteSigned(stream, value);
    }

    public sealed class Int64 : SerializerBase<long>
    {
        public override void SerializeValue(Stream stream, long value) => MsgBinary.WriteSigned(stream, value);
    }

    public sealed class Float32 : SerializerBase<float>
    {
        public override void SerializeValue(Stream stream, float value) => MsgBinary.WriteSingle(stream, value);
    }

    public sealed class Float64 : SerializerBase<double>
    {
        public override void SerializeValue(Stream stream, double value) => MsgBinary.WriteDouble(stream, value);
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
}
