using System.Net;
using System.Net.Sockets;

namespace StandIn.Pvp;

/// <summary>A PVP server: TCP on the loopback interface, bound when made (port 0 takes a free one), each client served on a task of its own.</summary>
public abstract class PvpServer : BackgroundService
{
    private readonly TcpListener listener;
    private readonly ILogger logger;

    protected PvpServer(int port, ILogger logger)
    {
        this.logger = logger;
        listener = new TcpListener(IPAddress.Loopback, port);
        listener.Start();
    }

    /// <summary>The address clients connect to.</summary>
    public string Host => IPAddress.Loopback.ToString();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public void Log(string line) => logger.LogInformation("{Line}", line);

    public override void Dispose()
    {
        listener.Dispose();
        base.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The connection that serves a client just accepted.</summary>
    protected abstract PvpConnection Serve(TcpClient client);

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
            client.NoDelay = true;
            var connection = Serve(client);
            _ = Task.Run(() => connection.RunAsync(stoppingToken), CancellationToken.None);
        }
    }
}
