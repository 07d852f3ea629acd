extern alias StandInAssembly;

using System.Diagnostics;
using BattleHarness;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Engines;
using Engine;
using Engine.Hosting;
using Microsoft.Extensions.DependencyInjection;
using PVPBase.InGameNet;
using PVPBattle.ShareData;
using StandInAssembly::StandIn.Api;

namespace Bench;

/// <summary>
/// A PVP rush's taps through the stand-in's game server with 50 ms added to every packet it handles: the attacker
/// taps 10 times a second through the sample's base rush window (3 s), each tap one peer message of the rush, then
/// tells the finish; the defender takes each tap as it arrives. Both clients step real-time frames at 60 a second.
/// The window is run before each measure; the measure is how long after the window closed the defender holds the
/// last tap. Target: under 0.5 s.
/// </summary>
[SimpleJob(RunStrategy.Monitoring, launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
[BenchmarkNote("how long after a rush's window the defender holds its last tap, 10 taps a second, 50 ms added latency (target under 0.5 s)", "about 1 min")]
public class RushRelayBenchmark
{
    private const double Window = 3.0;
    private const double TapInterval = 0.1;
    private const double FrameSeconds = 1.0 / 60.0;
    private static readonly TimeSpan addedLatency = TimeSpan.FromMilliseconds(50);

    private readonly Stopwatch clock = new();
    private InProcessStandIn server = null!;
    private HeadlessHost host = null!;
    private RelayRoom room = null!;
    private double lastFrame;
    private int sent;
    private int received;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        server = new InProcessStandIn();
        var switches = server.App.Services.GetRequiredService<ServerSwitches>();
        switches.Current = switches.Current with { GameDelay = addedLatency };
        host = GameWorld.Start(new WorldOptions { Seed = 1 });
        clock.Start();
        room = new RelayRoom(server, Frame);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        room.Dispose();
        host.Dispose();
        server.Dispose();
    }

    /// <summary>The rush's tap window: a tap every 0.1 s until it closes, then the finish.</summary>
    [IterationSetup(Target = nameof(LastTapAfterWindow))]
    public void TapWindow()
    {
        (sent, received) = (0, 0);
        var opened = clock.Elapsed.TotalSeconds;
        var nextTap = opened;
        while (clock.Elapsed.TotalSeconds - opened < Window)
        {
            if (clock.Elapsed.TotalSeconds >= nextTap)
            {
                room.HostSide.Send(EchoTag.RushData, new ShareRushAttackData { MotionIndex = -1, Damage = 1f });
                sent++;
                nextTap += TapInterval;
            }
            Frame();
        }
        room.HostSide.Send(EchoTag.RushFinish, false);
    }

    /// <summary>From the window's close until the defender holds every tap.</summary>
    [Benchmark]
    public int LastTapAfterWindow()
    {
        room.StepUntil(() => received == sent);
        return received;
    }

    /// <summary>One frame of both clients on the real clock, then a wait for the next frame's moment; the defender takes what has come.</summary>
    private void Frame()
    {
        var now = clock.Elapsed.TotalSeconds;
        host.World.Tick(Math.Max(now - lastFrame, 1e-6), host.SyntheticInput.TakeSample());
        lastFrame = now;
        // The room enters the game server through these frames before it exists for the defender to read.
        if (room is { GuestSide: var defender })
        {
            while (defender.Pull<ShareRushAttackData>(EchoTag.RushData) is not null)
            {
                received++;
            }
            defender.Clear(EchoTag.RushFinish);
        }
        var next = now + FrameSeconds;
        while (clock.Elapsed.TotalSeconds < next)
        {
            Thread.Sleep(next - clock.Elapsed.TotalSeconds > 0.002 ? 1 : 0);
        }
    }
}
