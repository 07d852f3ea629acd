namespace Orvik.SocketAPI;

/// <summary>
/// A connection that carries frames: a 16-bit big-endian length of the whole frame (payload + 6), a 16-bit big-endian
/// packet id, the payload, CR LF; at most <see cref="MaxPacketSize"/> bytes.
/// </summary>
public abstract class ClientSession : IDisposable
{
    /// <summary>The largest frame, header and terminator included.</summary>
    public const int MaxPacketSize = 1400;

    private volatile bool isConnected;

    public bool IsConnected
    {
        get => isConnected;
        protected set => isConnected = value;
    }

    public abstract void Connect(string host, int port);

    public abstract void Disconnect(bool isAbort);

    public abstract void Send(byte[] buffer, int size);

    public abstract int Receive(ref byte[] buffer, int size);

    public void Dispose()
    {
        Dispose(disposing: true);
        GC.SuppressFinalize(this);
    }

    protected abstract void Dispose(bool disposing);
}
