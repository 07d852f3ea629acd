using System.Net;
using System.Net.Sockets;

namespace StandIn.PVP;

/// <summary>
/// A PVP server: TCP on the loopback interface, bound when made (port 0 takes a free one), each client served on a
/// task of its own, with at most <see cref="SendBuffer"/> bytes for it in the system's buffer and
/// <see cref="SendQueue"/> packets in its queue. It holds a bounded number of clients in all and from one address
/// (<see cref="Slots"/>): a client past either bound is closed as soon as it is accepted.
/// </summary>
public abstract class PVPServer : BackgroundService
{
    /// <summary>The system's send buffer of each client, in bytes: a few dozen full frames.</summary>
    public const int SendBuffer = 64 * 1024;

    private readonly TcpListener listener;
    private readonly ILogger logger;
    private long lastRefusalLogged;

    protected PVPServer(StandInSettings settings, int port, ILogger logger)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.logger = logger;
        JoinTimeout = settings.PvpJoinTimeout;
        SendQueue = settings.PvpSendQueue;
        Slots = new ConnectionSlots(settings.PvpMaxConnections, settings.PvpMaxConnectionsPerAddress);
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
    }

    /// <summary>The address clients connect to.</summary>
    public string Host => IPAddress.Loopback.ToString();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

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
            if (AddressOf(client) is not { } address || !Slots.TryTake(address))
            {
                Refuse(client);
                continue;
            }
            client.NoDelay = true;
            client.SendBufferSize = SendBuffer;
            var connection = Serve(client);
            _ = Task.Run(
                async () =>
                {
                    try
                    {
                        await connection.RunAsync(stoppingToken).ConfigureAwait(false);
                    }
                    finally
                    {
                        Slots.Release(address);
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

    /// <summary>Closes a client past the bounds at once, noting it in the log at most once a second however many come.</summary>
    private void Refuse(TcpClient client)
    {
        client.Dispose();
        var now = Environment.TickCount64;
        var last = Interlocked.Read(ref lastRefusalLogged);
        if (now - last >= 1000 && Interlocked.CompareExchange(ref lastRefusalLogged, now, last) == last)
        {
            Log($"[{GetType().Name}] {Slots.Count} clients held: a client past the bounds is closed");
        }
    }
}
