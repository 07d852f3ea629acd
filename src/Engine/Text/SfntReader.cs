/*
 * Routes each read through Slice, so a bad range surfaces as InvalidDataException naming the item
 * in "what".
 */
using System.Buffers.Binary;

namespace Engine.Text;

/// <summary>Big-endian reads over font bytes that check every offset and length against the data first.</summary>
internal static class SfntReader
{
    public static ushort UInt16(ReadOnlySpan<byte> data, long offset, string what) =>
        BinaryPrimitives.ReadUInt16BigEndian(Slice(data, offset, 2, what));

    public static uint UInt32(ReadOnlySpan<byte> data, long offset, string what) =>
        BinaryPrimitives.ReadUInt32BigEndian(Slice(data, offset, 4, what));

    public static ReadOnlySpan<byte> Slice(ReadOnlySpan<byte> data, long offset, long length, string what)
    {
        // Subtracting the length, not adding it to the offset, avoids overflow: with 10 bytes,
        // offset 8 and length 4 give 8 > 6 and throw. Passing also proves both casts fit an int.
        if (offset < 0 || length < 0 || offset > data.Length - length)
        {
            throw new InvalidDataException(
                $"Font data is truncated or corrupt: the {what} ({length} bytes at offset {offset}) lies outside the {data.Length} bytes available.");
        }
        return data.Slice((int)offset, (int)length);
    }
}
