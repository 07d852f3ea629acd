using BattleHarness;
using Engine;
using Engine.Hosting;
using StandIn.Players;
using StandIn.PVP;

namespace StandIn.Tests.Support;

/// <summary>
/// The two client stacks of one room of the stand-in's game server over real sockets, both in one headless world of
/// the harness: a manual frame clock (each frame is 1/60 s of the world's clocks, on which the watchdog, the
/// heartbeat and every wait run, however long the sockets take) and a fake wall clock. Against a bot there is the
/// host's stack alone.
/// </summary>
public sealed class PVPPair : IDisposable
{
    public const int HostPlayer = 7801;
    public const int GuestPlayer = 7802;

    private static readonly TimeSpan realLimit = TimeSpan.FromSeconds(20);
    private readonly List<PVPSide> sides = [];

    /// <summary>
    /// The room of <paramref name="hostPlayer"/> and <paramref name="guestPlayer"/>, or of the host and a bot; or the
    /// <paramref name="matched"/> room, as the matching server opened it.
    /// </summary>
    public PVPPair(StandInHost server, bool bot = false, int hostPlayer = HostPlayer, int guestPlayer = GuestPlayer, PVPRooms.Room? matched = null)
    {
        ArgumentNullException.ThrowIfNull(server);
        Log.SilenceConsole();
        Host = GameWorld.Start(new WorldOptions { Seed = 1, WallClock = WallClock });
        // A pair that fails to enter its room ends its world here: the caller's Dispose never runs.
        try
        {
            Room = matched ?? server.Service<PlayerDatabase>().InTransaction(connection =>
                PVPRooms.Open(connection, hostPlayer, PVPTokens.Issue(), bot ? PVPRooms.Bot : guestPlayer, bot ? null : PVPTokens.Issue(), server.Service<TimeProvider>().GetUtcNow().ToUnixTimeSeconds()));
            var game = server.Service<GameServer>();
            var match = server.Service<MatchingServer>().Result(Room);
            HostSide = Add(new PVPSide(Room.HostId, isHost: true, Room.GuestId == PVPRooms.Bot, Room.HostToken, match));
            GuestSide = Room.GuestToken is not { } guestToken ? null : Add(new PVPSide(Room.GuestId, isHost: false, bot: false, guestToken, match));
            foreach (var side in sides)
            {
                side.Enter(game.Host, game.Port);
            }
            StepUntil(() => sides.All(side => side.Entered), "the stacks did not enter their room");
        }
        catch
        {
            Dispose();
            throw;
        }
    }

    public HeadlessHost Host { get; }

    public ManualClock WallClock { get; } = new(new DateTimeOffset(2026, 12, 27, 9, 0, 0, TimeSpan.Zero));

    public PVPRooms.Room Room { get; }

    public PVPSide HostSide { get; }

    /// <summary>The guest's stack; none against a bot.</summary>
    public PVPSide? GuestSide { get; }

    public PVPSide Guest => GuestSide ?? throw new InvalidOperationException("A bot room has no guest.");

    /// <summary>Steps frames, giving the sockets a moment in each, until the condition holds; fails after 20 s of real time.</summary>
    public void StepUntil(Func<bool> condition, string failure) => Frames.StepUntil(Host, condition, realLimit, failure);

    /// <summary>Steps <paramref name="frames"/> frames, giving the sockets a moment in each.</summary>
    public void Step(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Step();
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        foreach (var side in sides)
        {
            side.Dispose();
        }
        Host.Dispose();
    }

    private PVPSide Add(PVPSide side)
    {
        sides.Add(side);
        return side;
    }
}
