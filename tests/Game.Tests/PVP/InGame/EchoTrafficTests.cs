using MessagePack;
using PVPBase.InGameNet;
using PVPBattle.ShareData;

namespace Game.Tests.PVP.InGame;

/// <summary>The echo relay's discipline against a scripted peer: one own message in flight, replies, held-back requests and bad messages.</summary>
public sealed class EchoTrafficTests : InGameTest
{
    private const int Accept = (int)EchoTag.Accept;
    private const int Pending = (int)EchoTag.Pending;

    [Fact]
    public void Three_posts_in_a_frame_leave_one_at_a_time_and_only_the_accept_with_the_waiting_id_releases_the_next()
    {
        var net = Connect(isHost: true);

        net.Send(EchoTag.AttackTap, 4);
        net.Send(EchoTag.AttackTap, 5);
        net.Send(EchoTag.AttackEnd, true);
        Server.Drain();
        var first = Server.Echoes();
        Server.SendEcho(1, Pending, null);
        Server.SendEcho(2, Accept, null);
        Host.Step(10);
        Server.Drain();
        var afterStrayReplies = Server.Echoes();
        Server.SendEcho(1, Accept, null);
        StepUntil(() => Server.Drain(0.001).Count > 0);
        var afterAccept = Server.Echoes();
        Server.SendEcho(2, Accept, null);
        StepUntil(() => Server.Drain(0.001).Count > 0);

        Assert.Equal([(1, 8)], first.Select(echo => (echo.EchoId, echo.Tag)));
        Assert.Single(afterStrayReplies);
        Assert.Equal([1, 2], afterAccept.Select(echo => echo.EchoId));
        Assert.Equal([(1, 8, 4), (2, 8, 5)], afterAccept.Select(echo => (echo.EchoId, echo.Tag, MessagePackSerializer.Deserialize<int>(echo.Data))));
        var third = Server.Echoes()[2];
        Assert.Equal((3, 10, true), (third.EchoId, third.Tag, MessagePackSerializer.Deserialize<bool>(third.Data)));
    }

    [Fact]
    public void A_message_travels_as_a_map_of_id_tag_and_data_and_a_reply_carries_the_request_s_id_and_nil()
    {
        var net = Connect(isHost: false);

        net.Send(EchoTag.AttackData, new ShareAttackData { MarkerResult = 3, Damage = 12.5f, Index = 2 });
        Server.SendEcho(9, (int)EchoTag.SyncHP, MessagePackSerializer.Serialize(480.25f));
        StepUntilSent(9, 2);

        var sent = ScriptedGameServer.ReadEcho(Server.Received[0].Body);
        var reply = ScriptedGameServer.ReadEcho(Server.Received[1].Body);
        Assert.Equal(["EchoId", "EchoTag", "Data"], sent.Keys);
        Assert.Equal((65, 9), (sent.EchoId, sent.Tag));
        var data = MessagePackSerializer.Deserialize<Dictionary<string, object>>(sent.Data);
        Assert.Equal(["MarkerResult", "Damage", "Index"], data.Keys);
        // A float travels in single precision: the type byte 0xca and four bytes.
        Assert.Equal(0xca, sent.Data![Array.IndexOf(sent.Data, (byte)0xa6) + 7]);
        Assert.Equal((3L, 12.5f, 2L), (Convert.ToInt64(data["MarkerResult"], System.Globalization.CultureInfo.InvariantCulture), (float)data["Damage"], Convert.ToInt64(data["Index"], System.Globalization.CultureInfo.InvariantCulture)));
        Assert.Equal((9, Accept, (byte[]?)null), (reply.EchoId, reply.Tag, reply.Data));
        Assert.Equal(480.25f, net.Pull<float>(EchoTag.SyncHP));
    }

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
        net.Send(EchoTag.SyncData, 7);
        Server.Drain();
        var ownId = Server.Echoes()[0].EchoId;

        Server.SendEcho(peerId, tag, MessagePackSerializer.Serialize(new Dictionary<string, int> { ["SkillID"] = 101, ["Level"] = 1 }));
        StepUntil(() => Server.Drain(0.001).Count > 0);
        var firstReply = Server.Echoes()[1];
        var heldInbox = net.Pull<SkillRequest>((EchoTag)tag);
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
        Assert.Null(net.Pull<SkillRequest>((EchoTag)tag));
    }

    [Fact]
    public void A_peer_message_that_does_not_decode_is_logged_and_dropped_and_the_next_one_is_still_taken()
    {
        var net = Connect(isHost: true);

        Server.SendEchoBody([0xde, 0xad, 0xbe, 0xef, 0x00]);
        Server.SendEcho(65, (int)EchoTag.AttackTap, [0xc1]);
        Server.SendEcho(66, (int)EchoTag.AttackTap, MessagePackSerializer.Serialize(6));
        StepUntilSent(9, 2);

        Assert.Equal([(65, Accept), (66, Accept)], Server.Echoes().Select(echo => (echo.EchoId, echo.Tag)));
        Assert.Equal(0, net.Pull<int>(EchoTag.AttackTap));
        Assert.Equal(6, net.Pull<int>(EchoTag.AttackTap));
        Assert.Equal(2, Errors.Count(line => line.Contains("is dropped", StringComparison.Ordinal)));
    }
}
