/*
 * Drives a client's echo traffic over a loopback connection whose far end is played by the test. A
 * test connects as host or guest, posts own messages or injects peer messages, steps frames until
 * the expected frames of id 9 have left, and then compares ids, tags and data. The client's first
 * own id is 1 as host and 65 as guest, and it shares the outgoing stream with its replies.
 * Server.Echoes lists only what has been drained, in order of arrival, so the indexes used in the
 * assertions depend on the order of the steps.
 */
using MessagePack;
using PVPBase.InGameNet;
using PVPBattle.ShareData;

namespace Game.Tests.PVP.InGame;

/// <summary>The echo relay's discipline against a scripted peer: own messages in flight up to the window, replies, held-back requests and bad messages.</summary>
public sealed class EchoTrafficTests : InGameTest
{
    private const int Accept = (int)EchoTag.Accept;
    private const int Pending = (int)EchoTag.Pending;

    [Fact]
    public void Posts_leave_as_they_are_made_up_to_the_window_and_an_accept_releases_its_message_and_every_one_before_it()
    {
        var net = Connect(isHost: true);
        const int limit = EchoTrafficManager.InFlightLimit;

        // Two posts more than the window holds, so the last two have to wait inside the client.
        for (var i = 0; i < limit + 2; i++)
        {
            net.Send(EchoTag.AttackTap, i);
        }
        StepUntilSent(9, limit);
        // A pending reply, an accept of a number never sent and a crossing request leave the window as full as it was.
        Server.SendEcho(1, Pending, null);
        Server.SendEcho(40, Accept, null);
        // Crosses the host's unaccepted posts, so it is answered with Pending and held back from
        // the inbox.
        Server.SendEcho(65, (int)EchoTag.Ping, MessagePackSerializer.Serialize(false));
        // The posts that fill the window plus the one Pending reply; the two waiting posts are not
        // among them.
        StepUntilSent(9, limit + 1);
        // Reads anything sent beyond the expected frames, which gives the exact count asserted
        // below its meaning.
        Server.Drain();
        var whileFull = Server.Echoes();
        // Frees two places, for ids 1 and 2, which is just enough for both waiting posts: the
        // total becomes the window, one Pending reply and two posts.
        Server.SendEcho(2, Accept, null);
        StepUntilSent(9, limit + 3);
        Server.Drain();
        var afterAccept = Server.Echoes();
        var heldInbox = net.Inbox.Count;
        // The newest own id, so nothing stays in flight and the held request can at last be taken
        // and accepted, the frame that makes the count limit + 4.
        Server.SendEcho(limit + 2, Accept, null);
        StepUntilSent(9, limit + 4);

        // The loop posted 0, 1, 2 and so on while ids start at 1, so the data is always the id
        // less one.
        Assert.Equal(Enumerable.Range(1, limit).Select(id => (id, 8, id - 1)), whileFull.Take(limit).Select(echo => (echo.EchoId, echo.Tag, MessagePackSerializer.Deserialize<int>(echo.Data))));
        Assert.Equal((65, Pending), (whileFull[limit].EchoId, whileFull[limit].Tag));
        Assert.Equal(limit + 1, whileFull.Count);
        // Accepting the second accepts the first too: both waiting posts leave, and the held request waits for them.
        Assert.Equal([(limit + 1, limit), (limit + 2, limit + 1)], afterAccept.Skip(limit + 1).Select(echo => (echo.EchoId, MessagePackSerializer.Deserialize<int>(echo.Data))));
        Assert.Equal(0, heldInbox);
        var last = Server.Echoes()[limit + 3];
        Assert.Equal((65, Accept), (last.EchoId, last.Tag));
        Assert.Equal(65, Assert.Single(net.Inbox).EchoId);
    }

    [Fact]
    public void Ten_taps_a_second_each_leave_in_the_frame_they_are_tapped_while_the_peer_accepts_only_its_latest_once_a_second()
    {
        var net = Connect(isHost: true);
        var leftInItsFrame = new List<bool>();

        for (var tap = 1; tap <= 30; tap++)
        {
            // One frame here and five below make six frames a tap, which is ten taps in a second
            // of sixty frames.
            net.Send(EchoTag.RushData, new ShareRushAttackData { MotionIndex = -1, Damage = tap });
            Host.Step();
            // ReceiveUntil steps no frame, so a tap that arrives here was sent by the single step
            // above; the exact count also rules out an extra frame.
            leftInItsFrame.Add(Server.ReceiveUntil(9, tap) && Server.Received.Count(frame => frame.Id == 9) == tap);
            Host.Step(5);
            if (tap % 10 == 0)
            {
                // Reached at taps 10, 20 and 30. Accepting 10 settles 1 to 10 together, so no more
                // than ten taps are ever in flight.
                Server.SendEcho(tap, Accept, null);
            }
        }
        net.Send(EchoTag.RushFinish, false);
        StepUntilSent(9, 31);

        Assert.All(leftInItsFrame, Assert.True);
        var echoes = Server.Echoes();
        Assert.Equal(Enumerable.Range(1, 31), echoes.Select(echo => echo.EchoId));
        // The cast unboxes, so it would throw if Damage had travelled as a double or an integer.
        Assert.Equal(Enumerable.Range(1, 30).Select(tap => (float)tap), echoes.Take(30).Select(echo => (float)MessagePackSerializer.Deserialize<Dictionary<string, object>>(echo.Data)["Damage"]));
        Assert.Equal((int)EchoTag.RushFinish, echoes[^1].Tag);
    }

