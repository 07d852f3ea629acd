using System.Buffers.Binary;

namespace Orvik.SocketAPI;

/// <summary>The reassembly buffer: bytes as they arrive, cut into whole frames from the front.</summary>
public sealed class BinaryPacketBuffer
{
    public BinaryPacketBuffer(int capacity)
    {
        Capacity = capacity;
        StockBuffer = new byte[capacity];
    }

    public int Capacity { get; }

    public byte[] StockBuffer { get; }

    /// <summary>How many bytes are held, from index 0.</summary>
    public int Offset { get; private set; }

    public int Length => Offset;

    public int FreeSize => Capacity - Offset;

    /// <summary>Copies as much of the first <paramref name="size"/> bytes as fits; returns how many were kept.</summary>
    public int Append(byte[] data, int size)
    {
        var copied = Math.Min(size, FreeSize);
        Array.Copy(data, 0, StockBuffer, Offset, copied);
        Offset += copied;
        return copied;
    }

    /// <summary>The length field of the first frame held, or −1 while fewer than two bytes are held.</summary>
    public int ReadPacketSize() =>
        Offset < 2 ? -1 : BinaryPrimitives.ReadUInt16BigEndian(StockBuffer);

    /// <summary>Moves the first frame, once it is whole, to the start of <paramref name="destination"/>; returns its length or 0.</summary>
    public int GetPacket(ref byte[] destination)
    {
        var length = ReadPacketSize();
        if (length == -1 || Offset < length)
        {
            return 0;
        }
        Array.Copy(StockBuffer, 0, destination, 0, length);
        Array.Copy(StockBuffer, length, StockBuffer, 0, Offset - length);
        Offset -= length;
        return length;
    }
}
