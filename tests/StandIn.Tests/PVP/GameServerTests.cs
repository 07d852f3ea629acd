using System.Buffers.Binary;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.PVP;

/// <summary>The game server over raw TCP: entering a room the matching formed, relaying, heartbeats, barriers and refusals.</summary>
public sealed class GameServerTests : IDisposable
{
    private const int Host = 501;
    private const int Guest = 502;

    private readonly ManualClock clock = new(new DateTimeOffset(2026, 12, 28, 9, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly PVPRooms.Room room;
    private readonly PVPRooms.Room botRoom;

    public GameServerTests()
    {
        server = StandInHost.Start(clock: clock);
        var database = server.Service<PlayerDatabase>();
        room = database.InTransaction(connection => PVPRooms.Open(connection, Host, "host-token", Guest, "guest-token"));
        botRoom = database.InTransaction(connection => PVPRooms.Open(connection, Host, "host-token-2", PVPRooms.Bot, null));
    }

    private int Port => server.Service<GameServer>().Port;

    [Fact]
    public void The_matching_result_names_the_game_server() =>
        Assert.Equal(Port, server.Service<MatchingServer>().Result(room).Port);

    [Fact]
    public void Two_players_in_a_room_hear_each_other_and_pass_their_barriers_together()
    {
        using var host = Enter(room, Host, 0);
        using var guest = Enter(room, Guest, 0);

        host.Send(9, [0, 0, 0, 2, 0xa1, 0x01]);
        var relayed = guest.Read();
        guest.Send(15, [.. PVPWire.Int(room.RoomId), .. PVPWire.Int(3), .. PVPWire.Field(room.RoomToken, 27)]);
        var stamp = host.Read();
        host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token", 27)]);
        var heartbeat = host.Read();
        host.Send(12, Sync(room, 4, "host-token"));
        guest.Send(12, Sync(room, 4, "guest-token"));
        var (hostSync, guestSync) = (host.Read(), guest.Read());
        guest.Send(10, [.. PVPWire.Int(room.RoomId), .. PVPWire.Field(PVPWire.Id(Guest), 32), .. PVPWire.Field(PVPWire.Id(Host), 32), .. PVPWire.Field(PVPWire.Id(Guest), 32), .. PVPWire.Field(room.RoomToken, 27)]);
        var finished = guest.Read();

        Assert.Equal((9, "00000002a101"), (relayed.Id, Convert.ToHexStringLower(relayed.Body)));
        Assert.Equal((15, 3), (stamp.Id, BinaryPrimitives.ReadInt32BigEndian(stamp.Body.AsSpan(4))));
        Assert.Equal((45, 32), (heartbeat.Id, heartbeat.Body.Length));
        Assert.Equal((13, 4, GameConnection.SyncPassed), (hostSync.Id, BinaryPrimitives.ReadInt32BigEndian(hostSync.Body), BinaryPrimitives.ReadInt32BigEndian(hostSync.Body.AsSpan(4))));
        Assert.Equal("guest-token", PVPWire.Text(guestSync.Body, 8, 27));
        Assert.Equal((11, 127, PVPWire.Id(Guest)), (finished.Id, finished.Body.Length, PVPWire.Text(finished.Body, 4, 32)));
    }

    public static TheoryData<string, ushort> BotRoomRefusals => new()
    {
        { "an echo", 9 },
        { "a stamp", 15 },
        { "a barrier", 12 },
        { "a time-out", 14 },
    };

    [Theory]
    [MemberData(nameof(BotRoomRefusals))]
    public void A_bot_room_refuses_what_only_two_players_exchange_and_still_answers_heartbeats(string name, ushort id)
    {
        using var host = Enter(botRoom, Host, 1);
        byte[] body = id switch
        {
            9 => [0, 0, 0, 1, 0xc0],
            15 => [.. PVPWire.Int(botRoom.RoomId), .. PVPWire.Int(3), .. PVPWire.Field(botRoom.RoomToken, 27)],
            12 => Sync(botRoom, 7, "host-token-2"),
            _ => [.. PVPWire.Int(botRoom.RoomId), .. PVPWire.Field(botRoom.RoomToken, 27)],
        };

        host.Send(id, body);
        var answer = host.Read();
        host.Send(45, [0, 0, 0, 1, 0, .. PVPWire.Field("host-token-2", 27)]);
        var heartbeat = host.Read();

        Assert.True(answer.Id == 0, name);
        Assert.Equal(GameConnection.Refused, BinaryPrimitives.ReadInt32BigEndian(answer.Body));
        Assert.Equal(45, heartbeat.Id);
    }

    [Fact]
    public void Each_player_s_word_on_the_winner_is_recorded_once_and_a_winner_outside_the_room_is_refused()
    {
        using var host = Enter(room, Host, 0);
        using var bot = Enter(botRoom, Host, 1);

        host.Send(10, Finish(room, PVPWire.Id(Host)));
        var first = host.Read();
        host.Send(10, Finish(room, PVPWire.Id(Guest)));
        var second = host.Read();
        host.Send(10, Finish(room, "777"));
        var outside = host.Read();
        bot.Send(10, Finish(botRoom, "0"));
        var botFinish = bot.Read();

        Assert.Equal((11, 11, 0, 11), (first.Id, second.Id, outside.Id, botFinish.Id));
        using var connection = server.Service<PlayerDatabase>().Open();
        Assert.Equal(PVPWire.Id(Host), PVPGameFinishes.Find(connection, room.RoomId, Host));
        Assert.Null(PVPGameFinishes.Find(connection, room.RoomId, Guest));
        Assert.Equal("0", PVPGameFinishes.Find(connection, botRoom.RoomId, Host));
    }

    [Fact]
    public void Echoes_reach_the_rival_byte_for_byte_and_in_the_order_they_were_sent()
    {
        using var host = Enter(room, Host, 0);
        using var guest = Enter(room, Guest, 0);
        var sent = Enumerable.Range(0, 200).Select(n => (byte[])[.. PVPWire.Int(3), 0x93, (byte)(n % 128), (byte)(n / 128)]).ToList();

        foreach (var body in sent)
        {
            host.Send(9, body);
        }
        var relayed = sent.Select(_ => guest.Read()).ToList();

        Assert.All(relayed, frame => Assert.Equal(9, frame.Id));
        Assert.Equal(sent.Select(Convert.ToHexString), relayed.Select(frame => Convert.ToHexString(frame.Body)));
    }

    [Fact]
    public void With_the_waiting_switch_the_first_at_a_barrier_hears_waiting_then_both_hear_it_passed()
    {
        server.Switches.Current = server.Switches.Current with { GameSyncWaitingFirst = true };
        using var host = Enter(room, Host, 0);
        using var guest = Enter(room, Guest, 0);

        host.Send(12, Sync(room, 6, "host-token"));
        var waiting = host.Read();
        guest.Send(12, Sync(room, 6, "guest-token"));
        var (hostPassed, guestPassed) = (host.Read(), guest.Read());

        Assert.Equal((13, 6, GameConnection.SyncWaiting), SyncAnswer(waiting));
        Assert.Equal((13, 6, GameConnection.SyncPassed), SyncAnswer(hostPassed));
        Assert.Equal((13, 6, GameConnection.SyncPassed), SyncAnswer(guestPassed));
        Assert.Null(guest.TryRead(TimeSpan.FromMilliseconds(200)));
    }

    public static TheoryData<string> BarrierReleases => ["the rival never came", "the rival left", "a silence was reported"];

    [Theory]
    [MemberData(nameof(BarrierReleases))]
    public void A_barrier_passes_without_the_rival_when_it_is_gone_or_was_reported_silent(string release)
    {
        using var host = Enter(room, Host, 0);
        var guest = release == "the rival never came" ? null : Enter(room, Guest, 0);
        try
        {
            if (release == "the rival never came")
            {
                host.Send(12, Sync(room, 4, "host-token"));
            }
            else
            {
                host.Send(12, Sync(room, 4, "host-token"));
                Assert.Null(host.TryRead(TimeSpan.FromMilliseconds(200)));
                if (release == "the rival left")
                {
                    guest!.Dispose();
                }
                else
                {
                    // The server itself has heard nothing from the guest for as long as the host's watchdog waited.
                    clock.Advance(GameServer.SilenceLimit);
                    host.Send(14, [.. PVPWire.Int(room.RoomId), .. PVPWire.Field(room.RoomToken, 27)]);
                    Assert.Equal(40, host.Read().Id);
                }
            }
            var passed = host.Read();

            Assert.Equal((13, 4, GameConnection.SyncPassed), SyncAnswer(passed));
            if (release == "a silence was reported")
            {
                host.Send(12, Sync(room, 6, "host-token"));
                Assert.Equal((13, 6, GameConnection.SyncPassed), SyncAnswer(host.Read()));
                // The report is kept as the host's, for the verdict of the battle's finish.
                var reported = server.Service<PlayerDatabase>().InTransaction(connection =>
                    (PVPGameFinishes.TimedOut(connection, room.RoomId, Host), PVPGameFinishes.TimedOut(connection, room.RoomId, Guest)));
                Assert.Equal((true, false), reported);
            }
        }
        finally
        {
            guest?.Dispose();
        }
    }

    [Theory]
    [InlineData("left mid-battle", true)]
    [InlineData("told the battle's end, then left", false)]
    public void A_player_is_told_at_once_when_its_rival_leaves_before_telling_the_battle_s_end(string rivalLeaving, bool told)
    {
        using var host = Enter(room, Host, 0);
        var guest = Enter(room, Guest, 0);
        if (!told)
        {
            guest.Send(10, Finish(room, PVPWire.Id(Guest)));
            Assert.Equal(11, guest.Read().Id);
        }

        guest.Dispose();
        var heard = host.TryRead(TimeSpan.FromMilliseconds(told ? 5000 : 300));

        Assert.True(told == heard is not null, rivalLeaving);
        if (heard is { } answer)
        {
            Assert.Equal((40, room.RoomId, PVPWire.Id(Guest)), (answer.Id, BinaryPrimitives.ReadInt32BigEndian(answer.Body), PVPWire.Text(answer.Body, 36, 32)));
        }
    }

    [Fact]
    public void A_barrier_with_another_player_s_token_is_refused()
    {
        using var host = Enter(room, Host, 0);

        host.Send(12, Sync(room, 4, "guest-token"));

        Assert.Equal(0, host.Read().Id);
    }

    public static TheoryData<string> Switches => ["drop the peer", "close", "delay"];

    [Theory]
    [MemberData(nameof(Switches))]
    public void The_game_server_s_switches_silence_the_link_close_the_entered_connection_or_hold_each_packet(string which)
    {
        server.Switches.Current = which switch
        {
            "drop the peer" => server.Switches.Current with { GameDropPeer = true },
            "close" => server.Switches.Current with { GameClose = true },
            _ => server.Switches.Current with { GameDelay = TimeSpan.FromMilliseconds(300) },
        };
        using var host = Enter(room, Host, 0);
        using var guest = which == "close" ? null : Enter(room, Guest, 0);

        if (which == "close")
        {
            Assert.True(host.IsClosedByServer());
            return;
        }
        var watch = System.Diagnostics.Stopwatch.StartNew();
        host.Send(9, [0, 0, 0, 1, 0xc0]);
        var relayed = guest!.TryRead(TimeSpan.FromSeconds(which == "delay" ? 5 : 0.5));

        if (which == "drop the peer")
        {
            Assert.Null(relayed);
        }
        else
        {
            Assert.Equal((ushort)9, relayed?.Id);
            Assert.True(watch.Elapsed >= TimeSpan.FromMilliseconds(250), $"relayed after {watch.Elapsed}");
        }
    }

    [Fact]
    public void Garbage_thrown_at_the_game_server_closes_only_the_connections_that_sent_it_and_other_rooms_play_on()
    {
        using var host = Enter(room, Host, 0);
        using var guest = Enter(room, Guest, 0);
        var random = new Random(78);
        var attackers = new List<PVPWire>();
        for (var round = 0; round < 40; round++)
        {
            var attacker = new PVPWire(Port);
            attackers.Add(attacker);
            var id = (ushort)random.Next(0, 50);
            var body = new byte[random.Next(0, 300)];
            random.NextBytes(body);
            attacker.Write(random.Next(4) == 0 ? body : PVPWire.Frame(id, body));
        }

        host.Send(9, [0, 0, 0, 2, 0xa1, 0x78]);
        var relayed = guest.Read();
        guest.Send(12, Sync(room, 3, "guest-token"));
        host.Send(12, Sync(room, 3, "host-token"));

        Assert.Equal("00000002a178", Convert.ToHexStringLower(relayed.Body));
        Assert.Equal((13, 3, GameConnection.SyncPassed), SyncAnswer(host.Read()));
        Assert.Equal((13, 3, GameConnection.SyncPassed), SyncAnswer(guest.Read()));
        attackers.ForEach(attacker => attacker.Dispose());
    }

    public static TheoryData<string, int, int, string, string, string, string> Entries => new()
    {
        // case, room (0 the room, 1 the bot room), mode, user, host, guest, room token ("" the room's own)
        { "a wrong room token", 0, 0, "502", "501", "502", "forged-room-token" },
        { "a user outside the room", 0, 0, "999", "501", "502", "" },
        { "host and guest swapped", 0, 0, "502", "502", "501", "" },
        { "a bot battle in a players' room", 0, 1, "501", "501", "502", "" },
        { "the bot's side taken in a bot room", 1, 1, "0", "501", "0", "" },
        { "a players' battle in a bot room", 1, 0, "501", "501", "0", "" },
    };

    [Theory]
    [MemberData(nameof(Entries))]
    public void An_entry_that_does_not_match_its_room_is_refused_and_nothing_is_relayed_to_it(string name, int which, int mode, string user, string hostId, string guestId, string token)
    {
        var target = which == 0 ? room : botRoom;
        using var intruder = new PVPWire(Port);
        using var guest = which == 0 ? Enter(room, Guest, 0) : null;

        intruder.Send(7, [.. PVPWire.Int(target.RoomId), .. PVPWire.Int(mode), .. PVPWire.Field(user, 32), .. PVPWire.Field(hostId, 32), .. PVPWire.Field(guestId, 32), .. PVPWire.Field(token.Length == 0 ? target.RoomToken : token, 27)]);
        var answer = intruder.Read();
        intruder.Send(9, [0, 0, 0, 0]);
        var echo = intruder.Read();

        Assert.True(answer.Id == 0, name);
        Assert.Equal(GameConnection.Refused, BinaryPrimitives.ReadInt32BigEndian(answer.Body));
        Assert.Equal(0, echo.Id);
    }

    public void Dispose() => server.Dispose();

    private static (int Id, int Sync, int Result) SyncAnswer((ushort Id, byte[] Body) frame) =>
        (frame.Id, BinaryPrimitives.ReadInt32BigEndian(frame.Body), BinaryPrimitives.ReadInt32BigEndian(frame.Body.AsSpan(4)));

    private static byte[] Finish(PVPRooms.Room target, string winner) =>
        [.. PVPWire.Int(target.RoomId), .. PVPWire.Field(winner, 32), .. PVPWire.Field(PVPWire.Id(target.HostId), 32), .. PVPWire.Field(PVPWire.Id(target.GuestId), 32), .. PVPWire.Field(target.RoomToken, 27)];

    private static byte[] Sync(PVPRooms.Room target, int syncId, string token) => [.. PVPWire.Int(target.RoomId), .. PVPWire.Int(syncId), .. PVPWire.Field(token, 27)];

    private PVPWire Enter(PVPRooms.Room target, int player, int mode)
    {
        var wire = new PVPWire(Port);
        wire.Send(7, [.. PVPWire.Int(target.RoomId), .. PVPWire.Int(mode), .. PVPWire.Field(PVPWire.Id(player), 32), .. PVPWire.Field(PVPWire.Id(target.HostId), 32), .. PVPWire.Field(PVPWire.Id(target.GuestId), 32), .. PVPWire.Field(target.RoomToken, 27)]);
        var answer = wire.Read();
        Assert.Equal((8, 99, 0), (answer.Id, answer.Body.Length, BinaryPrimitives.ReadInt32BigEndian(answer.Body)));
        return wire;
    }
}
