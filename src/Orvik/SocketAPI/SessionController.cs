using System.Buffers.Binary;
using Engine;
using Engine.Threading;

namespace Orvik.SocketAPI;

/// <summary>
/// The one way the game uses a framed connection: writes outgoing frames, takes received ones off the session's queue
/// on the main thread, checks them and calls the handler registered for their packet id; tells its owner on the main
/// thread when the connection has closed. One controller serves one connection.
/// </summary>
public sealed class SessionController : IDisposable
{
    public const byte Cr = 13;
    public const byte Lf = 10;
    public const int HeaderSize = 4;
    public const int TerminateCharSize = 2;

    private readonly MemoryStream writeStream = new(2 * ClientSession.MaxPacketSize);
    private readonly Dictionary<int, ReceiveNotifier> notifier = [];
    private readonly MainThreadDispatcher dispatcher;
    private byte[] rawReceivedData = new byte[2 * ClientSession.MaxPacketSize];

    /// <summary>Made on the main thread, whose frame loop runs the handlers.</summary>
    public SessionController()
    {
        dispatcher = World.Current.Dispatcher;
        Session = new PacketBufferedSession();
        Session.OnNetEvent += OnNetEvent;
    }

    /// <summary>A handler of one packet id: the id and the payload (the frame without header and terminator).</summary>
    public delegate void ReceiveNotifier(int packetId, byte[] data);

    /// <summary>Raised on the main thread, in a later frame, after the connection has closed; never by <see cref="Dispose"/>.</summary>
    public event Action? OnClose;

    public PacketBufferedSession Session { get; }

    public bool IsDisposed { get; private set; }

    public bool IsConnected => Session.IsConnected;

    public void Connect(string remoteHost, int port)
    {
        if (IsDisposed)
        {
            throw new ObjectDisposedException(nameof(SessionController), "[SessionController] Object has already been destroyed.");
        }
        Session.Connect(remoteHost, port);
    }

    public void Disconnect() => Session.Disconnect(false);

    /// <summary>Sends one frame: length, id, payload, CR LF. Network failures close the connection; they are not thrown.</summary>
    public void Send(ushort packetId, byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (IsDisposed)
        {
            throw new ObjectDisposedException(nameof(SessionController), "[SocketController] Object has already been destroyed.");
        }
        var size = data.Length + HeaderSize + TerminateCharSize;
        if (size > ushort.MaxValue)
        {
            throw new ArgumentOutOfRangeException(nameof(data), $"a payload of {data.Length} bytes does not fit a frame's length field");
        }
        Span<byte> header = stackalloc byte[HeaderSize];
        BinaryPrimitives.WriteUInt16BigEndian(header, (ushort)size);
        BinaryPrimitives.WriteUInt16BigEndian(header[2..], packetId);
        writeStream.Position = 0;
        writeStream.Write(header);
        writeStream.Write(data);
        writeStream.WriteByte(Cr);
        writeStream.WriteByte(Lf);
        Session.Send(writeStream.GetBuffer(), size);
        if (size > ClientSession.MaxPacketSize)
        {
            Log.Warning($"[SessionController] Send packet size exceeds MaxPacketSize. size = {size}");
        }
    }

    /// <summary>Adds the handler of <paramref name="packetId"/>; the first registration of an id wins.</summary>
    public void RegisterReceiveNotification(int packetId, ReceiveNotifier handler) => notifier.TryAdd(packetId, handler);

    public void UnregisterReceiveNotification(int packetId) => notifier.Remove(packetId);

    public void ClearReceiveNotification() => notifier.Clear();

    /// <summary>Takes one queued frame and hands it to its handler; malformed frames and frames nobody handles are dropped.</summary>
    public void ReceiveEventHandler()
    {
        var size = Session.Receive(ref rawReceivedData, ClientSession.MaxPacketSize);
        if (size < 1)
        {
            return;
        }
        if (size < HeaderSize + TerminateCharSize)
        {
            Log.Warning($"[SessionController] Received packet size too small. size = {size}");
            return;
        }
        var length = BinaryPrimitives.ReadInt16BigEndian(rawReceivedData);
        var packetId = BinaryPrimitives.ReadInt16BigEndian(rawReceivedData.AsSpan(2));
        if (length != size || rawReceivedData[size - 2] != Cr || rawReceivedData[size - 1] != Lf
            || !notifier.TryGetValue(packetId, out var handler))
        {
            return;
        }
        handler(packetId, rawReceivedData[HeaderSize..(size - TerminateCharSize)]);
    }

    public void Dispose()
    {
        if (IsDisposed)
        {
            return;
        }
        if (Session.IsConnected)
        {
            Session.Disconnect(false);
        }
        Session.Dispose();
        writeStream.Dispose();
        notifier.Clear();
        OnClose = null;
        IsDisposed = true;
    }

    /// <summary>Runs on whichever thread raised the event; it only schedules work for the main thread.</summary>
    private void OnNetEvent(NetEventType type)
    {
        switch (type)
        {
            case NetEventType.Receive:
                HandOver(ReceiveGuarded);
                break;
            case NetEventType.Close:
                HandOver(() => OnClose?.Invoke());
                break;
        }
    }

    /// <summary>Queues <paramref name="work"/> for the main thread; a controller disposed meanwhile skips it.</summary>
    private void HandOver(Action work) => dispatcher.Post(() =>
    {
        if (!IsDisposed)
        {
            work();
        }
    });

    private void ReceiveGuarded()
    {
        try
        {
            ReceiveEventHandler();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            Log.Error("SessionController.REceiveEventHandler throws exception");
            Disconnect();
        }
    }
}
