/*
 * Builds the delegates that move one property of a packet record to or from a PacketDataStream.
 * PacketFields asks GetWriter and GetReader for them once per field and keeps them in wire order;
 * PacketConverter then runs them one after another on its stream. The two switches must handle the
 * same types in the same way, because the bytes carry no field names or types and a mismatch would
 * shift every later field. No state is kept here: the stream's position alone links one field to
 * the next.
 */
using Orvik.SocketAPI;

namespace PVPBase.RealNet;

/// <summary>
/// The writer and reader of one wire field, chosen by the property's exact type: fixed-width big-endian numbers, a bool
/// as one byte, strings of a fixed width or behind their count, counted byte, int and string arrays. A property of any
/// other type takes no bytes and keeps its default.
/// </summary>
internal static class PacketFieldCodec
{
    /// <summary>What a missing uint8 field reads as: the end of the body, as the stream's reader reports it.</summary>
    private const byte MissingByte = 255;

    public static Action<PacketDataStream, T> GetWriter<T>(InfoMetadataPair pair)
    {
        var property = pair.Property;
        var name = property.Name;
        var size = pair.Metadata.Size;
        object? Value(T record) => property.GetValue(record);
        // The type is tested once, while the delegate is built, not per packet. Only exact matches
        // count, so an enum or int? property reaches the last arm and is silently left off the
        // wire.
        return property.PropertyType switch
        {
            var t when t == typeof(bool) => (s, r) => s.WriteBool(Unbox<bool>(Value(r))),
            var t when t == typeof(short) => (s, r) => s.WriteShort(Unbox<short>(Value(r))),
            var t when t == typeof(int) => (s, r) => s.WriteInt(Unbox<int>(Value(r))),
            var t when t == typeof(long) => (s, r) => s.WriteLong(Unbox<long>(Value(r))),
            var t when t == typeof(float) => (s, r) => s.WriteFloat(Unbox<float>(Value(r))),
            var t when t == typeof(double) => (s, r) => s.WriteDouble(Unbox<double>(Value(r))),
            var t when t == typeof(byte) => (s, r) => s.WriteByte(Unbox<byte>(Value(r))),
            var t when t == typeof(ushort) => (s, r) => s.WriteUShort(Unbox<ushort>(Value(r))),
            var t when t == typeof(uint) => (s, r) => s.WriteUInt(Unbox<uint>(Value(r))),
            var t when t == typeof(ulong) => (s, r) => s.WriteULong(Unbox<ulong>(Value(r))),
            var t when t == typeof(string) => (s, r) => s.WriteString(Required<string>(Value(r), name), size),
            var t when t == typeof(byte[]) => (s, r) =>
            {
                // The count goes ahead of the bytes because ReadByteArray on the other side is
                // given no length; an empty array still writes its count.
                var bytes = Required<byte[]>(Value(r), name);
                s.WriteByteArray(bytes, bytes.Length, isWriteLength: true);
            },
            var t when t == typeof(int[]) => (s, r) =>
            {
                var values = Required<int[]>(Value(r), name);
                s.WriteIntArray(values, values.Length, isWriteLength: true);
            },
            var t when t == typeof(string[]) => (s, r) =>
            {
                var values = Required<string[]>(Value(r), name);
                // Elements are checked before the array's first byte is written, so a null among
                // them fails under the field's name.
                foreach (var value in values)
                {
                    Required<string>(value, name);
                }
                s.WriteStringArray(values, values.Length, isWriteLength: true);
            },
            _ => (_, _) => { },
        };
    }

    public static Action<PacketDataStream, T> GetReader<T>(InfoMetadataPair pair)
    {
        var property = pair.Property;
        var size = pair.Metadata.Size;
        // Adapts a typed read to the common delegate shape: the value is boxed and stored through
        // reflection.
        Action<PacketDataStream, T> Set(Func<PacketDataStream, object> read) => (s, r) => property.SetValue(r, read(s));
        return property.PropertyType switch
        {
            var t when t == typeof(bool) => Set(s => s.ReadBool()),
            var t when t == typeof(short) => Set(s => s.ReadShort()),
            var t when t == typeof(int) => Set(s => s.ReadInt()),
            var t when t == typeof(long) => Set(s => s.ReadLong()),
            var t when t == typeof(float) => Set(s => s.ReadFloat()),
            var t when t == typeof(double) => Set(s => s.ReadDouble()),
            var t when t == typeof(byte) => Set(s => s.Offset < s.Length ? s.ReadByte() : ReadMissing(s)),
            var t when t == typeof(ushort) => Set(s => s.ReadUShort()),
            var t when t == typeof(uint) => Set(s => s.ReadUInt()),
            var t when t == typeof(ulong) => Set(s => s.ReadULong()),
            var t when t == typeof(string) => Set(s => s.ReadString(size)),
            var t when t == typeof(byte[]) => Set(s => s.ReadByteArray()),
            var t when t == typeof(int[]) => Set(s => s.ReadIntArray()),
            var t when t == typeof(string[]) => Set(s => s.ReadStringArray()),
            _ => (_, _) => { },
        };
    }

    private static TValue Unbox<TValue>(object? value)
        where TValue : struct
        => value is TValue typed ? typed : default;

    /// <summary>
    /// Reached once Offset is no longer below Length; ReadByte is still called, but its result is
    /// dropped and 255 returned.
    /// </summary>
    private static byte ReadMissing(PacketDataStream stream)
    {
        stream.ReadByte();
        return MissingByte;
    }

    /// <summary>
    /// Null throws, naming the field, which aborts Serialize before it returns any bytes; empty
    /// strings and arrays pass.
    /// </summary>
    private static TValue Required<TValue>(object? value, string field)
        where TValue : class
        => value as TValue ?? throw new ArgumentNullException(field, $"the packet field {field} holds nothing to send");
}
