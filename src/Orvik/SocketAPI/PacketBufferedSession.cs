using System.Diagnostics;

namespace Orvik.SocketAPI;

/// <summary>
/// A TCP session that cuts the byte stream into frames and queues them for the main thread, raising one
/// <see cref="NetEventType.Receive"/> per frame. A length field of 0 or above <see cref="ClientSession.MaxPacketSize"/>
/// can never be taken out of the stream, and a frame left incomplete past <see cref="IncompleteFrameTimeout"/> would
/// hold it for ever: both end the connection with an error.
/// </summary>
public class PacketBufferedSession : TcpClientSession
{
    private readonly PacketQueue readPacketQueue = new();
    private readonly BinaryPacketBuffer packetBinaryBuffer = new(2 * MaxPacketSize);
    private long incompleteSince;

    public PacketBufferedSession() => SetCallback(OnReceive, OnError, OnClose);

    public delegate void NetEvent(NetEventType type);

    /// <summary>Raised on the thread that found the event: a thread-pool thread for reads, the caller's for a disconnect.</summary>
    public event NetEvent? OnNetEvent;

    /// <summary>How long the start of a frame may wait for its end.</summary>
    public TimeSpan IncompleteFrameTimeout { get; set; } = TimeSpan.FromSeconds(10);

    public override int Receive(ref byte[] buffer, int size) => readPacketQueue.Dequeue(ref buffer, size);

    protected override void Dispose(bool disposing)
    {
        base.Dispose(disposing);
        readPacketQueue.Dispose();
        OnNetEvent = null;
    }

    protected override TimeSpan? ReadDeadline()
    {
        var since = Interlocked.Read(ref incompleteSince);
        if (since == 0)
        {
            return null;
        }
        var left = IncompleteFrameTimeout - Stopwatch.GetElapsedTime(since);
        return left > TimeSpan.Zero ? left : TimeSpan.FromTicks(1);
    }

    private void OnReceive(byte[] data, int size)
    {
        var packet = new byte[MaxPacketSize];
        packetBinaryBuffer.Append(data, size);
        var taken = false;
        while (true)
        {
            var length = packetBinaryBuffer.ReadPacketSize();
            if (length == 0 || length > MaxPacketSize)
            {
                throw new InvalidDataException($"the peer sent a frame length of {length}; frames are 1 to {MaxPacketSize} bytes");
            }
            length = packetBinaryBuffer.GetPacket(ref packet);
            if (length < 1)
            {
                break;
            }
            taken = true;
            readPacketQueue.Enqueue(packet, length);
            OnNetEvent?.Invoke(NetEventType.Receive);
        }
        var since = packetBinaryBuffer.Length == 0 ? 0
            : taken || incompleteSince == 0 ? Stopwatch.GetTimestamp()
            : incompleteSince;
        Interlocked.Exchange(ref incompleteSince, since);
    }

    private void OnError(Exception error) => OnNetEvent?.Invoke(NetEventType.Error);

    private void OnClose() => OnNetEvent?.Invoke(NetEventType.Close);
}
