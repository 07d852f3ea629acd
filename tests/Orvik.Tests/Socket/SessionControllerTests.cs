/*
 * Drives a SessionController over a real loopback TCP connection, with Peer as the remote end
 * sending and reading raw bytes. The constructor connects the two and registers recording handlers
 * for ids 1, 2 and 9. Received frames and the close notice reach their callbacks as the host is
 * stepped, so tests write to the peer, then call StepUntil or StepFor, and only then check the
 * shared lists and counters. Frame builds the wire form that most of the tests send.
 */
using System.Diagnostics;
using Engine;
using Engine.Hosting;
using Orvik.SocketAPI;

namespace Orvik.Tests.Socket;

public sealed class SessionControllerTests : IDisposable
{
    private readonly HeadlessHost host = OrvikWorld.Start();
    private readonly Peer peer = new();
    private readonly SessionController controller;
    private readonly List<(int Id, string Payload)> received = [];
    private readonly List<string> logged = [];
    private readonly int mainThread = Environment.CurrentManagedThreadId;
    private int closes;

    static SessionControllerTests() => Log.SilenceConsole();

    public SessionControllerTests()
    {
        // Capturing starts before the controller exists, so messages logged while it is built and
        // connected are kept too.
        Log.Written += Capture;
        controller = new SessionController();
        controller.OnClose += () =>
        {
            // The notice must arrive on the thread that built the test, which is also why closes
            // can be a plain counter.
            Assert.Equal(mainThread, Environment.CurrentManagedThreadId);
            closes++;
        };
        foreach (var id in new[] { 1, 2, 9 })
        {
            controller.RegisterReceiveNotification(id, (packetId, data) => received.Add((packetId, Convert.ToHexStringLower(data))));
        }
        // Connecting comes last, so the handlers are in place before the first frame can arrive.
        controller.Connect("127.0.0.1", peer.Port);
    }

    public void Dispose()
    {
        // The controller goes first, while its peer and host still exist; log capture is removed
        // last, so messages written during the teardown are still recorded.
        controller.Dispose();
        peer.Dispose();
        host.Dispose();
        Log.Written -= Capture;
    }

    /// <summary>
    /// The length field counts the whole frame: two bytes of length, two of id, the payload and two
    /// of CR LF. Three payload bytes give 9, and an empty payload gives 6.
    /// </summary>
    [Theory]
    [InlineData(9, "010203", "000900090102030d0a")]
    [InlineData(5, "", "000600050d0a")]
    public void A_sent_packet_is_length_id_payload_and_cr_lf(ushort id, string payload, string wire)
    {
        controller.Send(id, Convert.FromHexString(payload));
        Assert.Equal(wire, Convert.ToHexStringLower(peer.Read(wire.Length / 2)));
    }

    [Fact]
    public void An_oversized_packet_is_sent_with_a_warning()
    {
        // The frame is 1398 + 6 = 1404 bytes, or 0x057c. Going over the limit only logs a warning
        // when sending; the bytes still go out in full.
        controller.Send(3, new byte[1398]);
        var frame = peer.Read(1404);
        Assert.Equal("057c0003", Convert.ToHexStringLower(frame[..4]));
        Assert.Contains("[SessionController] Send packet size exceeds MaxPacketSize. size = 1404", logged);
    }

    [Fact]
    public void Frames_reach_their_handlers_whole_and_in_order_however_the_bytes_arrive()
    {
        peer.Write(Frame(1, "aa") + Frame(2, ""));
        StepUntil(() => received.Count == 2);

        // This frame is 11 bytes, or 22 hex digits. The cuts fall after 3 bytes, in the middle of
        // the id, and after 10 bytes, between CR and LF, so the handler must not run until the
        // last byte has come.
        var split = Frame(9, "0102030405");
        peer.Write(split[..6]);
        StepFor(TimeSpan.FromMilliseconds(30));
        peer.Write(split[6..20]);
        StepFor(TimeSpan.FromMilliseconds(30));
        Assert.Equal(2, received.Count);
        peer.Write(split[20..]);
        StepUntil(() => received.Count == 3);

        // 1394 payload bytes make a frame of 1400 (0x0578), the largest size shown to be accepted;
        // 1401 ends the connection in a later test.
        var largest = Convert.ToHexStringLower(new byte[1394]);
        peer.Write(Frame(1, largest) + Frame(2, "ff"));
        StepUntil(() => received.Count == 5);

        Assert.Equal([(1, "aa"), (2, ""), (9, "0102030405"), (1, largest), (2, "ff")], received);
        Assert.True(controller.IsConnected);
    }

