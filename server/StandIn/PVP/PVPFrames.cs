using System.Buffers.Binary;
using System.Net.Sockets;

namespace StandIn.PVP;

/// <summary>
/// The frames of the PVP servers: the 16-bit length of the whole frame, the 16-bit packet id, the body, CR LF. A
/// frame whose length is below 6 or above 1400 (refused as soon as its length field is read), that ends otherwise, or
/// that stays incomplete too long is malformed.
/// </summary>
public static class PVPFrames
{
    public const int MaxFrame = 1400;
    private const int Overhead = 6;

    /// <summary>How long the rest of a frame may take once its first byte came.</summary>
    public static readonly TimeSpan IncompleteFrameTimeout = TimeSpan.FromSeconds(10);

    public static byte[] Frame(ushort id, byte[] body)
    {
        var frame = new byte[body.Length + Overhead];
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)frame.Length);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), id);
        body.CopyTo(frame, 4);
        frame[^2] = 13;
        frame[^1] = 10;
        return frame;
    }

    /// <summary>The next frame's id and body; null when the peer closed between frames. A malformed frame throws <see cref="InvalidDataException"/>.</summary>
    public static async Task<(ushort Id, byte[] Body)?> ReadAsync(NetworkStream stream, CancellationToken stopping)
    {
        var header = new byte[4];
        var first = await stream.ReadAsync(header.AsMemory(0, 1), stopping).ConfigureAwait(false);
        if (first == 0)
        {
            return null;
        }
        using var incomplete = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        incomplete.CancelAfter(IncompleteFrameTimeout);
        try
        {
            await stream.ReadExactlyAsync(header.AsMemory(1, 1), incomplete.Token).ConfigureAwait(false);
            var length = BinaryPrimitives.ReadUInt16BigEndian(header);
            if (length < Overhead || length > MaxFrame)
            {
                throw new InvalidDataException($"a frame length of {length}");
            }
            await stream.ReadExactlyAsync(header.AsMemory(2), incomplete.Token).ConfigureAwait(false);
            var rest = new byte[length - 4];
            await stream.ReadExactlyAsync(rest, incomplete.Token).ConfigureAwait(false);
            if (rest[^2] != 13 || rest[^1] != 10)
            {
                throw new InvalidDataException("a frame that does not end with CR LF");
            }
            return (BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(2)), rest[..^2]);
        }
        catch (OperationCanceledException) when (!stopping.IsCancellationRequested)
        {
            throw new InvalidDataException("a frame left incomplete");
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("a frame cut off by the peer's close");
        }
    }
}
