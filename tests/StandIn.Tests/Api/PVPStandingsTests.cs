using StandIn.Players;

namespace StandIn.Tests.Api;

/// <summary>The leagues of league points: ten leagues from fixed thresholds, and the points of the next one.</summary>
public sealed class PVPStandingsTests
{
    [Theory]
    [InlineData(0, 1, 150)]
    [InlineData(149, 1, 150)]
    [InlineData(150, 2, 300)]
    [InlineData(599, 3, 600)]
    [InlineData(600, 4, 1000)]
    [InlineData(1000, 5, 1500)]
    [InlineData(2999, 8, 3000)]
    [InlineData(3000, 9, 3500)]
    [InlineData(3500, 10, 0)]
    [InlineData(99999, 10, 0)]
    public void A_league_begins_at_its_threshold_and_the_top_league_has_no_next(int points, int league, int next) =>
        Assert.Equal((league, next), (PVPStandings.LeagueOf(points), PVPStandings.NextLeaguePoint(points)));
}
