/*
 * Asks the league call what a win and a loss will bring, then has the settlement service settle
 * one of each for the same player and compares the points. The call must come first, because it
 * tells of the next battles and settling may move the player's standing.
 */
using System.Globalization;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The league call tells the skill points a PVP battle brings as the settlement then gives them.</summary>
public sealed class PvpLeagueInfoCallTests : IDisposable
{
    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient wire;

    /// <summary>
    /// Field initialisers run before the constructor body, so the server is already up when the
    /// client is made.
    /// </summary>
    public PvpLeagueInfoCallTests() => wire = new WireClient(server);

    [Fact]
    public void The_skill_points_told_for_a_win_and_a_loss_are_those_the_next_win_and_loss_give()
    {
        var (player, _, token) = wire.CreatePlayer();

        var league = (Dictionary<object, object?>)wire.Call("pvp/get_pvp_league_info.php", token, ("player_id", player))["league_info"]!;
        var (win, loss) = server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            var settlement = server.Service<PVPSettlement>();
            var now = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
            // Result 1 is the win and 2 the loss. Tuple elements are evaluated left to right, so
            // the loss is settled after the win.
            return (settlement.Settle(connection, player, now, 0, 1, null).Ranking.skill_point, settlement.Settle(connection, player, now, 0, 2, null).Ranking.skill_point);
        });

        Assert.True(win > 0);
        // A win is told as a range and needs only to fall within it, ends included; a loss is told
        // as one exact number.
        Assert.InRange(win, Number(league, "win_skill_point_min"), Number(league, "win_skill_point"));
        Assert.Equal(loss, Number(league, "lose_skill_point"));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    private static int Number(Dictionary<object, object?> map, string key) => Convert.ToInt32(map[key], CultureInfo.InvariantCulture);
}
