/*
 * Asks for windows of the league ranking and checks the place keys, the order by points and the
 * fighter shown for a place. Fought makes a player and writes its standing straight into the
 * database, so no match has to be played. The caller of the ranking never fights and so takes no
 * place itself. One test removes the sample standings to get exact places, and another keeps them
 * to see samples and real players ranked together.
 */
using System.Globalization;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The league ranking on the wire: players who fought in PVP by league points, keyed by place from the asked index.</summary>
public sealed class PVPRankingCallTests : IDisposable
{
    private const string Path = "pvp/get_pvp_ranking_list.php";
    private readonly StandInHost server = StandInHost.Start();
    private readonly WireClient wire;

    public PVPRankingCallTests() => wire = new WireClient(server);

    /// <summary>
    /// The points are those of the four fighters the test makes, 300, 200, 150 and 100. From index
    /// 2 a count of 10 finds only places 2 to 4, and index 5 lies past the end, which gives an
    /// empty list and not an error.
    /// </summary>
    public static TheoryData<int, int, string[], int[]> Windows => new()
    {
        // index, count, keys, league points in that order
        { 1, 2, ["1", "2"], [300, 200] },
        { 2, 10, ["2", "3", "4"], [200, 150, 100] },
        { 5, 3, [], [] },
    };

    [Theory]
    [MemberData(nameof(Windows))]
    public void Places_are_keyed_from_the_index_in_league_point_order_with_the_chosen_fighter_s_level(int index, int count, string[] keys, int[] points)
    {
        PlayerStateFixture.ClearSampleStandings(server);
        var (caller, _, token) = wire.CreatePlayer();
        // Made out of point order, so a ranking by player id would fail. ids[1] is the one with
        // 300 points and so takes place 1.
        var ids = new[] { 150, 300, 100, 200 }.Select(points => Fought(points)).ToList();
        // A player who has never fought in PVP has no place.
        wire.CreatePlayer();
        PlayerStateFixture.BuildUp(server, ids[1], 100001, level: 7, hitPoint: 1, attack: 1, defense: 1, speed: 1, mind: 1);

        var answer = wire.Call(Path, token, ("player_id", caller), ("index", index), ("count", count));

        var list = (Dictionary<object, object?>)answer["ranking_list"]!;
        Assert.Equal(keys, list.Keys.Cast<string>());
        Assert.Equal(points, list.Values.Select(entry => Number(entry, "league_point")));
        // Only the window from 1 contains the fighter that was built up to level 7.
        if (index == 1)
        {
            var fighter = ((Dictionary<object, object?>)list["1"]!)["character_data"];
            Assert.Equal((100001, 7), (Number(fighter, "character_id"), Number(fighter, "character_level")));
        }
    }

    [Fact]
    public void The_sample_players_stand_in_the_ranking_by_league_points_with_the_real_ones()
    {
        var (caller, _, token) = wire.CreatePlayer();
        Fought(5000);

        var answer = wire.Call(Path, token, ("player_id", caller), ("index", 1), ("count", 100));

        var list = (Dictionary<object, object?>)answer["ranking_list"]!;
        // One place for each sample player and one for the fighter made above. The count of 100
        // asked for must cover them all, or the keys end early.
        Assert.Equal(Enumerable.Range(1, SamplePlayers.Count + 1).Select(place => place.ToString(CultureInfo.InvariantCulture)), list.Keys.Cast<string>());
        var points = list.Values.Select(entry => Number(entry, "league_point")).ToList();
        Assert.Equal(points.OrderByDescending(point => point), points);
        Assert.Equal(5000, points[0]);
    }

    /// <summary>
    /// Places start at 1, a window needs at least one place, and 1001 places are too many.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 0)]
    [InlineData(1, 1001)]
    public void A_window_outside_the_ranking_s_bounds_is_refused(int index, int count)
    {
        var (caller, _, token) = wire.CreatePlayer();

        Assert.NotEqual(0L, wire.Call(Path, token, ("player_id", caller), ("index", index), ("count", count)).ErrorCode);
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    private static int Number(object? map, string key) => Convert.ToInt32(((Dictionary<object, object?>)map!)[key], CultureInfo.InvariantCulture);

    private int Fought(int points)
    {
        var (id, _, _) = wire.CreatePlayer();
        // The values are given by position, so this statement must follow any change to the
        // columns of player_pvp. The points come second, after the player.
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(
            connection, "INSERT OR REPLACE INTO player_pvp VALUES ($p, $points, 1, 0, 0, 0)", ("$p", id), ("$points", points)));
        return id;
    }
}
