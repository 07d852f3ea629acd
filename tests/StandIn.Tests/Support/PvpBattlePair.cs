namespace StandIn.Tests.Support;

/// <summary>
/// A PVP battle fought by the two clients of one room of the stand-in's game server (or by the host alone against
/// a bot), each with its own battle on the sample masters, in the one headless world of <see cref="PvpPair"/>.
/// </summary>
public sealed class PvpBattlePair : IDisposable
{
    /// <summary>The one card in each side's deck.</summary>
    public const int RivalCard = 101001;

    private static readonly TimeSpan realLimit = TimeSpan.FromSeconds(120);

    public PvpBattlePair(StandInHost server, PvpFighter host, PvpFighter guest, bool bot = false, int hostPlayer = PvpPair.HostPlayer, int guestPlayer = PvpPair.GuestPlayer)
    {
        Pair = new PvpPair(server, bot, hostPlayer, guestPlayer);
        SampleMasters.Load();
        Host = new PvpBattleSide(Pair.HostSide, host, guest, bot ? 0 : guestPlayer, seed: 11);
        GuestSide = bot ? null : new PvpBattleSide(Pair.Guest, guest, host, hostPlayer, seed: 12);
    }

    public PvpPair Pair { get; }

    public PvpBattleSide Host { get; }

    public PvpBattleSide? GuestSide { get; }

    public PvpBattleSide Guest => GuestSide ?? throw new InvalidOperationException("A bot battle has no guest.");

    public IEnumerable<PvpBattleSide> Sides => GuestSide is null ? [Host] : [Host, GuestSide];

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
