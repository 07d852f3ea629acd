using BattleHarness;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Engine;
using Engine.Hosting;
using PVPBase.InGameNet;

namespace Bench;

/// <summary>
/// One peer message's round trip between the two client stacks of a room through the stand-in's game server on
/// loopback: the host posts, the guest takes it and answers, the host takes the answer, each message accepted by the
/// other side. Frames are stepped as fast as they go, each advancing the world's clock by a few microseconds as real
/// time does (a frame of 1/60 s each would run the watchdog out within a round), so the time is the sockets' and the
/// relay's, not a frame's. The target is under one frame (16.7 ms) at the median and the 99th percentile.
/// </summary>
[Config(typeof(Columns))]
[BenchmarkNote("an echo's round trip through the game server on loopback", "about 1 min")]
public class EchoRelayBenchmark
{
    private const double SpinSeconds = 5e-6;

    private InProcessStandIn server = null!;
    private HeadlessHost host = null!;
    private RelayRoom room = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        server = new InProcessStandIn();
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        room = new RelayRoom(server, () => host.World.Tick(SpinSeconds, host.SyntheticInput.TakeSample()));
        RoundTrip();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        room.Dispose();
        host.Dispose();
        server.Dispose();
    }

    [Benchmark]
    public int RoundTrip()
    {
        round++;
        room.HostSide.Send(EchoTag.AttackTap, round);
        room.StepUntil(() => room.GuestSide.Inbox.Count > 0);
        room.GuestSide.Send(EchoTag.AttackTap, room.GuestSide.Pull<int>(EchoTag.AttackTap));
        room.StepUntil(() => room.HostSide.Inbox.Count > 0);
        var answered = room.HostSide.Pull<int>(EchoTag.AttackTap);
        return answered == round ? answered : throw new InvalidOperationException($"round {round} came back as {answered}");
    }

    private sealed class Columns : ManualConfig
    {
        public Columns()
        {
            AddColumn(StatisticColumn.Median);
            AddColumn(new Percentile99Column());
        }
    }
}
