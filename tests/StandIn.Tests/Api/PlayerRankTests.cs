using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The stand-in's rank experience: the ranks a gain reaches, the limit, and the stamina a rank-up raises.</summary>
public sealed class PlayerRankTests : IDisposable
{
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly int playerId;

    public PlayerRankTests()
    {
        server = StandInHost.Start(clock: clock);
        using var wire = new WireClient(server);
        playerId = wire.CreatePlayer().PlayerId;
    }

    [Theory]
    [InlineData(9, 1, null, null)] // rank 2 needs 10
    [InlineData(10, 2, 52, 42)]
    [InlineData(59, 3, 54, 44)] // two ranks in one gain; rank 4 needs 60
    [InlineData(1_000_000, 50, 148, 138)] // no further than the rank limit
    public void A_gain_takes_every_rank_it_reaches_and_the_stamina_maximum_rises_with_what_was_missing_kept_missing(
        int exp, int level, int? maxAp, int? ap)
    {
        PlayerStateFixture.SpendStamina(server, playerId, 10, clock.GetUtcNow());

        var gain = server.Service<PlayerDatabase>().InTransaction(connection =>
            server.Service<PlayerRanks>().Add(connection, playerId, exp, clock.GetUtcNow().ToUnixTimeSeconds()));

        Assert.Equal((exp, exp), (gain.Exp, gain.TotalExp));
        Assert.Equal(level, gain.Up?.Level ?? 1);
        Assert.Equal((maxAp, ap), (gain.Up?.MaxAp, gain.Up?.Ap));
    }

    public void Dispose() => server.Dispose();
}
