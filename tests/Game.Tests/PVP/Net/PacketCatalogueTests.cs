/*
 * Pins the wire layout of the PvP packets: the body length of each listed type, and the byte
 * offsets of a matching start and a matching result. PacketConverter turns packets into bytes and
 * back without any socket, and the Body helper serializes one packet with a converter of its own.
 * Lengths here are of bodies alone, without the frame's length, id and line end.
 */
using System.Buffers.Binary;
using System.Text;
using PVPBase.Packets;
using PVPBase.RealNet;

namespace Game.Tests.PVP.Net;

public sealed class PacketCatalogueTests
{
    /// <summary>
    /// Each row holds a function, so the packet is serialized when the test runs. MatchingTimeout's
    /// 59 is a 32-byte user id plus a 27-byte token. The lengths of SelfEcho and EchoPacket depend
    /// on the data given: 32 includes one byte of it and 7 includes three.
    /// </summary>
    public static TheoryData<string, Func<byte[]>, int> Bodies => new()
    {
        { nameof(ErrorResponse), () => Body(new ErrorResponse()), 68 },
        { nameof(MatchingStart), () => Body(new MatchingStart()), 111 },
        { nameof(MatchingResult), () => Body(new MatchingResult()), 355 },
        { nameof(MatchingEcho), () => Body(new MatchingEcho()), 4 },
        { nameof(MatchingTimeout), () => Body(new MatchingTimeout()), 59 },
        { nameof(GameInitialize), () => Body(new GameInitialize()), 131 },
        { nameof(GameInitializeResponse), () => Body(new GameInitializeResponse()), 99 },
        { nameof(GameFinish), () => Body(new GameFinish()), 127 },
        { nameof(GameFinishResponse), () => Body(new GameFinishResponse()), 127 },
        { nameof(GameSyncBase), () => Body(new GameSyncBase()), 35 },
        { nameof(GameSyncBaseResponse), () => Body(new GameSyncBaseResponse()), 35 },
        { nameof(GameTimeout), () => Body(new GameTimeout()), 31 },
        { nameof(GameTimeoutResponse), () => Body(new GameTimeoutResponse()), 68 },
        { nameof(StampMessage), () => Body(new StampMessage()), 35 },
        { nameof(SelfEcho), () => Body(new SelfEcho { Data = [0] }), 32 },
        { nameof(EchoPacket), () => Body(new EchoPacket { Data = [1, 2, 3] }), 7 },
    };

    [Theory]
    [MemberData(nameof(Bodies))]
    public void Every_packet_body_has_its_length(string packet, Func<byte[]> body, int length) =>
        Assert.True(body().Length == length, $"{packet}: {body().Length} bytes");

    [Fact]
    public void A_matching_start_lays_its_fields_out_in_order_and_an_absent_previous_rival_is_32_zero_bytes()
    {
        // The fields add up to the 111 bytes listed above: 4 for the version, 32 for the user id,
        // 16 for four integers, 32 for the previous rival and 27 for the token.
        var body = Body(new MatchingStart
        {
            Version = 1, UserID = "123", Level = 7, Point = 1500, TotalPower = 88, CharacterID = 100001, PreUserID = string.Empty, Token = "tok",
        });

        Assert.Equal(1, BinaryPrimitives.ReadInt32BigEndian(body));
        Assert.Equal("123", Text(body, 4, 32));
        Assert.Equal(
            (7, 1500, 88, 100001),
            (BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(36)), BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(40)),
             BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(44)), BinaryPrimitives.ReadInt32BigEndian(body.AsSpan(48))));
        // The range end is exclusive: bytes 52 to 83 are checked and the token begins at 84.
        Assert.All(body[52..84], b => Assert.Equal(0, b));
        Assert.Equal("tok", Text(body, 84, 27));
    }

    [Fact]
    public void A_matching_result_is_read_from_the_servers_bytes_and_a_30_byte_token_arrives_as_its_first_27()
    {
        // The bytes are placed by hand rather than by the converter, so a wrong offset cannot
        // cancel itself out between writing and reading.
        var wire = new byte[355];
        BinaryPrimitives.WriteInt32BigEndian(wire, 41);
        Encoding.ASCII.GetBytes("1001").CopyTo(wire, 4);
        Encoding.ASCII.GetBytes("0").CopyTo(wire, 36);
        Encoding.ASCII.GetBytes("127.0.0.1").CopyTo(wire, 68);
        // The server address field runs from 68 up to here, 256 bytes; the port takes four and the
        // token the last 27, which ends at 355.
        BinaryPrimitives.WriteInt32BigEndian(wire.AsSpan(324), 50123);
        Encoding.ASCII.GetBytes("abcdefghijklmnopqrstuvwxyz0").CopyTo(wire, 328);
        using var converter = new PacketConverter<MatchingResult>();

        var result = converter.Deserialize(wire);
        // The 30-character token loses its last three, "123", when written into the 27-byte field.
        var cut = new PacketConverter<MatchingTimeout>().Deserialize(Body(new MatchingTimeout { Token = "abcdefghijklmnopqrstuvwxyz0123" }));

        Assert.Equal((41, "1001", "0", "127.0.0.1", 50123, "abcdefghijklmnopqrstuvwxyz0"), (result.RoomID, result.HostUserID, result.GuestUserID, result.GameServer, result.Port, result.Token));
        Assert.Equal("abcdefghijklmnopqrstuvwxyz0", cut.Token);
    }

    /// <summary>
    /// Shorter text is padded with zero bytes, which are trimmed before comparing.
    /// </summary>
    private static string Text(byte[] body, int start, int width) => Encoding.UTF8.GetString(body, start, width).TrimEnd('\0');

    private static byte[] Body<T>(T packet)
        where T : new()
    {
        using var converter = new PacketConverter<T>();
        return converter.Serialize(packet);
    }
}