    [Fact]
    public void Malformed_frames_and_frames_nobody_handles_are_dropped()
    {
        // The bad frame has a correct length and only its last byte is wrong, so the reader can
        // step over it and stay aligned. The third frame states a length of 4, which covers just
        // its length and id and is below the minimum of 6. The final good frame proves that the
        // stream is still in step after all three.
        var badTerminator = Frame(1, "01")[..^4] + "0d00";
        peer.Write(badTerminator + Frame(7, "02") + "0004" + "0001" + Frame(2, "03"));
        StepUntil(() => received.Count == 1);
        Assert.Equal([(2, "03")], received);
        Assert.Contains("[SessionController] Received packet size too small. size = 4", logged);
        // The frame with the bad terminator and the one for id 7 are both 7 bytes long, and
        // neither may cause a size message.
        Assert.DoesNotContain(logged, line => line.Contains("size = 7", StringComparison.Ordinal));
    }

    [Fact]
    public void The_first_handler_of_an_id_wins_until_it_is_unregistered()
    {
        var second = new List<int>();
        // Id 1 already has a handler from the constructor, so this registration has no effect and
        // is not kept in reserve; it has to be made again after the unregistering.
        controller.RegisterReceiveNotification(1, (_, _) => second.Add(1));
        peer.Write(Frame(1, "00"));
        StepUntil(() => received.Count == 1);
        Assert.Empty(second);

        controller.UnregisterReceiveNotification(1);
        controller.RegisterReceiveNotification(1, (_, _) => second.Add(1));
        peer.Write(Frame(1, "00"));
        StepUntil(() => second.Count == 1);
        Assert.Single(received);
    }

    [Fact]
    public void A_peer_close_is_told_once_on_the_main_thread_in_a_later_frame()
    {
        peer.Close();
        StepUntil(() => closes == 1);
        // The extra frames give a repeated notice time to show up.
        StepFor(TimeSpan.FromMilliseconds(50));
        Assert.Equal(1, closes);
        Assert.False(controller.IsConnected);
        Assert.Contains(logged, line => line.StartsWith("[TcpClientSession] read 0 size buffer", StringComparison.Ordinal));

        // Disconnecting after the peer has closed only logs a message and does not raise OnClose
        // again.
        controller.Disconnect();
        Assert.Contains("[TcpClientSession] This session is not connected.", logged);
        Assert.Equal(1, closes);
    }

    /// <summary>
    /// The cases are a length of 0, a length of 1401, which is one over the largest accepted frame,
    /// and 65535. The first two send nothing after the length field, so the session has to refuse
    /// on that field alone. The good frame sent ahead must still be delivered.
    /// </summary>
    [Theory]
    [InlineData("0000")]
    [InlineData("0579")]
    [InlineData("ffff0001")]
    public void A_length_field_that_can_never_be_taken_ends_the_connection_with_an_error(string bytes)
    {
        var errors = 0;
        controller.Session.OnNetEvent += type => errors += type == NetEventType.Error ? 1 : 0;
        peer.Write(Frame(2, "01") + bytes);
        StepUntil(() => closes == 1);
        Assert.Equal([(2, "01")], received);
        Assert.Equal(1, errors);
        Assert.Contains(logged, line => line.StartsWith("[TcpClientSession] unexpected error(InvalidDataException)", StringComparison.Ordinal));
    }

