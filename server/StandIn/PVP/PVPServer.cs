using System.Net;
using System.Net.Sockets;

namespace StandIn.PVP;

/// <summary>
/// A PVP server: TCP on the loopback interface, bound when made (port 0 takes a free one), each client served on a
/// task of its own, with at most <see cref="SendBuffer"/> bytes for it in the system's buffer and
/// <see cref="SendQueue"/> packets in its queue. It holds a bounded number of clients (<see cref="Slots"/>): past a
/// bound, a newcomer takes the place of the oldest client that has not joined, and is closed as soon as it is accepted
/// only when every place holds a joined one.
/// </summary>
public abstract class PVPServer : BackgroundService
{
    /// <summary>The system's send buffer of each client, in bytes: a few dozen full frames.</summary>
    public const int SendBuffer = 64 * 1024;

    private readonly TcpListener listener;
    private readonly ILogger logger;
    private long lastBoundLogged;

    protected PVPServer(StandInSettings settings, TimeProvider clock, int port, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.logger = logger;
        Clock = clock;
        JoinTimeout = settings.PvpJoinTimeout;
        SendQueue = settings.PvpSendQueue;
        Slots = new ConnectionSlots(settings.PvpMaxConnections, settings.PvpMaxConnectionsPerAddress, settings.PvpConnectGrace, clock);
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
    }

    /// <summary>The address clients connect to.</summary>
    public string Host => IPAddress.Loopback.ToString();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    /// <summary>The server's clock.</summary>
    public TimeProvider Clock { get; }

    /// <summary>How long a client may stay connected without joining.</summary>
    public TimeSpan JoinTimeout { get; }

    /// <summary>How many packets may wait for a client before it is dropped.</summary>
    public int SendQueue { get; }

    /// <summary>The clients held at once.</summary>
    public ConnectionSlots Slots { get; }

    public void Log(string line) => logger.LogInformation("{Line}", line);

    public override void Dispose()
    {
        listener.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The connection that serves a client just accepted.</summary>
    protected abstract PVPConnection Serve(TcpClient client);

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        logger.LogInformation("[StandIn] {Server} on {Host}:{Port}", GetType().Name, Host, Port);
        using var stopping = stoppingToken.Register(listener.Stop);
        while (!stoppingToken.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stoppingToken).ConfigureAwait(false);
            }
            catch (Exception exception) when (exception is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                return;
            }
            if (AddressOf(client) is not { } address)
            {
                client.Dispose();
                continue;
            }
            client.NoDelay = true;
            client.SendBufferSize = SendBuffer;
            var connection = Serve(client);
            if (!Slots.TryTake(connection, address, out var evicted))
            {
                connection.Dispose();
                Note("a client past the bounds is closed, every slot holding a joined one");
                continue;
            }
            if (evicted is not null)
            {
                evicted.CloseEvicted();
                Note("the oldest client that joined nothing is closed for a newcomer");
            }
            _ = Task.Run(
                async () =>
                {
                    try
                    {
                        await connection.RunAsync(stoppingToken).ConfigureAwait(false);
                    }
                    finally
                    {
                        Slots.Release(connection);
                    }
                },
                CancellationToken.None);
        }
    }

    /// <summary>Where the client connects from; null for one already gone.</summary>
    private static IPAddress? AddressOf(TcpClient client)
    {
        try
        {
            return (client.Client.RemoteEndPoint as IPEndPoint)?.Address;
        }
        catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
        {
            return null;
        }
    }

    /// <summary>Notes a client closed at a bound in the log, at most once a second however many come.</summary>
    private void Note(string what)
    {
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref lastBoundLogged);
        if (now - last >= 1000 && Interlocked.CompareExchange(ref lastBoundLogged, now, last) == last)
        {
            Log($"[{GetType().Name}] {Slots.Count} clients held: {what}");
        }
    }
}
