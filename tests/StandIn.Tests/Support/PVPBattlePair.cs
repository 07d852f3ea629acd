using Engine;

namespace StandIn.Tests.Support;

/// <summary>
/// A PVP battle fought by the two clients of one room of the stand-in's game server (or by the host alone against
/// a bot), each with its own battle on the sample masters, in the one headless world of <see cref="PVPPair"/>.
/// </summary>
public sealed class PVPBattlePair : IDisposable
{
    /// <summary>The first card in each side's deck.</summary>
    public const int RivalCard = 101001;

    /// <summary>Both sides' decks: the sample fighter's first seven cards.</summary>
    public static readonly int[] Deck = [101001, 101002, 101003, 101004, 101005, 101006, 101007];

    private static readonly TimeSpan realLimit = TimeSpan.FromSeconds(120);

    /// <param name="hostRules">the host's source of chance; seeded 11 unless given</param>
    /// <param name="guestRules">the guest's source of chance; seeded 12 unless given</param>
    /// <param name="matched">the room the matching server opened, in place of one of the two players</param>
    public PVPBattlePair(
        StandInHost server, PVPFighter host, PVPFighter guest, bool bot = false, int hostPlayer = PVPPair.HostPlayer, int guestPlayer = PVPPair.GuestPlayer,
        Random? hostRules = null, Random? guestRules = null, StandIn.PVP.PVPRooms.Room? matched = null)
    {
        Pair = new PVPPair(server, bot, hostPlayer, guestPlayer, matched);
        SampleMasters.Load();
        var room = Pair.Room;
        Host = new PVPBattleSide(Pair.HostSide, host, guest, Pair.GuestSide is null ? 0 : room.GuestId, new RandomSource(hostRules ?? new Random(11)));
        GuestSide = Pair.GuestSide is null ? null : new PVPBattleSide(Pair.Guest, guest, host, room.HostId, new RandomSource(guestRules ?? new Random(12)));
    }

    public PVPPair Pair { get; }

    public PVPBattleSide Host { get; }

    public PVPBattleSide? GuestSide { get; }

    public PVPBattleSide Guest => GuestSide ?? throw new InvalidOperationException("A bot battle has no guest.");

    public IEnumerable<PVPBattleSide> Sides => GuestSide is null ? [Host] : [Host, GuestSide];

    public void Start()
    {
        foreach (var side in Sides)
        {
            side.Start();
        }
    }

    /// <summary>Steps frames, giving the sockets a moment in each, until the condition holds; fails after two minutes of real time.</summary>
    public void StepUntil(Func<bool> condition, string failure) => Frames.StepUntil(Pair.Host, condition, realLimit, failure);

    public void Dispose()
    {
        foreach (var side in Sides)
        {
            side.Dispose();
        }
        Pair.Dispose();
    }
}
