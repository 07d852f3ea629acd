namespace StandIn.Tests.Support;

/// <summary>
/// One stand-in server on a clock the tests move, for every test of a class whose tests each sign in players of their
/// own: started before the class's first test, stopped after its last.
/// </summary>
public sealed class ClockedStandIn : IDisposable
{
    public ClockedStandIn() => Server = StandInHost.Start(clock: Clock);

    /// <summary>12:00 UTC on Monday 1 June 2026 at first, 21:00 in Japan: the game day is a Monday.</summary>
    public ManualClock Clock { get; } = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));

    public StandInHost Server { get; }

    public void Dispose() => Server.Dispose();
}
