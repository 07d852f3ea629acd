using System.Globalization;
using System.Net;
using System.Net.Sockets;
using PVPBase.Packets;
using StandIn.Api;
using StandIn.Players;

namespace StandIn.Pvp;

/// <summary>
/// The PVP matching server: TCP on the loopback interface, on the port of <c>StandIn:MatchingPort</c> (0, the
/// default, takes a free one), each client served on its own. Its rooms are kept in the players' database, where the
/// battle-begin call checks them.
/// </summary>
public sealed class MatchingServer : BackgroundService
{
    private readonly TcpListener listener;
    private readonly PlayerDatabase database;
    private readonly ILogger<MatchingServer> logger;

    public MatchingServer(StandInSettings settings, PlayerDatabase database, ServerSwitches switches, ILogger<MatchingServer> logger)
    {
        ArgumentNullException.ThrowIfNull(settings);
        this.database = database;
        this.logger = logger;
        Switches = switches;
        listener = new TcpListener(IPAddress.Loopback, settings.MatchingPort);
        listener.Start();
    }

    /// <summary>The address clients connect to.</summary>
    public string Host => IPAddress.Loopback.ToString();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    public MatchingQueue Queue { get; } = new();

    public ServerSwitches Switches { get; }

    public void Log(string line) => logger.LogInformation("{Line}", line);

    /// <summary>The standby that holds <paramref name="token"/>, when it is the standby of the player <paramref name="userId"/> names.</summary>
    public PvpStandby.Entry? Standby(string userId, string token)
    {
        if (string.IsNullOrEmpty(token))
        {
            return null;
        }
        var entry = database.InTransaction(connection => PvpStandby.ByToken(connection, token));
        return entry is not null && PlayerStateStore.Key(entry.PlayerId) == userId ? entry : null;
    }

    public PvpRooms.Room OpenRoom(int hostId, string hostToken, int guestId, string? guestToken) =>
        database.InTransaction(connection => PvpRooms.Open(connection, hostId, hostToken, guestId, guestToken));

    /// <summary>The result both players of <paramref name="room"/> get: host, guest ("0" for a bot), the game server and the room token.</summary>
    public MatchingResult Result(PvpRooms.Room room) => new()
    {
        RoomID = room.RoomId,
        HostUserID = PlayerStateStore.Key(room.HostId),
        GuestUserID = room.GuestId.ToString(CultureInfo.InvariantCulture),
        GameServer = Host,
        Port = Port,
        Token = room.RoomToken,
    };

    public override void Dispose()
    {
        listener.Dispose();
        base.Dispose();
    }

    protected override async Task ExecuteAsync(CancellationToken stoppingToken)
    {
        logger.LogInformation("[StandIn] PVP matching on {Host}:{Port}", Host, Port);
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
            var connection = new MatchingConnection(client, this);
            _ = Task.Run(() => connection.RunAsync(stoppingToken), CancellationToken.None);
        }
    }
}
