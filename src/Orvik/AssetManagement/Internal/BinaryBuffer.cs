namespace Orvik.AssetManagement.Internal;

/// <summary>
/// A reusable byte array that a bundle passes through on its way from the network or the cache to the engine. It only
/// grows, in whole mebibytes; <see cref="Length"/> counts the bytes in use from the start.
/// </summary>
public sealed class BinaryBuffer
{
    public const int SegmentSize = 1048576;

    private byte[] buffer = new byte[SegmentSize];

    public byte[] Data => buffer;

    public int Length { get; set; }

    /// <summary>Sets <see cref="Length"/>; a buffer too small grows to the next whole mebibyte strictly above it, keeping its bytes.</summary>
    public void Allocate(int length)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(length);
        Length = length;
        if (buffer.Length < length)
        {
            var grown = new byte[(length / SegmentSize * SegmentSize) + SegmentSize];
            buffer.CopyTo(grown, 0);
            buffer = grown;
        }
    }

    /// <summary>Returns a grown buffer to one mebibyte and empties it.</summary>
    public void Shrink()
    {
        if (buffer.Length > SegmentSize)
        {
            buffer = new byte[SegmentSize];
        }
        Length = 0;
    }
}
