/*
 * Checks how a battle connection behaves when its peer falls silent, leaves the room or is a bot.
 * The tests connect through the InGameTest base, call Start and step the host's frames at 60 to
 * the second, while the scripted server sends echoes and records the frames it receives. Messages
 * need real time to cross the socket, so a test waits for them to be taken or answered before it
 * relies on the frame count.
 */
using MessagePack;
using PVPBase.InGameNet;
using PVPBase.Net;
using R3;

namespace Game.Tests.PVP.InGame;

/// <summary>The watchdog on the frame clock: ten seconds of silence, once; what reads and waits do after it; a bot battle.</summary>
public sealed class WatchdogTests : InGameTest
{
    private const ushort GameTimeout = 14;

    [Fact]
    public void Ten_seconds_of_silence_send_one_time_out_with_the_room_and_a_late_echo_is_answered_but_does_not_re_arm()
    {
        var net = Connect(isHost: false);
        net.Start();
        // Half the limit passes before the ping, so a time-out counted from the start rather than
        // from the last message would come about five seconds early.
        Host.Step(5 * 60);
        Server.SendEcho(1, (int)EchoTag.Ping, MessagePackSerializer.Serialize(false));
        // Handed over at the end of a frame, taken (and the watchdog re-armed) on the next.
        StepUntilTaken(() => net.Inbox.Any(echo => echo.EchoId == 1));

        // 594 frames after the ping is still under the 600 of ten seconds; the 12 stepped below
        // bring it to 606, past the limit.
        Host.Step(10 * 60 - 6);
        Server.Drain();
        var beforeTen = Server.Received.Count(frame => frame.Id == GameTimeout);
        Host.Step(12);
        Server.ReceiveUntil(GameTimeout, 1);
        var afterTen = Server.Received.Count(frame => frame.Id == GameTimeout);
        Server.SendEcho(2, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(3));
        // Frame id 9 carries echoes. The first answered the ping, so the second must be the answer
        // to the late tap.
        StepUntilSent(9, 2);
        // Two and a half further limits: had the late echo re-armed the watchdog, a second
        // time-out would be sent in this span.
        Host.Step(25 * 60);
        Server.Drain();

        Assert.Equal((0, 1), (beforeTen, afterTen));
        var timeout = Assert.Single(Server.Received, frame => frame.Id == GameTimeout);
        Assert.Equal((RoomId, RoomToken), (System.Buffers.Binary.BinaryPrimitives.ReadInt32BigEndian(timeout.Body), ScriptedGameServer.Text(timeout.Body, 4, 27)));
        Assert.Contains(TimeoutTimer.TimeoutMessage, Errors);
        Assert.True(net.Timeouted);
        Assert.Equal((2, (int)EchoTag.Accept), (Server.Echoes()[1].EchoId, Server.Echoes()[1].Tag));
        // The tap carried 3, but after the time-out the read gives the default.
        Assert.Equal(0, net.Pull<int>(EchoTag.AttackTap));
    }

    [Fact]
    public void After_the_time_out_every_read_gives_its_default_and_every_wait_ends_empty_even_with_messages_in_the_inbox()
    {
        var net = Connect(isHost: false);
        net.Start();
        Server.SendEcho(1, (int)EchoTag.AttackEnd, MessagePackSerializer.Serialize(true));
        Server.SendEcho(2, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(9));
        Server.SendEcho(3, (int)EchoTag.SyncHP, MessagePackSerializer.Serialize(5.5f));
        Server.SendEcho(4, (int)EchoTag.SkillRequest, MessagePackSerializer.Serialize(new Dictionary<string, int> { ["SkillID"] = 101, ["Level"] = 2 }));
        // Four answers show that all four messages arrived before the silence begins, so the
        // defaults read later are not due to an empty inbox.
        StepUntilSent(9, 4);
        StepUntil(() => net.Timeouted);

        var received = new List<int?>();
        var completed = false;
        net.Receive<int>(EchoTag.AttackTap).Subscribe(value => received.Add(value), _ => completed = true);
        var wait = net.WaitAny(EchoTag.AttackTap, EchoTag.AttackEnd);
        var synced = -1;
        // With the peer gone there is nobody to agree with, so the callback is given the caller's
        // own value, 41.
        var sync = net.SyncData(41, value => synced = value);
        Host.Step(2);

        Assert.False(net.Pull<bool>(EchoTag.AttackEnd));
        Assert.Equal(0, net.Pull<int>(EchoTag.AttackTap));
        Assert.Equal(0f, net.Pull<float>(EchoTag.SyncHP));
        Assert.Null(net.Pull<SkillRequest>(EchoTag.SkillRequest));
        Assert.True(completed);
        Assert.Empty(received);
        Assert.Equal((true, EchoTag.None), (wait.IsDone, wait.Result));
        Assert.Equal((true, 41), (sync.IsDone, synced));
    }

