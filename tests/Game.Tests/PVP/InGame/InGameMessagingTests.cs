/*
 * Checks how peer messages are taken from the inbox, waited for and settled between both sides,
 * and how the server's barriers end. The scripted server sends echo frames as the peer and barrier
 * answers as the game server, while the test steps frames so that waits can progress. A message
 * must have been delivered before Pull can find it, so tests first step until the client's reply
 * has left. The log lines collected by the base class confirm which path was taken.
 */
using System.Buffers.Binary;
using MessagePack;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.ShareData;

namespace Game.Tests.PVP.InGame;

/// <summary>Taking, awaiting and settling peer messages, and the server's barriers, against a scripted peer.</summary>
public sealed class InGameMessagingTests : InGameTest
{
    private const ushort SyncAnswer = 13;

    [Fact]
    public void Messages_of_a_tag_are_taken_oldest_first_and_a_wait_over_several_tags_ends_on_the_oldest_leaving_it_in_place()
    {
        var net = Connect(isHost: true);
        Server.SendEcho(65, (int)EchoTag.RushData, MessagePackSerializer.Serialize(new Dictionary<string, object> { ["MotionIndex"] = -1, ["Damage"] = 3.5f }));
        Server.SendEcho(66, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(1));
        Server.SendEcho(67, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(2));
        Server.SendEcho(68, (int)EchoTag.AttackEnd, MessagePackSerializer.Serialize(true));
        // Four replies show that the four messages have been received and can be pulled.
        StepUntilSent(9, 4);

        // AttackEnd is named first, but the tap with id 66 arrived before id 68, so order of
        // arrival decides and not the order of the arguments.
        var wait = net.WaitAny(EchoTag.AttackEnd, EchoTag.AttackTap);
        Host.Step();
        var waitedOn = wait.Result;
        // Still finds the value 1, because the wait only looked at the message.
        var first = net.Pull<int>(EchoTag.AttackTap);
        var second = net.Pull<int>(EchoTag.AttackTap);
        // With no message of the tag left, Pull returns the type's default, 0 here.
        var none = net.Pull<int>(EchoTag.AttackTap);
        var rush = net.Pull<ShareRushAttackData>(EchoTag.RushData);
        // The message carried true, so the false pulled afterwards can only be the default.
        net.Clear(EchoTag.AttackEnd);
        var cleared = net.Pull<bool>(EchoTag.AttackEnd);

        Assert.Equal(EchoTag.AttackTap, waitedOn);
        Assert.Equal((1, 2, 0), (first, second, none));
        Assert.Equal((-1, 3.5f), (rush?.MotionIndex, rush?.Damage));
        Assert.False(cleared);
        Assert.Contains("wait receive [AttackEnd, AttackTap]", Lines);
    }

    [Fact]
    public void A_wait_and_a_receive_end_once_a_matching_message_arrives()
    {
        var net = Connect(isHost: false);
        var wait = net.WaitAny(EchoTag.SharePhase);
        var phases = new List<ShareNextPhaseData?>();
        using var receive = R3.ObservableSubscribeExtensions.Subscribe(net.Receive<ShareNextPhaseData>(EchoTag.SharePhase), phases.Add);
        // A few frames with nothing sent show that the wait does not end by itself.
        Host.Step(5);
        var waitingBefore = wait.KeepWaiting;

        Server.SendEcho(1, (int)EchoTag.SharePhase, MessagePackSerializer.Serialize(new Dictionary<string, object> { ["PhaseType"] = 4, ["ByHost"] = true, ["ChangeAttacker"] = false }));
        StepUntil(() => !wait.KeepWaiting);
        // Gives the subscription a further frame to pass on the message that ended the wait.
        Host.Step();

        Assert.True(waitingBefore);
        Assert.Equal(EchoTag.SharePhase, wait.Result);
        var phase = Assert.Single(phases);
        Assert.Equal(((int)SharePhaseType.Skill, true, false), (phase?.PhaseType, phase?.ByHost, phase?.ChangeAttacker));
    }

