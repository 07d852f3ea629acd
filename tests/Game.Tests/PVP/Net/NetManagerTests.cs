/*
 * Checks NetManager, which sends and receives typed packets over TCP, against a LoopbackPeer
 * playing the server. The constructor registers four packet types with their ids, counts closes
 * and connects; each test then writes raw frames from the peer or sends packets, and steps the
 * host so that queued packets are handed out. Arrival takes real time, whereas delivery and
 * time-outs follow frames. Tests that measure frames therefore first wait until the packets are
 * known to be queued.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using Engine;
using PVPBase.Net;
using PVPBase.Packets;
using PVPBase.RealNet;
using R3;
using TestSupport;

namespace Game.Tests.PVP.Net;

public sealed class NetManagerTests : WorldTest
{
    private readonly LoopbackPeer peer = new();
    private readonly NetManager net;
    private int closes;

    /// <summary>
    /// A static constructor runs once, before the first test object is built, so the log is quiet
    /// for the whole class.
    /// </summary>
    static NetManagerTests() => Log.SilenceConsole();

    public NetManagerTests()
    {
        net = new NetManager();
        net.Register<ErrorResponse>(MatchingPackets.ErrorResponseId);
        net.Register<MatchingResult>(MatchingPackets.MatchingResultId);
        net.Register<MatchingTimeout>(MatchingPackets.MatchingTimeoutId);
        net.Register<MatchingEcho>(MatchingPackets.MatchingEchoId);
        net.OnClose += () => closes++;
        // The peer is already listening from its field initializer, so the connection succeeds
        // even though the peer accepts it later, on its first read or write.
        net.Connect("127.0.0.1", peer.Port);
    }

    [Fact]
    public void A_matching_timeout_travels_as_its_65_byte_frame_and_an_unregistered_type_sends_nothing()
    {
        // MatchingStart is not among the types registered above. The first frame the peer reads is
        // the time-out, which shows that the failed send wrote nothing.
        Assert.Throws<KeyNotFoundException>(() => net.Send(new MatchingStart()));
        net.Send(new MatchingTimeout { UserID = "123", Token = "abcdefghijklmnopqrstuvwxyz0" });

        var frame = peer.ReadFrame();

        // 65 is 2 for the length, 2 for the id, 32 for the user id, 27 for the token and 2 for CR
        // LF. "123" fills bytes 4 to 6, so zeros run from 7 to 35.
        Assert.Equal(65, frame.Length);
        Assert.Equal((65, 39), (BinaryPrimitives.ReadUInt16BigEndian(frame), BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(2))));
        Assert.Equal("123", Encoding.ASCII.GetString(frame, 4, 3));
        Assert.All(frame[7..36], b => Assert.Equal(0, b));
        Assert.Equal("abcdefghijklmnopqrstuvwxyz0", Encoding.ASCII.GetString(frame, 36, 27));
        Assert.Equal((13, 10), (frame[63], frame[64]));
    }

    [Fact]
    public void A_queued_packet_completes_a_receive_on_its_first_frame_and_packets_of_other_ids_keep_their_places()
    {
        var errors = new List<ErrorResponse>();
        net.ReceiveAsStream<ErrorResponse>(errors.Add);
        peer.Write(Result(5), Result(6), Error(1));
        // The error is written last and TCP keeps order, so its arrival proves that both results
        // are already queued behind no further delay.
        StepUntil(() => errors.Count == 1);

        var got = new List<MatchingResult>();
        var done = false;
        net.Receive<MatchingResult>().Subscribe(got.Add, _ => done = true);
        Host.Step();
        // A receive takes one packet and completes; room 6 stays queued until this second one asks
        // for it.
        net.Receive<MatchingResult>().Subscribe(got.Add, _ => { });
        Host.Step();

        Assert.True(done);
        Assert.Equal([5, 6], got.Select(result => result.RoomID));
    }

    [Fact]
    public void A_receive_with_no_packet_fails_once_ten_seconds_after_it_was_subscribed()
    {
        var failures = new List<Exception>();
        // The failure is expected in the completion result, not in the error callback, which is
        // why the third handler collects it.
        net.Receive<MatchingEcho>().Subscribe(_ => { }, _ => { }, result => failures.AddRange(result.Exception is { } e ? [e] : []));

        // One frame short of ten seconds at 60 a second. The next step must bring the failure, and
        // the 120 after it must not repeat it.
        Host.Step(599);
        var before = failures.Count;
        Host.Step();
        Host.Step(120);

        Assert.Equal(0, before);
        Assert.IsType<TimeoutException>(Assert.Single(failures));
    }

    [Fact]
    public void Two_packets_of_a_type_in_one_frame_reach_a_stream_on_consecutive_frames_in_arrival_order()
    {
        var errors = new List<ErrorResponse>();
        net.ReceiveAsStream<ErrorResponse>(errors.Add);
        peer.Write(Result(1), Result(2), Error(9));
        // The error again marks the moment when both results are queued, so the stream opened
        // below starts with two packets waiting.
        StepUntil(() => errors.Count == 1);

        var frames = new List<(int Frame, int Room)>();
        var stream = net.ReceiveAsStream<MatchingResult>(result => frames.Add((Time.FrameCount, result.RoomID)));
        // Two frames would be enough for two packets; the third shows that nothing is delivered
        // twice.
        Host.Step(3);

        Assert.Equal(2, frames.Count);
        Assert.Equal((1, 2), (frames[0].Room, frames[1].Room));
        Assert.Equal(frames[0].Frame + 1, frames[1].Frame);
        stream.Dispose();
    }

    [Fact]
    public void A_stream_whose_callback_fails_ends_after_logging_and_later_packets_stay_queued()
    {
        var calls = 0;
        net.ReceiveAsStream<ErrorResponse>(_ =>
        {
            calls++;
            throw new InvalidOperationException("a failing screen");
        });
        // Both errors go out in one write. The first ends the stream by throwing, and the second
        // must wait for another receiver.
        peer.Write(Error(1), Error(2));
        StepUntil(() => calls == 1);
        Host.Step(5);

        var later = new List<ErrorResponse>();
        net.Receive<ErrorResponse>().Subscribe(later.Add);
        Host.Step();

        Assert.Equal(1, calls);
        // Code 2 shows that the failed callback used up just the first packet.
        Assert.Equal(2, Assert.Single(later).ErrorCode);
    }

    [Fact]
    public void A_server_close_is_told_once_and_a_dispose_tells_nothing()
    {
        peer.Close();
        StepUntil(() => closes == 1);
        // Further frames would reveal a close reported again.
        Host.Step(30);

        Assert.Equal(1, closes);
        Assert.False(net.IsConnected);
        using var second = new LoopbackPeer();
        // A separate manager and peer, so that its close count starts clean and the closed
        // connection above plays no part.
        using var other = new NetManager();
        var otherCloses = 0;
        other.OnClose += () => otherCloses++;
        other.Connect("127.0.0.1", second.Port);
        other.Dispose();
        Host.Step(30);
        Assert.Equal(0, otherCloses);
        // Nothing was registered on this manager, so the send fails on the type lookup even after
        // the dispose.
        Assert.Throws<KeyNotFoundException>(() => other.Send(new MatchingEcho()));
        var refused = Assert.Throws<ObjectDisposedException>(() => other.Connect("127.0.0.1", second.Port));
        Assert.Contains("[SessionController] Object has already been destroyed.", refused.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_pause_closes_the_connection_and_its_close_is_told_once_the_frames_run()
    {
        Host.RaisePause(true);
        // The close is reported on a stepped frame, so frames must run before the count can
        // change.
        StepUntil(() => closes == 1);
        Host.RaisePause(false);
        // Coming back from the pause must neither reconnect nor report the close again.
        Host.Step(30);

        Assert.False(net.IsConnected);
        Assert.Equal(1, closes);
    }

    [Fact]
    public void Connecting_to_a_port_nobody_listens_on_fails_to_the_caller()
    {
        // Held bound but not listening, so no other socket takes the port while the connection is refused.
        using var closed = new ReservedPort();
        using var other = new NetManager();

        // The refusal is thrown out of Connect itself, not reported later through OnClose.
        Assert.ThrowsAny<System.Net.Sockets.SocketException>(() => other.Connect("127.0.0.1", closed.Port));
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            net.Dispose();
            peer.Dispose();
        }
        base.Dispose(disposing);
    }

    private static byte[] Result(int room) => LoopbackPeer.Frame(MatchingPackets.MatchingResultId, Body(new MatchingResult { RoomID = room }));

    /// <summary>
    /// Just the code is set; the remaining fields go out with their default values at full width.
    /// </summary>
    private static byte[] Error(int code) => LoopbackPeer.Frame(MatchingPackets.ErrorResponseId, Body(new ErrorResponse { ErrorCode = code }));

    private static byte[] Body<T>(T packet)
        where T : new()
    {
        using var converter = new PacketConverter<T>();
        return converter.Serialize(packet);
    }

    /// <summary>
    /// Frames are stepped by hand while bytes arrive on other threads in real time, so the guard
    /// measures real time and the short sleep gives those threads a chance to run.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < LoopbackPeer.DeliveryGuard, "the condition was not met in 60 s");
            Host.Step();
            Thread.Sleep(1);
        }
    }
}
