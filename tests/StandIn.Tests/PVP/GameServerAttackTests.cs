using System.Buffers.Binary;
using MessagePack;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.PVP;

/// <summary>
/// The PVP servers against players who would freeze or take a room: a rival that stops reading, connections that
/// never join, an entry replayed from another connection, and a silence report against a rival the server still hears.
/// </summary>
public sealed class GameServerAttackTests : IDisposable
{
    private const int Host = 601;
    private const int Guest = 602;

    // A hang guard far above what a run needs.
    private static readonly TimeSpan guard = TimeSpan.FromSeconds(60);

    private readonly ManualClock clock = new(new DateTimeOffset(2026, 12, 28, 9, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly PVPRooms.Room room;

    public GameServerAttackTests()
    {
        server = StandInHost.Start(clock: clock, settings: [(nameof(StandInSettings.PvpJoinTimeout), "00:00:00.5")]);
        room = server.Service<PlayerDatabase>().InTransaction(connection => PVPRooms.Open(connection, Host, "host-token", Guest, "guest-token"));
    }

    private int Port => server.Service<GameServer>().Port;

    [Fact]
    public async Task A_rival_that_stops_reading_is_dropped_its_room_mate_told_and_the_room_mate_s_heartbeats_still_answered()
    {
        using var host = Enter(room, Host);
        // The guest never reads again, and its system holds little for it.
        using var guest = Enter(room, Guest, receiveBuffer: 2048);
        var told = false;
        var echo = (byte[])[.. PVPWire.Int(1200), .. new byte[1200]];
        var flood = Task.Run(() =>
        {
            for (var sent = 0; sent < 20_000 && !Volatile.Read(ref told); sent++)
            {
                host.Send(9, echo);
            }
        });

        var answer = ReadUntil(host, 40);
        Volatile.Write(ref told, true);
        // The host's own packets were read all along while its rival lagged.
        await flood.WaitAsync(guard);
        host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);

        Assert.Equal((room.RoomId, PVPWire.Id(Host), PVPWire.Id(Guest)), (BinaryPrimitives.ReadInt32BigEndian(answer), PVPWire.Text(answer, 4, 32), PVPWire.Text(answer, 36, 32)));
        Assert.Equal(32, ReadUntil(host, 45).Length);
        Assert.True(guest.IsClosedByServer());
        Assert.Null(server.Service<GameServer>().Rooms.Of(room.RoomId, Guest));
    }

    [Fact]
    public async Task Connections_that_join_nothing_within_the_limit_are_closed_and_a_player_in_a_room_stays()
    {
        using var host = Enter(room, Host);
        var idle = Enumerable.Range(0, 20).Select(n => new PVPWire(n % 2 == 0 ? Port : server.Service<MatchingServer>().Port)).ToList();
        try
        {
            var closed = await Task.WhenAll(idle.Select(wire => Task.Run(wire.IsClosedByServer)));
            host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);

            Assert.All(closed, Assert.True);
            Assert.Equal(45, host.Read().Id);
        }
        finally
        {
            idle.ForEach(wire => wire.Dispose());
        }
    }

    public static TheoryData<string> Replays => ["while the seat's connection is open", "after it left"];

    [Theory]
    [MemberData(nameof(Replays))]
    public void An_entry_replayed_from_another_connection_does_not_take_the_seat(string when)
    {
        var player = Enter(room, Host);
        using var guest = Enter(room, Guest);
        if (when == "after it left")
        {
            player.Dispose();
            // The guest is told that the host left, and a barrier then passes without it.
            Assert.Equal(40, guest.Read().Id);
            guest.Send(12, [.. PVPWire.Int(room.RoomId), .. PVPWire.Int(4), .. PVPWire.Field("guest-token", 27)]);
            Assert.Equal(13, guest.Read().Id);
        }
        using var intruder = new PVPWire(Port);

        intruder.Send(7, Entry(room, Host));
        var answer = intruder.Read();
        guest.Send(9, [0, 0, 0, 1, 0xc0]);
        intruder.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);
        var heartbeat = intruder.Read();

