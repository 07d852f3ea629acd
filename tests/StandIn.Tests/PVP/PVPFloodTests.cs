using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;
using Engine;
using PVPMatching;
using StandIn.Api;
using StandIn.Assets;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.PVP;

/// <summary>
/// Floods of idle raw connections on the game and matching ports, from the players' own loopback address and from
/// another: each PVP server holds its bounds in all and per address, a newcomer taking the place of the oldest client
/// that joined nothing, so players get in, match and fight while the flood goes on, the web API answers and the servers'
/// open sockets stay bounded; a server whose every place holds a joined player closes a newcomer, whose matching
/// screen tells of a lost connection.
/// </summary>
public sealed class PVPFloodTests
{
    private const int Total = 24;
    private const int PerAddress = 16;

    private const int Host = 701;

    // A hang guard far above what a run needs.
    private static readonly TimeSpan guard = TimeSpan.FromSeconds(60);

    private static readonly IPAddress[] addresses = [IPAddress.Loopback, IPAddress.Parse("127.0.0.2")];

    [Fact]
    public async Task A_flood_of_both_pvp_ports_is_held_to_the_bounds_keeping_the_newest_and_fails_no_web_call_download_or_room()
    {
        // The connections opened to each port from each address.
        const int flood = 60;
        // No grace: each connection of the flood is a newcomer past the bounds the moment it comes.
        using var server = Start(Total, PerAddress, TimeSpan.Zero);
        var game = server.Service<GameServer>();
        var matching = server.Service<MatchingServer>();
        var room = server.Service<PlayerDatabase>().InTransaction(connection => PVPRooms.Open(connection, Host, "host-token", Host + 1, "guest-token"));
        using var host = new PVPWire(game.Port);
        host.Send(7, [.. PVPWire.Int(room.RoomId), .. PVPWire.Int(0), .. PVPWire.Field(PVPWire.Id(Host), 32), .. PVPWire.Field(PVPWire.Id(Host), 32),
            .. PVPWire.Field(PVPWire.Id(Host + 1), 32), .. PVPWire.Field(room.RoomToken, 27)]);
        var entered = host.Read();
        Assert.Equal((8, 0), (entered.Id, BinaryPrimitives.ReadInt32BigEndian(entered.Body)));
        var sockets = new Dictionary<(int Port, IPAddress From), List<Socket>>();
        try
        {
            foreach (var port in new[] { game.Port, matching.Port })
            {
                foreach (var address in addresses)
                {
                    sockets[(port, address)] = [.. Enumerable.Range(0, flood).Select(_ => IdleFlood.Connect(address, port))];
                }
            }
            var held = await HeldAsync(sockets);
            // A socket lets its file handle go a moment after the server closed it.
            await WaitAsync(() => IdleFlood.OpenSockets([game, matching]) <= 2 * Total, "the servers kept the sockets of the clients they closed");
            using var wire = new WireClient(server);
            var (player, _, _) = wire.CreatePlayer();
            using var http = new HttpClient { Timeout = guard };
            // The shared bundles may still be in the making (by another test process of the same sources): a file
            // is picked once they are all there.
            Assert.True(await server.Service<AssetStore>().Ready);
            var bundle = await http.GetByteArrayAsync(new Uri($"{server.AssetRoot}/{Bundle()}"));
            host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);

            // Sent in order, each address keeps its newest share of the waiting clients; the first address, come
            // first, gives the second its places in the total, but for the room's player, who joined and keeps its own.
            Assert.Equal([Total - PerAddress - 1, PerAddress, Total - PerAddress, PerAddress], held.Select(kept => kept.Count));
            Assert.All(sockets.Values.Zip(held), group => Assert.Equal(group.First.TakeLast(group.Second.Count), group.Second));
            Assert.Equal((Total, Total), (game.Slots.Count, matching.Slots.Count));
            Assert.Equal(2 * Total, IdleFlood.OpenSockets([game, matching]));
            Assert.True(player > 0);
            Assert.NotEmpty(bundle);
            Assert.Equal(45, host.Read().Id);
        }
        finally
        {
            foreach (var socket in sockets.Values.SelectMany(group => group))
            {
                socket.Dispose();
            }
        }
        await WaitAsync(() => game.Slots.Count == 1 && matching.Slots.Count == 0, "the flood's slots were not given back");
    }

    /// <summary>
    /// The flood fills the players' own address's share exactly, or overflows it, so the server keeps closing the
    /// oldest of its silent clients for the next one as fast as the flood comes again.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(16)]
    public void Players_behind_the_flood_s_own_address_get_in_match_and_fight_while_the_servers_stay_bounded(int overflow)
    {
        // One address's share as the stand-in has it by default, the total a little above it.
        var perAddress = new StandInSettings().PvpMaxConnectionsPerAddress;
        var total = perAddress + 32;
        using var server = Start(total, perAddress);
        var game = server.Service<GameServer>();
        var matching = server.Service<MatchingServer>();
        // The players' own address holds its share of the waiting clients (and the overflow), the other address the
        // rest of the total, and every connection a server closes comes again.
        using var flood = new IdleFlood([game, matching], [(addresses[0], perAddress + overflow), (addresses[1], total - perAddress)]);
        WaitUntil(() => game.Slots.Count == total && matching.Slots.Count == total, "the flood did not fill the servers");

        var first = OwnThread.Start(() => Search(server), guard);
        var second = OwnThread.Start(() => Search(server), guard);
        var (hostRoom, guestRoom) = (first(), second());
        Assert.Equal(hostRoom, guestRoom);
        var room = server.Service<PlayerDatabase>().InTransaction(connection => PVPRooms.Find(connection, hostRoom))!;
        using var battle = new PVPBattlePair(server, new PVPFighter(Speed: 5), new PVPFighter(), matched: room);
        foreach (var side in battle.Sides)
        {
            side.Strike();
        }
        battle.Start();
        battle.Host.Battle.Hub.Timer.RemainderTime!.Value = 20f;
        battle.StepUntil(() => battle.Sides.All(side => side.Battle.Outcome is not null), "the battle did not end on both clients");
        var winner = battle.Host.Battle.Outcome == true ? room.HostId : room.GuestId;
        var told = server.Service<PlayerDatabase>().InTransaction(connection =>
            new[] { room.HostId, room.GuestId }.Select(player => PVPGameFinishes.Find(connection, room.RoomId, player)).ToList());

        Assert.NotEqual(battle.Host.Battle.Outcome, battle.Guest.Battle.Outcome);
        Assert.Equal([PVPWire.Id(winner), PVPWire.Id(winner)], told);
        Assert.All(battle.Sides, side => Assert.Empty(side.Stack.Refusals));
        Assert.Equal(total, flood.MostHeld);
        // A socket lets its file handle go a moment after the server closed it: a few more than the bounds, never the
        // thousands the flood opened.
        // Filled exactly, the flood is closed only for the players' own connections and the chains they start; overflowing,
        // without end.
        Assert.True(flood.Reopened > (overflow > 0 ? 2 * total : 0), $"only {flood.Reopened} of the flood's connections were closed");
        // The servers close as fast as the flood comes: a few dozen may be in their last moment at a look.
        Assert.True(flood.MostOpen <= (2 * total) + 64, $"the servers had {flood.MostOpen} sockets open at once");
    }

    /// <summary>
    /// A player of the flood's own address whose first frame leaves a while after it connected (a process just
    /// started) keeps its place meanwhile, though the flood overflows the address's share and each connection the
    /// server closes for the player and for one another comes again at once: it joins the queue and its echo comes back.
    /// The server's clock stands still, so the player stays within its grace however long the machine takes.
    /// </summary>
    [Fact]
    public void A_player_slow_to_speak_keeps_its_place_under_a_flood_of_its_own_address()
    {
        const int perAddress = 16;
        const int flooding = 2 * perAddress;
        var clock = new ManualClock(DateTimeOffset.UtcNow);
        using var server = Start(4 * perAddress, perAddress, clock: clock);
        var matching = server.Service<MatchingServer>();
        using var wire = new WireClient(server);
        var (player, _, _) = wire.CreatePlayer();
        var token = server.Service<PlayerDatabase>().InTransaction(connection => PVPStandby.Enter(connection, player, 100001, 1));
        using var flood = new IdleFlood([matching], [(addresses[0], flooding)]);
        // Come within the grace, the flood is let in over the share.
        WaitUntil(() => matching.Slots.Count == flooding, "the flood was not let in over the share");
        clock.Advance(new StandInSettings().PvpConnectGrace + TimeSpan.FromSeconds(1));

        var before = flood.Reopened;
        using var client = new PVPWire(matching.Port);
        // The player's coming closes the oldest of the flood, whose coming again closes the next, until every client
        // of the flood came within the grace.
        WaitUntil(() => flood.Reopened - before >= flooding, "the flood's clients were not closed for the newcomers");
        client.Send(1, PVPWire.Start(player, token));
        client.Send(9, [0, 0, 0, 0]);

        Assert.Equal(9, client.Read().Id);
        Assert.Equal(flooding, flood.Reopened - before);
        Assert.Equal(flooding + 1, matching.Slots.Count);
    }

    public static TheoryData<string> Closes => ["every place holds a joined player", "a newcomer takes its place"];

    /// <summary>A search whose connection the server closes, at once or while its echo is awaited, tells of a lost connection and says so in the log.</summary>
    [Theory]
    [MemberData(nameof(Closes))]
    public void A_search_the_matching_server_closes_tells_of_a_lost_connection(string close)
    {
        using var server = Start(total: 1, perAddress: 1);
        var matching = server.Service<MatchingServer>();
        using var wire = new WireClient(server);
        var (waiting, _, _) = wire.CreatePlayer();
        var token = server.Service<PlayerDatabase>().InTransaction(connection => PVPStandby.Enter(connection, waiting, 100001, 1));
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        PVPWire? other = null;
        try
        {
            using (var client = new MatchingClient(server))
            {
                Log.Written += (_, line) => lines.Enqueue(line);
                if (close == "every place holds a joined player")
                {
                    other = new PVPWire(matching.Port);
                    other.Send(1, PVPWire.Start(waiting, token));
                    other.Send(9, [0, 0, 0, 0]);
                    Assert.Equal(9, other.Read().Id);
                    client.Open();
                }
                else
                {
                    // The echo never comes back, so the search is still waiting for it when the newcomer comes.
                    server.Switches.Current = new SwitchState(MatchingNoEcho: true);
                    client.Open();
                    client.Client.StepUntil(() => matching.Slots.Count == 1);
                    client.Client.StepFrames(2);
                    other = new PVPWire(matching.Port);
                }
                client.Client.StepUntil(() => MatchingClient.DialogMessage() is not null);
                // The search's last word on the echo comes in the frames after the dialog opened.
                client.Client.StepFrames(5);

                Assert.Equal(PVPMatchingScene.DisconnectedMessage, MatchingClient.DialogMessage());
                Assert.Contains("[PVPMatchingScene] the matching connection closed before an echo came back", lines);
                Assert.DoesNotContain(lines, line => line.Contains("not registered", StringComparison.Ordinal));
            }
            // The other client kept its place.
            server.Switches.Current = SwitchState.Off;
            other.Send(9, [0, 0, 0, 0]);
            Assert.Equal(9, other.Read().Id);
            Assert.Equal(1, matching.Slots.Count);
        }
        finally
        {
            other?.Dispose();
        }
    }

    private static StandInHost Start(int total, int perAddress, TimeSpan? grace = null, TimeProvider? clock = null) => StandInHost.Start(clock: clock, buildAssets: true, settings:
    [
        (nameof(StandInSettings.PvpMaxConnections), $"{total}"),
        (nameof(StandInSettings.PvpMaxConnectionsPerAddress), $"{perAddress}"),
        (nameof(StandInSettings.PvpConnectGrace), $"{grace ?? new StandInSettings().PvpConnectGrace}"),
        // The flood stays unjoined for the whole test: only the bounds close it.
        (nameof(StandInSettings.PvpJoinTimeout), "00:05:00"),
    ]);

    /// <summary>A player searches on the matching screen, its rival's wait too long for a bot; the room it was matched into.</summary>
    private static int Search(StandInHost server)
    {
        using var client = new MatchingClient(server, ("PVP_MATCHING_TIMEOUT", "3000"), ("PVP_MATCHING_TIMEOUT_MAX", "3000"));
        var lines = new System.Collections.Concurrent.ConcurrentQueue<string>();
        Log.Written += (_, line) => lines.Enqueue(line);
        client.Open();
        client.Client.StepUntil(() => MatchingClient.Versus is not null || MatchingClient.DialogMessage() is not null);
        Assert.True(MatchingClient.DialogMessage() is null, string.Join("\n", lines));
        return MatchingClient.Versus!.MatchingData!.RoomID;
    }

    /// <summary>Waits until the servers have closed all but the bounds' share of the flood; the connections each group kept open.</summary>
    private static async Task<List<List<Socket>>> HeldAsync(Dictionary<(int Port, IPAddress From), List<Socket>> flood)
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
        return [.. flood.Values.Select(sockets => sockets.Where(socket => !closed.Contains(socket)).ToList())];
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

    /// <summary>Waits on the test's own thread, whose context a waited task could not come back to.</summary>
    private static void WaitUntil(Func<bool> condition, string failure)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(watch.Elapsed < guard, failure);
            Thread.Sleep(20);
        }
    }

    /// <summary>A bundle the server serves: a plain file name of the shared build.</summary>
    private static string Bundle() =>
        Directory.EnumerateFiles(StandInHost.SharedAssetFolder).Select(Path.GetFileName).First(name =>
            System.Text.RegularExpressions.Regex.IsMatch(name!, "^[A-Za-z0-9_-]+\\.[a-z0-9]+$"))!;
}