    [Fact]
    public void A_frame_left_incomplete_ends_the_connection_after_the_time_out()
    {
        // The time-out has to stay well below the five seconds StepUntil allows. Three of the
        // frame's eight bytes are sent, so the session is left waiting for the rest.
        controller.Session.IncompleteFrameTimeout = TimeSpan.FromMilliseconds(200);
        peer.Write(Frame(1, "0102")[..6]);
        StepUntil(() => closes == 1);
        Assert.Contains(logged, line => line.StartsWith("[TcpClientSession] unexpected error(TimeoutException)", StringComparison.Ordinal));
        Assert.Empty(received);
    }

    [Fact]
    public void After_dispose_queued_frames_are_not_delivered_and_no_close_is_told()
    {
        peer.Write(Frame(1, "01") + Frame(2, "02"));
        var deadline = Stopwatch.StartNew();
        // The host is not stepped here, so the frames have time to arrive but no handler gets to
        // run before the dispose.
        while (controller.Session.IsConnected && deadline.Elapsed < TimeSpan.FromMilliseconds(100))
        {
            Thread.Sleep(5);
        }
        controller.Dispose();
        StepFor(TimeSpan.FromMilliseconds(50));
        Assert.Empty(received);
        Assert.Equal(0, closes);
        Assert.Throws<ObjectDisposedException>(() => controller.Send(1, []));
        Assert.Throws<ObjectDisposedException>(() => controller.Connect("127.0.0.1", peer.Port));
    }

    [Fact]
    public void Random_and_mutated_frames_never_crash_or_hang_the_session()
    {
        // The fixed seed makes each run use the same sequence of frames.
        var random = new Random(4140);
        controller.Session.IncompleteFrameTimeout = TimeSpan.FromMilliseconds(100);
        for (var i = 0; i < 40 && controller.IsConnected; i++)
        {
            var frame = Convert.FromHexString(Frame(random.Next(1, 10), Convert.ToHexStringLower(new byte[random.Next(0, 40)])));
            // A draw of 3 matches no case and leaves the frame intact, so valid frames are mixed
            // with ones that have a changed byte, random content or a missing tail.
            switch (random.Next(4))
            {
                case 0:
                    frame[random.Next(frame.Length)] = (byte)random.Next(256);
                    break;
                case 1:
                    random.NextBytes(frame);
                    break;
                case 2:
                    frame = frame[..random.Next(1, frame.Length)];
                    break;
            }
            peer.Write(frame);
            StepFor(TimeSpan.FromMilliseconds(5));
        }
        // A bad frame may already have ended the session. Closing here covers the case where it
        // has not, and the count must be exactly one either way.
        peer.Close();
        StepUntil(() => closes == 1);
        Assert.False(controller.IsConnected);
        Assert.DoesNotContain(logged, line => line.Contains("REceiveEventHandler", StringComparison.Ordinal));
    }

    /// <summary>
    /// Two hex digits make one byte, and 6 is added for length, id and terminator: Frame(1, "aa")
    /// gives 0007 0001 aa 0d0a.
    /// </summary>
    private static string Frame(int id, string payloadHex) =>
        $"{payloadHex.Length / 2 + 6:x4}{id:x4}{payloadHex}0d0a";

    /// <summary>
    /// The condition is tested before the first step, so one that already holds costs no frame. The
    /// short sleep leaves time for socket traffic between frames, and the five-second limit turns a
    /// hang into a failure.
    /// </summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "the condition was not met in 5 s");
            host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Runs for a span of real time and not a number of frames, since network data and time-outs do
    /// not follow the host's clock.
    /// </summary>
    private void StepFor(TimeSpan span)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < span)
        {
            host.Step();
            Thread.Sleep(1);
        }
    }

    private void Capture(LogLevel level, string message)
    {
        // The lock keeps messages logged from different threads from being added to the list at
        // the same moment.
        lock (logged)
        {
            logged.Add(message);
        }
    }
}
