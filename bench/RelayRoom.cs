extern alias StandInAssembly;

using Microsoft.Extensions.DependencyInjection;
using PVPBase.Net;
using PVPBase.Packets;
using StandInAssembly::StandIn.Players;
using StandInAssembly::StandIn.PVP;

namespace Bench;

/// <summary>
/// The two client stacks of one room of an in-process stand-in's game server: connections entered into the room and
/// the in-game messaging of each, stepped by the caller's frame.
/// </summary>
internal sealed class RelayRoom : IDisposable
{
    private readonly Action frame;
    private readonly NetManager[] nets;

    public RelayRoom(InProcessStandIn server, Action frame)
    {
        // Set before the Enter calls below, which step frames while they wait.
        this.frame = frame;
        var (hostToken, guestToken) = (PVPTokens.Issue(), PVPTokens.Issue());
        var room = server.App.Services.GetRequiredService<PlayerDatabase>().InTransaction(connection => PVPRooms.Open(connection, 91, hostToken, 92, guestToken));
        var game = server.App.Services.GetRequiredService<GameServer>();
        var match = new MatchingResult { RoomID = room.RoomId, HostUserID = "91", GuestUserID = "92", Token = room.RoomToken };
        nets = [Enter(game, match, "91", hostToken, isHost: true), Enter(game, match, "92", guestToken, isHost: false)];
        HostSide = new InGameNetManager(nets[0], isHost: true);
        GuestSide = new InGameNetManager(nets[1], isHost: false);
    }

    public InGameNetManager HostSide { get; }

    public InGameNetManager GuestSide { get; }

    /// <summary>Steps frames until the condition holds; fails after 10 s of real time.</summary>
    public void StepUntil(Func<bool> condition)
    {
        // The condition is tested before each frame, so one that already holds steps none; the
        // time limit is checked only between frames and cannot interrupt a long one.
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(10))
            {
                throw new TimeoutException("the relay did not answer within 10 s");
            }
            frame();
        }
    }

    public void Dispose()
    {
        // The messaging goes before the connections it was built on.
        HostSide.Dispose();
        GuestSide.Dispose();
        foreach (var net in nets)
        {
            net.Dispose();
        }
    }

    private NetManager Enter(GameServer game, MatchingResult match, string userId, string pvpToken, bool isHost)
    {
        var net = new NetManager { IsHost = isHost, APIToken = pvpToken, MatchingData = match };
        GamePackets.RegisterAll(net);
        net.Connect(game.Host, game.Port);
        net.Send(new GameInitialize { RoomID = match.RoomID, UserID = userId, HostUserID = match.HostUserID, GuestUserID = match.GuestUserID, Token = match.Token });
        // The response handler flips this flag, which ends the wait below; without an answer
        // StepUntil throws and the constructor fails.
        var entered = false;
        net.ReceiveAsStream<GameInitializeResponse>(_ => entered = true);
        StepUntil(() => entered);
        return net;
    }
}
