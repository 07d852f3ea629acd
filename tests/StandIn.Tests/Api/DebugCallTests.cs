/*
 * Drives the two debug calls against a real test server, first with its default start and then in
 * development. Each test creates a player on the wire, since the call needs that player's token.
 * The second then compares what the answers echo with what the database holds.
 */
using System.Net;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The debug calls exist only while the server runs in its development environment.</summary>
public sealed class DebugCallTests
{
    [Theory]
    [InlineData("debug/debug_add_stone.php")]
    [InlineData("debug/debug_add_skill_point.php")]
    public void Outside_development_a_debug_call_is_an_unknown_path(string path)
    {
        using var server = StandInHost.Start();
        using var wire = new WireClient(server);
        var (playerId, _, token) = wire.CreatePlayer();
        var body = WireClient.Body(token, ("free_stones", 100), ("charges_stones", 100), ("skill_point", 100), ("player_id", playerId));

        // The body is signed with the server's own key, so a wrong hash cannot be what refuses it.
        var (status, _) = wire.Post(path, body, WireClient.Sign(body, server.HashKey));

        Assert.Equal(HttpStatusCode.NotFound, status);
    }

    [Fact]
    public void In_development_currency_and_skill_points_are_added_up_to_their_holding_limits_and_echoed()
    {
        using var server = StandInHost.Start(environment: "Development");
        using var wire = new WireClient(server);
        var (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.SetStones(server, playerId, free: 300, charges: 0);

        var stones = wire.Call("debug/debug_add_stone.php", token, ("charges_stones", 1000), ("free_stones", 99_999_999), ("player_id", playerId));
        // Takes the token from the previous answer, because the token moves on with the calls.
        var points = wire.Call("debug/debug_add_skill_point.php", stones.Token, ("skill_point", 250), ("player_id", playerId));

        // The echo is the amount asked for, even where less was stored: 99,999,999 free stones
        // come back uncut.
        Assert.Equal((0L, 1000L, 99_999_999L), (stones.ErrorCode, stones.Int("charges_stones"), stones.Int("free_stones")));
        Assert.Equal((0L, 250L), (points.ErrorCode, points.Int("skill_point")));
        var (free, charges, skillPoints) = server.Service<PlayerDatabase>().InTransaction(connection => (
            PlayerDatabase.Scalar(connection, "SELECT free_stones FROM player_state WHERE player_id = $p", ("$p", playerId)),
            PlayerDatabase.Scalar(connection, "SELECT charges_stones FROM player_state WHERE player_id = $p", ("$p", playerId)),
            PlayerDatabase.Scalar(connection, "SELECT skill_point FROM player_state WHERE player_id = $p", ("$p", playerId))));
        Assert.Equal(1000L, charges);
        // Free and charged stones share one limit, so the 1000 charged ones leave the limit less
        // 1000 for free ones.
        Assert.Equal(Limit(server, "POSSESSION_LIMIT_FOR_STONE") - 1000, free);
        // Skill points add to the starting amount, while the echo above shows just the 250 added.
        Assert.Equal(server.Service<StandIn.Content.SampleContent>().Start.skill_point + 250L, skillPoints);
    }

    private static long Limit(StandInHost server, string key) => server.Service<StandIn.Data.MasterRows>().SettingInt(key);
}
