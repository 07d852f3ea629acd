using Engine;
using Orvik.SocketAPI;
using R3;

namespace PVPBase.RealNet;

/// <summary>
/// One PVP connection's socket: frames of the registered ids are queued in arrival order on the main thread and pulled
/// by id. Once connected, an application pause or resume closes the connection, since a match cannot survive either.
/// </summary>
public class RealNet : IDisposable
{
    private bool isDisposed;

    public List<RealPacket> ReceivedPackets { get; } = [];

    /// <summary>The subscription to the application's pauses, made when connecting.</summary>
    public IDisposable? Token { get; private set; }

    public SessionController Session { get; } = new();

    public string Host { get; set; } = string.Empty;

    public int Port { get; set; }

    public bool IsConnected => Session.IsConnected;

    /// <summary>Raised on the main thread when the server or a pause closed the connection; never by <see cref="Dispose()"/>.</summary>
    public event Action? OnClose
    {
        add => Session.OnClose += value;
        remove => Session.OnClose -= value;
    }

    /// <summary>Connects to <see cref="Host"/>:<see cref="Port"/>, blocking; a failure is thrown to the caller.</summary>
    public void Initialize()
    {
        Session.Connect(Host, Port);
        Token = Application.PauseChanged.Subscribe(paused =>
        {
            Log.Error($"[RealNet] the application was {(paused ? "paused" : "resumed")}; the connection to {Host}:{Port} is closed");
            if (Session.IsConnected)
            {
                Session.Disconnect();
            }
        });
    }

    public void RegisterPacket(ushort packetId) => Session.RegisterReceiveNotification(packetId, ReceiveHandler);

    public void Send(ushort packetId, byte[] data) => Session.Send(packetId, data);

    /// <summary>Takes the earliest queued packet of <paramref name="packetId"/>; packets of other ids keep their places.</summary>
    public RealPacket? PullPacket(ushort packetId)
    {
        var index = ReceivedPackets.FindIndex(packet => packet.PacketId == packetId);
        if (index < 0)
        {
            return null;
        }
        var packet = ReceivedPackets[index];
        ReceivedPackets.RemoveAt(index);
        return packet;
    }

    public void ReceiveHandler(int packetId, byte[] data) => ReceivedPackets.Add(new RealPacket((ushort)packetId, data));

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    protected virtual void Dispose(bool disposing)
    {
        if (isDisposed || !disposing)
        {
            return;
        }
        isDisposed = true;
        Token?.Dispose();
        Token = null;
        Session.Dispose();
        ReceivedPackets.Clear();
    }
}