    [Fact]
    public void The_host_s_value_settles_on_both_sides_the_host_ending_a_frame_later_unanswered_and_the_guest_taking_it()
    {
        var host = Connect(isHost: true);
        var hostValue = 0f;
        var hostWait = host.SyncData(88.5f, value => hostValue = value);
        var endedAtCall = hostWait.IsDone;
        Host.Step();
        // Drained after a single step and with no accept sent, so the host's wait does not depend
        // on the guest's reply.
        var sent = ScriptedGameServer.ReadEcho(Server.Drain().Single(frame => frame.Id == 9).Body);

        // The guest needs a server and a connection of its own, but lives in the same world, so
        // the same Host.Step drives both sides.
        using var guestServer = new ScriptedGameServer();
        using var guestNet = new NetManager { IsHost = false, APIToken = PVPToken, MatchingData = Net.MatchingData };
        PVPBase.Packets.GamePackets.RegisterAll(guestNet);
        guestNet.Connect("127.0.0.1", guestServer.Port);
        using var guest = new InGameNetManager(guestNet, isHost: false);
        guestServer.SendEcho(1, (int)EchoTag.SyncData, MessagePackSerializer.Serialize(88.5f));
        // The guest's reply shows that the host's value has arrived before the guest asks for it.
        StepUntil(() => guestServer.Drain(0.001).Count > 0);
        var guestValue = 0f;
        // The guest offers 12 but its callback receives the host's 88.5, so its own value is
        // discarded.
        var guestWait = guest.SyncData(12f, value => guestValue = value);
        Host.Step();

        Assert.False(endedAtCall);
        Assert.Equal((true, 88.5f), (hostWait.IsDone, hostValue));
        Assert.Equal(((int)EchoTag.SyncData, 88.5f), (sent.Tag, MessagePackSerializer.Deserialize<float>(sent.Data)));
        Assert.Equal((true, 88.5f), (guestWait.IsDone, guestValue));
        Assert.Contains("SyncData(Single)", Lines);
    }

    /// <summary>
    /// Result 0 passes, 1 keeps waiting and 2 fails. In the last row the result is 0 but the id is
    /// another barrier's, and that also ends the wait with an error.
    /// </summary>
    public static TheoryData<string, int, int, bool, bool> Answers => new()
    {
        // case, answered id, answered result, ends, logs the error
        { "waiting", 6, 1, false, false },
        { "passed", 6, 0, true, false },
        { "failed", 6, 2, true, true },
        { "another barrier", 4, 0, true, true },
    };

    [Theory]
    [MemberData(nameof(Answers))]
    public void A_barrier_asks_with_the_pvp_token_and_ends_on_any_answer_but_waiting(string name, int answeredId, int result, bool ends, bool error)
    {
        var net = Connect(isHost: true);

        var wait = net.Sync(SyncID.BeginPhase);
        StepUntilSent(12);
        Server.Send(SyncAnswer, [.. ScriptedGameServer.Int(answeredId), .. ScriptedGameServer.Int(result), .. ScriptedGameServer.Field(PVPToken, 27)]);
        var clock = System.Diagnostics.Stopwatch.StartNew();
        // A wait that should end gets up to ten seconds, while the waiting case always runs its
        // full half second to show that it stays open.
        while (wait.KeepWaiting && clock.Elapsed < TimeSpan.FromSeconds(ends ? 10 : 0.5))
        {
            Host.Step();
            Thread.Sleep(1);
        }

        var request = Server.Received.Single(frame => frame.Id == 12).Body;
        // The request is the room id, the barrier id and, from offset 8, the 27-byte token.
        Assert.Equal((RoomId, (int)SyncID.BeginPhase, PVPToken), (BinaryPrimitives.ReadInt32BigEndian(request), BinaryPrimitives.ReadInt32BigEndian(request.AsSpan(4)), ScriptedGameServer.Text(request, 8, 27)));
        Assert.True(ends == wait.IsDone, name);
        Assert.Equal(error, Errors.Contains("sync error BeginPhase"));
        // This line is logged whenever an answer ends the wait, so the failed cases have it as
        // well as the error.
        Assert.Equal(ends, Lines.Contains("sync ok BeginPhase"));
        Assert.Contains("Sync BeginPhase", Lines);
    }

    [Fact]
    public void A_barrier_still_waiting_ends_when_the_watchdog_expires()
    {
        var net = Connect(isHost: false);
        // Starts the clockwork that can time out; the barrier itself gets no answer in this test.
        net.Start();
        var wait = net.Sync(SyncID.RushEnd);

        StepFramesUntil(() => net.Timeouted);

        Assert.True(wait.IsDone);
        // Ending by time-out skips the line that an answer would have logged.
        Assert.DoesNotContain("sync ok RushEnd", Lines);
    }
}