        Assert.True(answer.Id == 0, when);
        Assert.Equal(GameConnection.Refused, BinaryPrimitives.ReadInt32BigEndian(answer.Body));
        Assert.Equal(0, heartbeat.Id);
        if (when == "while the seat's connection is open")
        {
            var relayed = player.Read();
            Assert.Equal((9, "00000001c0"), (relayed.Id, Convert.ToHexStringLower(relayed.Body)));
        }
        player.Dispose();
    }

    public static TheoryData<string, bool> Reports => new()
    {
        { "the host heard just now", false },
        { "nothing from the host for ten seconds", true },
        { "the host gone", true },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void A_silence_report_holds_only_when_the_server_no_longer_hears_the_rival_itself(string rival, bool holds)
    {
        var host = Enter(room, Host);
        using var guest = Enter(room, Guest);
        try
        {
            host.Send(12, [.. PVPWire.Int(room.RoomId), .. PVPWire.Int(4), .. PVPWire.Field("host-token", 27)]);
            host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);
            Assert.Equal(45, host.Read().Id);
            if (rival == "nothing from the host for ten seconds")
            {
                clock.Advance(GameServer.SilenceLimit);
            }
            else if (rival == "the host gone")
            {
                // The guest is told once the server has seen the host go.
                host.Dispose();
                Assert.Equal(40, guest.Read().Id);
            }

            guest.Send(14, [.. PVPWire.Int(room.RoomId), .. PVPWire.Field(room.RoomToken, 27)]);
            guest.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("guest-token", 27)]);
            var first = guest.Read();

            Assert.True(first.Id == (holds ? 40 : 45), rival);
            var kept = server.Service<PlayerDatabase>().InTransaction(connection => PVPGameFinishes.TimedOut(connection, room.RoomId, Guest));
            Assert.Equal(holds, kept);
            if (rival == "the host heard just now")
            {
                // Nor does the refused report pass the barrier the host waits at.
                Assert.Null(host.TryRead(TimeSpan.FromMilliseconds(200)));
            }
        }
        finally
        {
            host.Dispose();
        }
    }

    /// <summary>
    /// What the host and guest relay, in order ("host won" and "guest won" are the host's settled verdicts, "... rate"
    /// a side's end marker rate, "guest reports silent" a silence report against the heard host, "... leaves" a side's
    /// app gone before its word), and the winner.
    /// </summary>
    public static TheoryData<string, string[], int?> Battles => new()
    {
        { "a host's verdict at the start, the end's verdict the guest's", ["host won", "host rate", "guest rate", "guest won"], Guest },
        { "a host's verdict at the start and none at the end", ["host won", "host rate", "guest rate"], Guest },
        { "the end's verdict the host's, the guest claiming all the same", ["host rate", "guest rate", "host won"], Host },
        { "a guest's rate at the start, the end's verdict the host's", ["guest rate", "host rate", "host won"], Host },
        { "the guest never at the end, the host's verdict sent before it", ["host won", "host rate", "host won"], Host },
        { "a heard host reported silent, nobody at the end", ["guest reports silent"], null },
        { "a host's verdict at the start, nobody at the end", ["host won"], null },
        { "the guest gone mid-battle", ["host rate", "guest leaves"], Host },
        { "the host gone mid-battle after a verdict at the start", ["host won", "host leaves"], Guest },
        { "the guest gone before its word, the end's verdict its own", ["host rate", "guest rate", "guest won", "guest leaves"], Host },
    };

    /// <summary>Each side still there claims the win; the server settles it by what it saw of the battle and its end.</summary>
    [Theory]
    [MemberData(nameof(Battles))]
    public void A_verdict_one_peer_relays_before_the_end_decides_nothing_and_two_claims_go_by_what_the_server_saw(string battle, string[] relayed, int? winner)
    {
        using var host = Enter(room, Host);
        using var guest = Enter(room, Guest);
        var sides = new Dictionary<int, PVPWire> { [Host] = host, [Guest] = guest };
        foreach (var step in relayed)
        {
            if (step.EndsWith(" leaves", StringComparison.Ordinal))
            {
                var (leaver, stays) = step == "host leaves" ? (Host, Guest) : (Guest, Host);
                sides[leaver].Dispose();
                sides.Remove(leaver);
                Assert.Equal(40, sides[stays].Read().Id);
                continue;
            }
            var (from, to, body) = step switch
            {
                "host won" => (host, guest, Echo(4, [0xc3])),
                "guest won" => (host, guest, Echo(4, [0xc2])),
                "host rate" => (host, guest, Echo(19, MessagePackSerializer.Serialize(0.5f))),
                "guest rate" => (guest, host, Echo(19, MessagePackSerializer.Serialize(0.9f))),
                _ => (guest, null, (byte[])[.. PVPWire.Int(room.RoomId), .. PVPWire.Field(room.RoomToken, 27)]),
            };
            from.Send(to is null ? (ushort)14 : (ushort)9, body);
            if (to is not null)
            {
                Assert.Equal(9, to.Read().Id);
            }
        }

        foreach (var (player, side) in sides)
        {
            side.Send(10, Finish(PVPWire.Id(player)));
            Assert.Equal(11, side.Read().Id);
        }
        var verdict = server.Service<PlayerDatabase>().InTransaction(connection => PVPRoomVerdict.Of(connection, room));

        Assert.True(verdict.Winner == winner, $"{battle}: {verdict}");
    }

    /// <summary>A host whose app dies before its guest has entered the room loses the battle, even by the guest's own word.</summary>
    [Fact]
    public void A_player_gone_before_its_rival_entered_loses_to_the_rival_who_came()
    {
        Enter(room, Host).Dispose();
        Assert.True(SpinWait.SpinUntil(() => server.Service<GameServer>().Rooms.Gone(room.RoomId, Host), guard), "the host's leaving was not seen");
        using var guest = Enter(room, Guest);
        guest.Send(10, Finish(PVPWire.Id(Host)));
        Assert.Equal(11, guest.Read().Id);
        var verdict = server.Service<PlayerDatabase>().InTransaction(connection => PVPRoomVerdict.Of(connection, room));

        Assert.Equal(((int?)Guest, PVPRoomVerdict.Basis.Left), verdict);
    }

    /// <summary>
    /// A host that sends its end marker rate and claims the win at once, its guest still playing: its finish call finds
    /// nothing settled, and the guest, reaching the end without a verdict, wins.
    /// </summary>
    [Fact]
    public void A_host_claiming_the_end_before_its_guest_reaches_it_settles_nothing_and_then_loses_for_the_verdict_it_withheld()
    {
        using var host = Enter(room, Host);
        using var guest = Enter(room, Guest);
        host.Send(9, Echo(19, MessagePackSerializer.Serialize(1f)));
        Assert.Equal(9, guest.Read().Id);
        host.Send(10, Finish(PVPWire.Id(Host)));
        Assert.Equal(11, host.Read().Id);
        var early = server.Service<PlayerDatabase>().InTransaction(connection => PVPRoomVerdict.Of(connection, room));
        guest.Send(9, Echo(19, MessagePackSerializer.Serialize(0.5f)));
        Assert.Equal(9, host.Read().Id);
        guest.Send(10, Finish(PVPWire.Id(Guest)));
        Assert.Equal(11, guest.Read().Id);
        var late = server.Service<PlayerDatabase>().InTransaction(connection => PVPRoomVerdict.Of(connection, room));

        Assert.Equal(((int?)null, PVPRoomVerdict.Basis.NoWord), early);
        Assert.Equal(((int?)Guest, PVPRoomVerdict.Basis.Withheld), late);
    }

    public static TheoryData<string, byte[], bool?> Echoes => new()
    {
        { "the host won", Echo(4, [0xc3]), true },
        { "the host lost", Echo(4, [0xc2]), false },
        { "a settled clock, not a verdict", Echo(4, MessagePackSerializer.Serialize(12.5f)), null },
        { "a bool of another tag", Echo(10, [0xc3]), null },
        { "no peer message at all", [0, 0, 0, 3, 0xff, 0x00, 0x01], null },
    };

    [Theory]
    [MemberData(nameof(Echoes))]
    public void Only_the_host_s_settled_bool_reads_as_the_battle_s_verdict(string echo, byte[] body, bool? hostWon) =>
        Assert.True(RelayedVerdict.HostWon(body[4..]) == hostWon, echo);

    public void Dispose() => server.Dispose();

    /// <summary>An echo's body: one peer message with the tag and carried value.</summary>
    private static byte[] Echo(int tag, byte[] data)
    {
        var payload = MessagePackSerializer.Serialize(new Dictionary<string, object> { ["EchoId"] = 5, ["EchoTag"] = tag, ["Data"] = data });
        return [.. PVPWire.Int(payload.Length), .. payload];
    }

    private static byte[] Entry(PVPRooms.Room target, int player) =>
        [.. PVPWire.Int(target.RoomId), .. PVPWire.Int(0), .. PVPWire.Field(PVPWire.Id(player), 32), .. PVPWire.Field(PVPWire.Id(target.HostId), 32), .. PVPWire.Field(PVPWire.Id(target.GuestId), 32), .. PVPWire.Field(target.RoomToken, 27)];

    private byte[] Finish(string winner) =>
        [.. PVPWire.Int(room.RoomId), .. PVPWire.Field(winner, 32), .. PVPWire.Field(PVPWire.Id(Host), 32), .. PVPWire.Field(PVPWire.Id(Guest), 32), .. PVPWire.Field(room.RoomToken, 27)];

    /// <summary>The body of the first frame with <paramref name="id"/>, skipping the others.</summary>
    private static byte[] ReadUntil(PVPWire wire, ushort id)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.Elapsed < guard)
        {
            if (wire.TryRead(TimeSpan.FromSeconds(1)) is { } frame && frame.Id == id)
            {
                return frame.Body;
            }
        }
        throw new TimeoutException($"no frame {id} within {guard}");
    }

    private PVPWire Enter(PVPRooms.Room target, int player, int? receiveBuffer = null)
    {
        var wire = new PVPWire(Port, receiveBuffer);
        wire.Send(7, Entry(target, player));
        var answer = wire.Read();
        Assert.Equal((8, 0), (answer.Id, BinaryPrimitives.ReadInt32BigEndian(answer.Body)));
        return wire;
    }
}
