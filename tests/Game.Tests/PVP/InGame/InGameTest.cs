using System.Diagnostics;
using Engine;
using Game.Tests.PVP.Net;
using PVPBase.Net;
using PVPBase.Packets;

namespace Game.Tests.PVP.InGame;

/// <summary>One client's in-game messaging on a game connection to a scripted server, in a headless world of its own.</summary>
public abstract class InGameTest : WorldTest
{
    protected const int RoomId = 31;
    protected const string RoomToken = "ROOMTOKENroomtokenROOMTOKEN";
    protected const string PVPToken = "PVPTOKENpvptokenPVPTOKENpvp";

    private readonly List<string> errors = [];
    private readonly List<string> lines = [];
    private InGameNetManager? messaging;

    static InGameTest() => Log.SilenceConsole();

    protected InGameTest()
    {
        Log.Written += (level, line) => (level == LogLevel.Error ? errors : lines).Add(line);
        Net = new NetManager();
        GamePackets.RegisterAll(Net);
    }

    internal ScriptedGameServer Server { get; } = new();

    protected NetManager Net { get; }

    protected IReadOnlyList<string> Errors => errors;

    protected IReadOnlyList<string> Lines => lines;

    protected InGameNetManager Messaging => messaging ?? throw new InvalidOperationException("Connect first.");

    /// <summary>Connects as host or guest of a battle between players, or against a bot.</summary>
    protected InGameNetManager Connect(bool isHost = true, bool bot = false)
    {
        Net.IsHost = isHost;
        Net.BotBattle = bot;
        Net.APIToken = PVPToken;
        Net.MatchingData = new MatchingResult { RoomID = RoomId, Token = RoomToken, HostUserID = "501", GuestUserID = bot ? "0" : "502" };
        Net.Connect("127.0.0.1", Server.Port);
        messaging = new InGameNetManager(Net, isHost);
        return messaging;
    }

    /// <summary>
    /// Steps until the condition holds. The budget is real time and generous: a wait of the heartbeat's ten seconds
    /// steps hundreds of frames, each sleeping a millisecond, which a loaded machine stretches.
    /// </summary>
    protected void StepUntil(Func<bool> condition, string failure = "the condition was not met in 60 s")
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), failure);
            Host.Step();
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps frames without waiting in real time until the condition holds, for what game time alone brings about (a
    /// time-out with nothing on the way, not even a heartbeat whose sends end off the frame loop); fails after fifteen
    /// seconds of frames.
    /// </summary>
    protected void StepFramesUntil(Func<bool> condition) => new Engine.Automation.GameDriver(Host).StepUntil(condition, maxFrames: 15 * 60);

    /// <summary>
    /// Waits in real time, without stepping a frame, until what the scripted server wrote has reached the client and
    /// waits to be handed to the frame loop, so the frame it is taken on does not depend on the machine's load. The
    /// socket's read runs on the thread pool, so how long that takes is the pool's to say: the guard is the generous one
    /// of every delivery.
    /// </summary>
    protected void WaitForDelivery()
    {
        var clock = Stopwatch.StartNew();
        while (!Host.World.Dispatcher.HasPending)
        {
            Assert.True(clock.Elapsed < LoopbackPeer.DeliveryGuard, "nothing reached the client in 60 s");
            Thread.Sleep(1);
        }
    }

    /// <summary>
    /// Steps a frame at a time until the condition holds on what the scripted server wrote: a frame is stepped only
    /// once something has reached the client or a packet handed over waits to be taken, so the frame a message is
    /// taken on follows its delivery, not the machine's load.
    /// </summary>
    protected void StepUntilTaken(Func<bool> taken)
    {
        for (var frame = 0; !taken(); frame++)
        {
            Assert.True(frame < 60, "the message was not taken in 60 frames of deliveries");
            if (!Net.IsQueued<EchoPacket>() && !Net.IsQueued<GameTimeoutResponse>())
            {
                WaitForDelivery();
            }
            Host.Step();
        }
    }

    /// <summary>Steps until the client has sent <paramref name="count"/> frames of <paramref name="id"/> in all.</summary>
    protected void StepUntilSent(ushort id, int count = 1) =>
        StepUntil(
            () =>
            {
                Server.Drain(0.001);
                return Server.Received.Count(frame => frame.Id == id) >= count;
            },
            $"the client did not send {count} frames of id {id}");

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            messaging?.Dispose();
            Net.Dispose();
            Server.Dispose();
        }
        base.Dispose(disposing);
    }
}