    [Fact]
    public void A_message_travels_as_a_map_of_id_tag_and_data_and_a_reply_carries_the_request_s_id_and_nil()
    {
        var net = Connect(isHost: false);

        net.Send(EchoTag.AttackData, new ShareAttackData { MarkerResult = 3, Damage = 12.5f, Index = 2 });
        // The peer is the host here, so its id comes from the range below 64.
        Server.SendEcho(9, (int)EchoTag.SyncHP, MessagePackSerializer.Serialize(480.25f));
        StepUntilSent(9, 2);

        // The post was made before the request arrived, so it is the first frame and the reply the
        // second.
        var sent = ScriptedGameServer.ReadEcho(Server.Received[0].Body);
        var reply = ScriptedGameServer.ReadEcho(Server.Received[1].Body);
        Assert.Equal(["EchoId", "EchoTag", "Data"], sent.Keys);
        Assert.Equal((65, 9), (sent.EchoId, sent.Tag));
        var data = MessagePackSerializer.Deserialize<Dictionary<string, object>>(sent.Data);
        // Key order matters to the byte check below: 0xa6 is the MessagePack header of a
        // six-letter string, here Damage, and stepping seven bytes on passes the header and the
        // letters to reach the type byte of the value.
        Assert.Equal(["MarkerResult", "Damage", "Index"], data.Keys);
        // A float travels in single precision: the type byte 0xca and four bytes.
        Assert.Equal(0xca, sent.Data![Array.IndexOf(sent.Data, (byte)0xa6) + 7]);
        Assert.Equal((3L, 12.5f, 2L), (Convert.ToInt64(data["MarkerResult"], System.Globalization.CultureInfo.InvariantCulture), (float)data["Damage"], Convert.ToInt64(data["Index"], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal((9, Accept, (byte[]?)null), (reply.EchoId, reply.Tag, reply.Data));
        Assert.Equal(480.25f, net.Pull<float>(EchoTag.SyncHP));
    }

    /// <summary>
    /// The peer's ids belong to the opposite side's range: 65 and 66 towards a host, 1 and 2
    /// towards a guest. The rows with None show that the rule does not depend on the tag.
    /// </summary>
    public static TheoryData<bool, int, int> Crossings => new()
    {
        // this side, the peer's message id, its tag
        { true, 65, (int)EchoTag.SkillRequest },
        { true, 66, (int)EchoTag.None },
        { false, 1, (int)EchoTag.SkillRequest },
        { false, 2, (int)EchoTag.None },
    };

    [Theory]
    [MemberData(nameof(Crossings))]
    public void A_peer_request_that_crosses_an_own_message_waits_behind_it_on_the_host_and_is_taken_at_once_by_the_guest(bool isHost, int peerId, int tag)
    {
        var net = Connect(isHost);
        // Stays unaccepted, so the peer's request below is bound to cross it.
        net.Send(EchoTag.SyncData, 7);
        Server.Drain();
        var ownId = Server.Echoes()[0].EchoId;

        Server.SendEcho(peerId, tag, MessagePackSerializer.Serialize(new Dictionary<string, int> { ["SkillID"] = 101, ["Level"] = 1 }));
        StepUntil(() => Server.Drain(0.001).Count > 0);
        var firstReply = Server.Echoes()[1];
        // Pull removes what it finds, so the guest takes the request here, while the host gets
        // null because the request is still held.
        var heldInbox = net.Pull<SkillRequest>((EchoTag)tag);
        // Only the host needs this step: accepting its own message releases the held request,
        // which is then answered a second time, now with Accept.
        if (isHost)
        {
            Server.SendEcho(ownId, Accept, null);
            StepUntil(() => Server.Drain(0.001).Count > 0);
        }

        Assert.Equal((peerId, isHost ? Pending : Accept), (firstReply.EchoId, firstReply.Tag));
        Assert.Equal(isHost, heldInbox is null);
        if (isHost)
        {
            Assert.Equal((peerId, Accept), (Server.Echoes()[2].EchoId, Server.Echoes()[2].Tag));
            Assert.Equal(101, net.Pull<SkillRequest>((EchoTag)tag)?.SkillID);
        }
        // A request is delivered once, whichever side took it.
        Assert.Null(net.Pull<SkillRequest>((EchoTag)tag));
    }

    [Fact]
    public void A_peer_message_that_does_not_decode_is_logged_and_dropped_and_the_next_one_is_still_taken()
    {
        var net = Connect(isHost: true);

        // Starts as a map of far more entries than the bytes can hold, so the envelope itself
        // fails to decode and there is no id to reply to.
        Server.SendEchoBody([0xde, 0xad, 0xbe, 0xef, 0x00]);
        // The envelope is sound but its data is 0xc1, a byte MessagePack never uses. The message
        // is therefore accepted, and fails only when it is pulled as an int.
        Server.SendEcho(65, (int)EchoTag.AttackTap, [0xc1]);
        Server.SendEcho(66, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(6));
        StepUntilSent(9, 2);

        Assert.Equal([(65, Accept), (66, Accept)], Server.Echoes().Select(echo => (echo.EchoId, echo.Tag)));
        // The undecodable message yields the default and is used up by this call, so the next call
        // reaches the 6.
        Assert.Equal(0, net.Pull<int>(EchoTag.AttackTap));
        Assert.Equal(6, net.Pull<int>(EchoTag.AttackTap));
        // One line for the broken envelope and one for the broken data; the second is logged only
        // once the pull above has tried to decode it.
        Assert.Equal(2, Errors.Count(line => line.Contains("is dropped", StringComparison.Ordinal)));
    }
}
