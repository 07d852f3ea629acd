extern alias StandInAssembly;

using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using Engine;
using Engine.Hosting;
using Microsoft.Extensions.DependencyInjection;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBase.Packets;
using StandInAssembly::StandIn.Players;
using StandInAssembly::StandIn.Pvp;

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
    private NetManager[] nets = [];
    private InGameNetManager hostSide = null!;
    private InGameNetManager guestSide = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        Log.SilenceConsole();
        server = new InProcessStandIn();
        host = new HeadlessHost(new WorldOptions { Seed = 1 });
        var (hostToken, guestToken) = (PvpTokens.Issue(), PvpTokens.Issue());
        var room = server.App.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PvpRooms.Open(connection, 91, hostToken, 92, guestToken));
        var game = server.App.Services.GetRequiredService<GameServer>();
        var match = new MatchingResult { RoomID = room.RoomId, HostUserID = "91", GuestUserID = "92", Token = room.RoomToken };
        nets = [Enter(game, match, "91", hostToken, isHost: true), Enter(game, match, "92", guestToken, isHost: false)];
        hostSide = new InGameNetManager(nets[0], isHost: true);
        guestSide = new InGameNetManager(nets[1], isHost: false);
        RoundTrip();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        hostSide.Dispose();
        guestSide.Dispose();
        foreach (var net in nets)
        {
            net.Dispose();
        }
        host.Dispose();
        server.Dispose();
    }

    [Benchmark]
    public int RoundTrip()
    {
        round++;
        hostSide.Send(EchoTag.AttackTap, round);
        StepUntil(() => guestSide.Inbox.Count > 0);
        guestSide.Send(EchoTag.AttackTap, guestSide.Pull<int>(EchoTag.AttackTap));
        StepUntil(() => hostSide.Inbox.Count > 0);
        var answered = hostSide.Pull<int>(EchoTag.AttackTap);
        return answered == round ? answered : throw new InvalidOperationException($"round {round} came back as {answered}");
    }

    private NetManager Enter(GameServer game, MatchingResult match, string userId, string pvpToken, bool isHost)
    {
        var net = new NetManager { IsHost = isHost, APIToken = pvpToken, MatchingData = match };
        GamePackets.RegisterAll(net);
        net.Connect(game.Host, game.Port);
        net.Send(new GameInitialize { RoomID = match.RoomID, UserID = userId, HostUserID = match.HostUserID, GuestUserID = match.GuestUserID, Token = match.Token });
        var entered = false;
        net.ReceiveAsStream<GameInitializeResponse>(_ => entered = true);
        StepUntil(() => entered);
        return net;
    }

    private void StepUntil(Func<bool> condition)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new TimeoutException("the relay did not answer within 10 s");
            }
            host.World.Tick(SpinSeconds, host.SyntheticInput.TakeSample());
        }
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
