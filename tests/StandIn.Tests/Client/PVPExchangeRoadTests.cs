/*
 * Drives a host and a guest through message exchange, value and barrier syncing, timeouts, room
 * closure, a bot game and undecodable input, and checks what each side ends up holding. Every test
 * builds a PVPPair on the shared server field, posts through Messaging or directly through Net,
 * and then advances frames with StepUntil or Step, since the assertions need those frames to have
 * run. Server behaviour is varied by replacing Switches.Current, before the pair exists or once
 * both sides are running, depending on the test. Many tests step further after the awaited
 * condition, so that a late duplicate or second notification would show.
 */
using Engine;
using MessagePack;
using Orvik.MsgPackEasy;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBase.Packets;
using PVPBattle.ShareData;
using R3;
using StandIn.Players;
using StandIn.PVP;
using StandIn.Tests.Support;

namespace StandIn.Tests.Client;

/// <summary>Two client stacks of one room talking through the stand-in's game server over real sockets, on a manual frame clock.</summary>
public sealed class PVPExchangeRoadTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each scenario row starts
    /// its own host, and a switch changed in one test is set on that test's host only.
    /// </summary>
    private readonly StandInHost server = StandInHost.Start();

    /// <summary>
    /// These names are matched by the switch in the test below. "tag none" has no label of its own
    /// and runs through the default branch, so a new name needs its own case or it repeats that
    /// scenario.
    /// </summary>
    public static TheoryData<string> Scenarios =>
        ["serial", "simultaneous", "three posts in a frame", "pending then accept", "a stray accept", "tag none"];

    [Theory]
    [MemberData(nameof(Scenarios))]
    public void Both_inboxes_end_with_every_message_of_the_other_side_once_and_in_the_order_it_was_posted(string scenario)
    {
        using var pair = new PVPPair(server);
        var (host, guest) = (pair.HostSide.Messaging, pair.Guest.Messaging);
        var expectedAtHost = new List<(int Tag, int Value)>();
        var expectedAtGuest = new List<(int Tag, int Value)>();
        // Posting and recording happen together, and the value goes into the other side's list, so
        // the expected order is simply the order of these calls.
        void HostPosts(int value)
        {
            host.Send(EchoTag.AttackTap, value);
            expectedAtGuest.Add(((int)EchoTag.AttackTap, value));
        }
        void GuestPosts(int value)
        {
            guest.Send(EchoTag.AttackTap, value);
            expectedAtHost.Add(((int)EchoTag.AttackTap, value));
        }

        switch (scenario)
        {
            // Waiting for each arrival before answering keeps one message in flight at a time. The
            // arrival of the last post is covered by the common wait after the switch.
            case "serial":
                HostPosts(1);
                pair.StepUntil(() => guest.Inbox.Count == 1, "the guest did not get the host's message");
                GuestPosts(2);
                pair.StepUntil(() => host.Inbox.Count == 1, "the host did not get the guest's message");
                HostPosts(3);
                break;
            // No frame is stepped between the two posts, so neither side has seen the other's
            // message when it sends its own.
            case "simultaneous":
                HostPosts(1);
                GuestPosts(2);
                break;
            case "three posts in a frame":
                HostPosts(1);
                HostPosts(2);
                HostPosts(3);
                GuestPosts(4);
                GuestPosts(5);
                GuestPosts(6);
                break;
            case "pending then accept":
                // The guest's message meets the host's two, so the host holds it back and accepts it after both.
                HostPosts(1);
                HostPosts(2);
                GuestPosts(3);
                pair.StepUntil(() => guest.Inbox.Count == 2, "the guest did not get the host's messages");
                GuestPosts(4);
                break;
            case "a stray accept":
                // Sent through Net, this accept bypasses the guest's Messaging and answers nothing
                // the host has posted yet. It is not added to expectedAtHost, so the test fails if
                // it surfaces in the host's inbox.
                pair.Guest.Net.Send(new EchoPacket { Data = MsgPack.Serialize(new EchoPayload { EchoId = 1, EchoTag = (int)EchoTag.Accept }) });
                HostPosts(1);
                HostPosts(2);
                GuestPosts(3);
                break;
            default:
                // This payload also bypasses Messaging but is expected to arrive. It carries no
                // Data, which Read turns into 0, hence the expected pair of None and 0 ahead of
                // the guest's 2.
                pair.Guest.Net.Send(new EchoPacket { Data = MsgPack.Serialize(new EchoPayload { EchoId = 90, EchoTag = (int)EchoTag.None }) });
                expectedAtHost.Add(((int)EchoTag.None, 0));
                HostPosts(1);
                GuestPosts(2);
                break;
        }
        // The comparison is "at least", so a surplus message does not stall the wait. The 30 extra
        // frames let duplicates arrive, and the exact list comparisons then catch them.
        pair.StepUntil(() => host.Inbox.Count >= expectedAtHost.Count && guest.Inbox.Count >= expectedAtGuest.Count, $"{scenario}: the messages did not all arrive");
        pair.Step(30);

        Assert.Equal(expectedAtHost, host.Inbox.Select(Read));
        Assert.Equal(expectedAtGuest, guest.Inbox.Select(Read));
        // The sides number from separate ranges: ids of guest messages lie in 64 to 127 and those
        // of host messages in 0 to 63. Payloads with tag 0 are left out here because the hand-made
        // one chose its own id.
        Assert.All(host.Inbox.Where(payload => payload.EchoTag != 0), payload => Assert.InRange(payload.EchoId, 64, 127));
        Assert.All(guest.Inbox, payload => Assert.InRange(payload.EchoId, 0, 63));
        Assert.False(host.Timeouted || guest.Timeouted);
    }

    [Fact]
    public void Ten_rush_taps_a_second_reach_the_guest_as_they_are_tapped_once_each_and_in_order()
    {
        using var pair = new PVPPair(server);
        var (host, guest) = (pair.HostSide.Messaging, pair.Guest.Messaging);
        var received = new List<float>();
        // Drains whatever has arrived and compares the running total, not the number taken in this
        // call, with count. Pull returning null ends the loop.
        bool TakeAll(int count)
        {
            while (guest.Pull<ShareRushAttackData>(EchoTag.RushData) is { } tap)
            {
                received.Add(tap.Damage);
            }
            return received.Count >= count;
        }

        // A tap every sixth frame for the three seconds of the window.
        for (var tap = 1; tap <= 30; tap++)
        {
            // Damage carries the tap's number, so the received list reveals a lost, repeated or
            // reordered tap by its value.
            host.Send(EchoTag.RushData, new ShareRushAttackData { MotionIndex = -1, Damage = tap });
            pair.Step(6);
            TakeAll(tap);
        }
        host.Send(EchoTag.RushFinish, true);
        // The short circuit leaves RushFinish unpulled until all 30 taps have been taken.
        pair.StepUntil(() => TakeAll(30) && guest.Pull<bool>(EchoTag.RushFinish), "the taps did not all reach the guest");
        pair.Step(30);
        // The result is ignored. The call only collects a possible 31st tap so that the list
        // comparison would fail on it.
        TakeAll(31);

        Assert.Equal(Enumerable.Range(1, 30).Select(tap => (float)tap), received);
        Assert.Empty(guest.Inbox);
        Assert.False(host.Timeouted || guest.Timeouted);
    }

    [Fact]
    public void The_guest_takes_the_host_s_values_and_both_pass_a_barrier_once_both_reached_it()
    {
        using var pair = new PVPPair(server);
        var (host, guest) = (pair.HostSide.Messaging, pair.Guest.Messaging);
        var settled = new List<(string Side, int Value)>();

        // Both sides start two syncs before any frame runs, so they must be paired by order: the
        // guest's 91 settles as 11 and its 92 as 12.
        var hostWaits = new[] { host.SyncData(11, value => settled.Add(("host", value))), host.SyncData(12, value => settled.Add(("host", value))) };
        var guestWaits = new[] { guest.SyncData(91, value => settled.Add(("guest", value))), guest.SyncData(92, value => settled.Add(("guest", value))) };
        pair.StepUntil(() => hostWaits.Concat(guestWaits).All(wait => wait.IsDone), "the values were not settled");
        var hostBarrier = host.Sync(SyncID.LoadComplete);
        pair.Step(20);
        // Read into a local before the guest joins, because the barrier stops waiting afterwards
        // and the assertion comes last.
        var hostWaitedAlone = hostBarrier.KeepWaiting;
        var guestBarrier = guest.Sync(SyncID.LoadComplete);
        pair.StepUntil(() => hostBarrier.IsDone && guestBarrier.IsDone, "the barrier was not passed");

        Assert.Equal([11, 12], settled.Where(entry => entry.Side == "guest").Select(entry => entry.Value));
        Assert.Equal([11, 12], settled.Where(entry => entry.Side == "host").Select(entry => entry.Value));
        Assert.True(hostWaitedAlone);
    }

    [Fact]
    public void With_the_waiting_switch_the_first_at_a_barrier_keeps_waiting_on_the_waiting_answer_until_the_rival_comes()
    {
        // Set before the pair is created, so the switch is already on when the clients come up.
        server.Switches.Current = server.Switches.Current with { GameSyncWaitingFirst = true };
        using var pair = new PVPPair(server);

        var hostBarrier = pair.HostSide.Messaging.Sync(SyncID.BeginPhase);
        pair.Step(40);
        var waiting = hostBarrier.KeepWaiting;
        var guestBarrier = pair.Guest.Messaging.Sync(SyncID.BeginPhase);
        pair.StepUntil(() => hostBarrier.IsDone && guestBarrier.IsDone, "the barrier was not passed");

        Assert.True(waiting);
        Assert.True(guestBarrier.IsDone);
    }

    [Fact]
    public void A_peer_killed_mid_exchange_leaves_the_survivor_told_at_once_to_tell_the_server_and_play_on_alone()
    {
        using var pair = new PVPPair(server);
        var host = pair.HostSide.Messaging;
        host.Start();
        pair.Guest.Messaging.Start();
        var lost = 0;
        host.PeerLost += () => lost++;
        host.Send(EchoTag.AttackTap, 1);
        pair.StepUntil(() => pair.Guest.Messaging.Inbox.Count == 1, "the guest did not get the first message");

        pair.Guest.Dispose();
        // Both times come from the frame clock, so the limit of one second asserted below is
        // measured in stepped time.
        var killedAt = Time.CurrentTime;
        host.Send(EchoTag.AttackTap, 2);
        pair.StepUntil(() => host.Timeouted, "the host was not told");
        var toldAt = Time.CurrentTime;
        // The host's own timeout flag can be set before its report is stored, so the database is
        // polled separately until the record is there.
        bool Reported() => server.Service<PlayerDatabase>().InTransaction(connection => PVPGameFinishes.TimedOut(connection, pair.Room.RoomId, PVPPair.HostPlayer));
        pair.StepUntil(Reported, "the server did not keep the host's report");
        var barrier = host.Sync(SyncID.BeginPhase);
        var synced = 0;
        // With the guest gone, the host's own value has to come back: 5 goes in and synced must
        // become 5.
        var value = host.SyncData(5, result => synced = result);
        pair.StepUntil(() => barrier.IsDone && value.IsDone, "the survivor could not play on");

        Assert.InRange(toldAt - killedAt, 0f, 1f);
        Assert.Equal(1, lost);
        Assert.Equal(5, synced);
        // The guest never posted a tap, so the pull yields the default 0.
        Assert.Equal(0, host.Pull<int>(EchoTag.AttackTap));
        Assert.Empty(pair.HostSide.Refusals);
        Assert.Equal(0, pair.HostSide.Closes);
    }

    [Fact]
    public void A_dead_link_between_two_live_players_times_both_out_once()
    {
        using var pair = new PVPPair(server);
        pair.HostSide.Messaging.Start();
        pair.Guest.Messaging.Start();
        // Turned on only after both sides have started, so the link is lost during a running
        // session while both clients stay alive.
        server.Switches.Current = server.Switches.Current with { GameDropPeer = true };

        pair.HostSide.Messaging.Send(EchoTag.Ping, false);
        pair.StepUntil(() => pair.HostSide.Messaging.Timeouted && pair.Guest.Messaging.Timeouted, "the sides did not time out");
        pair.Step(60);

        Assert.Empty(pair.HostSide.Refusals);
        Assert.Empty(pair.Guest.Refusals);
    }

    [Fact]
    public void A_room_the_server_closes_tells_each_side_once()
    {
        server.Switches.Current = server.Switches.Current with { GameClose = true };
        using var pair = new PVPPair(server);

        // Waiting for more than zero and then stepping 60 frames gives a second close notice time
        // to arrive before the counts are compared with exactly one.
        pair.StepUntil(() => pair.HostSide.Closes > 0 && pair.Guest.Closes > 0, "the close was not told");
        pair.Step(60);

        Assert.Equal((1, 1), (pair.HostSide.Closes, pair.Guest.Closes));
        Assert.False(pair.HostSide.Net.IsConnected);
    }

    [Fact]
    public void Against_a_bot_nothing_is_relayed_but_the_heartbeat_is_answered_and_the_end_recorded()
    {
        using var pair = new PVPPair(server, bot: true);
        var host = pair.HostSide;
        host.Messaging.Start();
        var finished = new List<GameFinishResponse>();
        // Subscribed before GameFinish is sent, so the acknowledgement cannot be missed.
        host.Net.ReceiveAsStream<GameFinishResponse>(finished.Add);

        host.Messaging.Send(EchoTag.AttackTap, 1);
        var barrier = host.Messaging.Sync(SyncID.LoadComplete);
        // Two entries show that the heartbeat repeats, not just that the first one was answered.
        pair.StepUntil(() => host.Messaging.pingTimeList.Count == 2, "the heartbeat was not answered");
        host.Net.Send(new GameFinish { RoomID = pair.Room.RoomId, Result = "0", HostUserID = PVPSide.PVPKey(PVPPair.HostPlayer), GuestUserID = "0", Token = pair.Room.RoomToken });
        pair.StepUntil(() => finished.Count == 1, "the end was not acknowledged");

        Assert.True(barrier.IsDone);
        Assert.All(host.Messaging.pingTimeList, time => Assert.InRange(time, 0f, 1f));
        Assert.Empty(host.Refusals);
        Assert.False(host.Messaging.Timeouted);
        using var connection = server.Service<StandIn.Players.PlayerDatabase>().Open();
        // The Result sent in GameFinish is looked up by room and host player, which proves it was
        // stored as well as acknowledged.
        Assert.Equal("0", PVPGameFinishes.Find(connection, pair.Room.RoomId, PVPPair.HostPlayer));
    }

    [Fact]
    public void Garbage_from_one_side_is_dropped_by_the_other_whose_stream_goes_on()
    {
        using var pair = new PVPPair(server);

        pair.Guest.Net.Send(new EchoPacket { Data = [0xc1, 0xff, 0x00, 0x13] });
        pair.Guest.Messaging.Send(EchoTag.AttackTap, 8);
        // The count must be exactly one, so the garbage may neither block the following message
        // nor take a place in the inbox itself.
        pair.StepUntil(() => pair.HostSide.Messaging.Inbox.Count == 1, "the message after the garbage did not arrive");

        Assert.Equal(8, pair.HostSide.Messaging.Pull<int>(EchoTag.AttackTap));
    }

    /// <summary>
    /// Runs after the test method has returned, when its using declaration has already disposed the
    /// pair, so the clients go before the server.
    /// </summary>
    public void Dispose() => server.Dispose();

    /// <summary>
    /// Reduces a payload to what the tests compare. Missing Data counts as 0, and anything else
    /// must be a serialized int, so it does not suit the rush or barrier messages.
    /// </summary>
    private static (int Tag, int Value) Read(EchoPayload payload) =>
        (payload.EchoTag, payload.Data is null ? 0 : MessagePackSerializer.Deserialize<int>(payload.Data));
}
