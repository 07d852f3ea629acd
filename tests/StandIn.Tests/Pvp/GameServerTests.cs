using System.Buffers.Binary;
using StandIn.Players;
using StandIn.Pvp;
using StandIn.Tests.Support;

namespace StandIn.Tests.Pvp;

/// <summary>The game server over raw TCP: entering a room the matching formed, relaying, heartbeats, barriers and refusals.</summary>
public sealed class GameServerTests : IDisposable
{
    private const int Host = 501;
    private const int Guest = 502;

    private readonly StandInHost server = StandInHost.Start();
    private readonly PvpRooms.Room room;
    private readonly PvpRooms.Room botRoom;

    public GameServerTests()
    {
        var database = server.Service<PlayerDatabase>();
        room = database.InTransaction(connection => PvpRooms.Open(connection, Host, "host-token", Guest, "guest-token"));
        botRoom = database.InTransaction(connection => PvpRooms.Open(connection, Host, "host-token-2", PvpRooms.Bot, null));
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
        guest.Send(15, [.. PvpWire.Int(room.RoomId), .. PvpWire.Int(3), .. PvpWire.Field(room.RoomToken, 27)]);
        var stamp = host.Read();
        host.Send(45, [0, 0, 0, 1, 0, .. PvpWire.Field("host-token", 27)]);
        var heartbeat = host.Read();
        host.Send(12, Sync(room, 4, "host-token"));
        guest.Send(12, Sync(room, 4, "guest-token"));
        var (hostSync, guestSync) = (host.Read(), guest.Read());
        guest.Send(10, [.. PvpWire.Int(room.RoomId), .. PvpWire.Field(PvpWire.Id(Guest), 32), .. PvpWire.Field(PvpWire.Id(Host), 32), .. PvpWire.Field(PvpWire.Id(Guest), 32), .. PvpWire.Field(room.RoomToken, 27)]);
        var finished = guest.Read();

        Assert.Equal((9, "00000002a101"), (relayed.Id, Convert.ToHexStringLower(relayed.Body)));
        Assert.Equal((15, 3), (stamp.Id, BinaryPrimitives.ReadInt32BigEndian(stamp.Body.AsSpan(4))));
        Assert.Equal((45, 32), (heartbeat.Id, heartbeat.Body.Length));
        Assert.Equal((13, 4, GameConnection.SyncPassed), (hostSync.Id, BinaryPrimitives.ReadInt32BigEndian(hostSync.Body), BinaryPrimitives.ReadInt32BigEndian(hostSync.Body.AsSpan(4))));
        Assert.Equal("guest-token", PvpWire.Text(guestSync.Body, 8, 27));
        Assert.Equal((11, 127, PvpWire.Id(Guest)), (finished.Id, finished.Body.Length, PvpWire.Text(finished.Body, 4, 32)));
    }

    [Fact]
    public void In_a_bot_room_a_barrier_passes_at_once_and_a_time_out_is_acknowledged()
    {
        using var host = Enter(botRoom, Host, 1);

        host.Send(12, Sync(botRoom, 7, "host-token-2"));
        var sync = host.Read();
        host.Send(14, [.. PvpWire.Int(botRoom.RoomId), .. PvpWire.Field(botRoom.RoomToken, 27)]);
        var timeout = host.Read();

        Assert.Equal((13, 7), (sync.Id, BinaryPrimitives.ReadInt32BigEndian(sync.Body)));
        Assert.Equal((40, 68, "0"), (timeout.Id, timeout.Body.Length, PvpWire.Text(timeout.Body, 36, 32)));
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
        using var intruder = new PvpWire(Port);
        using var guest = which == 0 ? Enter(room, Guest, 0) : null;

        intruder.Send(7, [.. PvpWire.Int(target.RoomId), .. PvpWire.Int(mode), .. PvpWire.Field(user, 32), .. PvpWire.Field(hostId, 32), .. PvpWire.Field(guestId, 32), .. PvpWire.Field(token.Length == 0 ? target.RoomToken : token, 27)]);
        var answer = intruder.Read();
        intruder.Send(9, [0, 0, 0, 0]);
        var echo = intruder.Read();

        Assert.True(answer.Id == 0, name);
        Assert.Equal(GameConnection.Refused, BinaryPrimitives.ReadInt32BigEndian(answer.Body));
        Assert.Equal(0, echo.Id);
    }

    public void Dispose() => server.Dispose();

    private static byte[] Sync(PvpRooms.Room target, int syncId, string token) => [.. PvpWire.Int(target.RoomId), .. PvpWire.Int(syncId), .. PvpWire.Field(token, 27)];

    private PvpWire Enter(PvpRooms.Room target, int player, int mode)
    {
        var wire = new PvpWire(Port);
        wire.Send(7, [.. PvpWire.Int(target.RoomId), .. PvpWire.Int(mode), .. PvpWire.Field(PvpWire.Id(player), 32), .. PvpWire.Field(PvpWire.Id(target.HostId), 32), .. PvpWire.Field(PvpWire.Id(target.GuestId), 32), .. PvpWire.Field(target.RoomToken, 27)]);
        var answer = wire.Read();
        Assert.Equal((8, 99, 0), (answer.Id, answer.Body.Length, BinaryPrimitives.ReadInt32BigEndian(answer.Body)));
        return wire;
    }
}
