/*
 * Checks the stamp manager over a connection to a scripted server and without one. The first test
 * reads the bytes of a sent stamp, then receives one stamp muted and one unmuted; the second
 * passes no connection and counts events.
 */
using System.Buffers.Binary;
using PVPBase.Net;
using R3;

namespace Game.Tests.PVP.InGame;

public sealed class StampTests : InGameTest
{
    private const ushort Stamp = 15;

    [Fact]
    public void A_stamp_leaves_with_the_room_and_its_token_and_a_stamp_received_while_muted_is_never_delivered()
    {
        Connect();
        var stamps = new PVPStampManager(Net);
        var delivered = new List<int>();
        using var subscription = stamps.OnStampAsObservable().Subscribe(delivered.Add);

        stamps.SendStamp(12);
        StepUntilSent(Stamp);
        stamps.MuteMode = true;
        Server.Send(Stamp, Body(4));
        WaitForDelivery();
        // Handed over at the end of the first frame, taken from the queue on the second.
        Host.Step(3);
        stamps.MuteMode = false;
        Host.Step(5);
        Server.Send(Stamp, Body(5));
        StepUntil(() => delivered.Count > 0);

        var sent = Server.Received.Single().Body;
        // The body holds the room id at 0, the stamp id at 4 and the 27-byte token at 8.
        Assert.Equal((RoomId, 12, RoomToken), (BinaryPrimitives.ReadInt32BigEndian(sent), BinaryPrimitives.ReadInt32BigEndian(sent.AsSpan(4)), ScriptedGameServer.Text(sent, 8, 27)));
        // Stamp 4 was used up while muted, so unmuting does not bring it back.
        Assert.Equal([5], delivered);
    }

    [Fact]
    public void Without_a_connection_a_stamp_goes_nowhere_and_none_ever_comes()
    {
        var stamps = new PVPStampManager(null);
        var events = 0;
        // Completion is counted too, so a stream that merely ended would fail the test.
        using var subscription = stamps.OnStampAsObservable().Subscribe(_ => events++, _ => events++);

        stamps.SendStamp(3);
        Host.Step(10);

        Assert.Equal(0, events);
    }

    private static byte[] Body(int stampId) => [.. ScriptedGameServer.Int(RoomId), .. ScriptedGameServer.Int(stampId), .. ScriptedGameServer.Field(RoomToken, 27)];
}