    /// <summary>
    /// The second row sends the same word for a different room id, which must leave this battle
    /// running.
    /// </summary>
    public static TheoryData<string, int, bool> LeavingWords => new()
    {
        { "this room", RoomId, true },
        { "another room", RoomId + 1, false },
    };

    [Theory]
    [MemberData(nameof(LeavingWords))]
    public void The_game_server_s_word_that_the_peer_left_expires_the_watchdog_at_once_after_the_peer_s_last_message_is_read(string room, int roomId, bool expires)
    {
        var net = Connect(isHost: false);
        net.Start();
        var lost = 0;
        net.PeerLost += () => lost++;
        Server.SendEcho(1, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(7));
        // The body of packet 40 is the room id followed by two 32-byte text fields. It is sent
        // right after the tap, so the tap is still to be read when the word arrives.
        Server.Send(40, [.. ScriptedGameServer.Int(roomId), .. ScriptedGameServer.Field("1", 32), .. ScriptedGameServer.Field("2", 32)]);
        var taken = new List<int>();
        net.Receive<int>(EchoTag.AttackTap).Subscribe(taken.Add);
        StepUntilTaken(() => taken.Count > 0 && Lines.Contains("Receive GameTimeoutResponse"));
        Host.Step(30);
        // Just the matching room brings a time-out frame to wait for; the other row goes straight
        // to the drain and expects none.
        if (expires)
        {
            Server.ReceiveUntil(GameTimeout, 1);
        }
        Server.Drain();

        Assert.Equal([7], taken);
        Assert.True(expires == net.Timeouted, room);
        Assert.Equal(expires ? 1 : 0, lost);
        Assert.Equal(expires ? 1 : 0, Server.Received.Count(frame => frame.Id == GameTimeout));
        // A rival that left is the end the battle expects: no error, as only the silence of a live link is one.
        Assert.DoesNotContain(TimeoutTimer.TimeoutMessage, Errors);
        Assert.Equal(expires, Lines.Contains(TimeoutTimer.PeerGoneMessage));
    }

    [Fact]
    public void A_bot_battle_sends_nothing_of_its_own_never_times_out_and_every_wait_ends_at_once()
    {
        var net = Connect(isHost: true, bot: true);
        net.Start();
        var synced = -1;

        net.Send(EchoTag.AttackTap, 2);
        var sync = net.SyncData(17, value => synced = value);
        // Copied before any frame is stepped, which proves that the callback ran inside the
        // SyncData call itself.
        var syncedBeforeReturn = synced;
        var barrier = net.Sync(SyncID.LoadComplete);
        var wait = net.WaitAny(EchoTag.AttackTap);
        // Thirty seconds is three times the silence limit, with no message from a peer.
        Host.Step(30 * 60);
        Server.Drain();

        Assert.Equal(17, syncedBeforeReturn);
        Assert.True(sync.IsDone && barrier.IsDone && wait.IsDone);
        Assert.Equal(EchoTag.None, wait.Result);
        Assert.False(net.Timeouted);
        // The tap would have left as an echo with id 9, so finding just id 45 shows that it was
        // not sent. Assert.All passes on an empty list, hence the check after it.
        Assert.All(Server.Received, frame => Assert.Equal(45, frame.Id));
        Assert.NotEmpty(Server.Received);
    }
}
