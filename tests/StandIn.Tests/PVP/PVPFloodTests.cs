using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using StandIn.Assets;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.PVP;

/// <summary>
/// A flood of idle raw connections on the game and matching ports from two loopback addresses, held open, while a
/// player in a room plays on and the web API answers a call and serves a bundle: each PVP server holds its bounds in
/// all and per address and closes the rest as it accepts them, and gives the slots back as the flood goes.
/// </summary>
public sealed class PVPFloodTests : IDisposable
{
    private const int Total = 24;
    private const int PerAddress = 16;

    /// <summary>The connections opened to each port from each address.</summary>
    private const int Flood = 60;

    private const int Host = 701;

    // A hang guard far above what a run needs.
    private static readonly TimeSpan guard = TimeSpan.FromSeconds(30);

    private static readonly IPAddress[] addresses = [IPAddress.Loopback, IPAddress.Parse("127.0.0.2")];

    private readonly StandInHost server = StandInHost.Start(settings:
    [
        (nameof(StandInSettings.PvpMaxConnections), "24"),
        (nameof(StandInSettings.PvpMaxConnectionsPerAddress), "16"),
        // The flood stays unjoined for the whole test: only the bounds close it.
        (nameof(StandInSettings.PvpJoinTimeout), "00:05:00"),
    ]);

    [Fact]
    public async Task A_flood_of_both_pvp_ports_is_held_to_the_bounds_and_fails_no_web_call_download_or_room()
    {
        var game = server.Service<GameServer>();
        var matching = server.Service<MatchingServer>();
        var room = server.Service<PlayerDatabase>().InTransaction(connection => PVPRooms.Open(connection, Host, "host-token", Host + 1, "guest-token"));
        using var host = new PVPWire(game.Port);
        host.Send(7, [.. PVPWire.Int(room.RoomId), .. PVPWire.Int(0), .. PVPWire.Field(PVPWire.Id(Host), 32), .. PVPWire.Field(PVPWire.Id(Host), 32),
            .. PVPWire.Field(PVPWire.Id(Host + 1), 32), .. PVPWire.Field(room.RoomToken, 27)]);
        var entered = host.Read();
        Assert.Equal((8, 0), (entered.Id, BinaryPrimitives.ReadInt32BigEndian(entered.Body)));
        var flood = new Dictionary<(int Port, IPAddress From), List<Socket>>();
        try
        {
            foreach (var port in new[] { game.Port, matching.Port })
            {
                foreach (var address in addresses)
                {
                    flood[(port, address)] = [.. Enumerable.Range(0, Flood).Select(_ => Connect(address, port))];
                }
            }
            var held = await HeldAsync(flood);
            using var wire = new WireClient(server);
            var (player, _, _) = wire.CreatePlayer();
            using var http = new HttpClient { Timeout = guard };
            // The shared bundles may still be in the making (by another test process of the same sources): a file
            // is picked once they are all there.
            Assert.True(await server.Service<AssetStore>().Ready);
            var bundle = await http.GetByteArrayAsync(new Uri($"{server.AssetRoot}/{Bundle()}"));
            host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);

            // Sent in order, the first address fills its share before the second comes; the room's player holds one.
            Assert.Equal([PerAddress - 1, Total - PerAddress, PerAddress, Total - PerAddress], held);
            Assert.Equal((Total, Total), (game.Slots.Count, matching.Slots.Count));
            Assert.True(player > 0);
            Assert.NotEmpty(bundle);
            Assert.Equal(45, host.Read().Id);
        }
        finally
        {
            foreach (var socket in flood.Values.SelectMany(sockets => sockets))
            {
                socket.Dispose();
            }
        }
        await WaitAsync(() => game.Slots.Count == 1 && matching.Slots.Count == 0, "the flood's slots were not given back");
    }

    public void Dispose() => server.Dispose();

    private static Socket Connect(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>Waits until the servers have closed all but the bounds' share of the flood; how many each group kept open.</summary>
    private static async Task<List<int>> HeldAsync(Dictionary<(int Port, IPAddress From), List<Socket>> flood)
    {
        var closed = new HashSet<Socket>();
        var all = flood.Values.SelectMany(sockets => sockets).ToList();
        var refused = all.Count - (2 * Total) + 1;
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (closed.Count < refused && watch.Elapsed < guard)
        {
            var readable = all.Where(socket => !closed.Contains(socket)).ToList();
            Socket.Select(readable, null, null, 100_000);
            // A socket readable with nothing to read has reached the end: the server closed it.
            closed.UnionWith(readable.Where(socket => socket.Available == 0));
            await Task.Yield();
        }
        Assert.True(closed.Count >= refused, $"{closed.Count} of the flood's {all.Count} connections closed, {refused} expected");
        return [.. flood.Values.Select(sockets => sockets.Count(socket => !closed.Contains(socket)))];
    }

    private static async Task WaitAsync(Func<bool> condition, string failure)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < guard, failure);
            await Task.Delay(20);
        }
    }

    /// <summary>A bundle the server serves: a plain file name of the shared build.</summary>
    private static string Bundle() =>
        Directory.EnumerateFiles(StandInHost.SharedAssetFolder).Select(Path.GetFileName).First(name =>
            System.Text.RegularExpressions.Regex.IsMatch(name!, "^[A-Za-z0-9_-]+\\.[a-z0-9]+$"))!;
}
