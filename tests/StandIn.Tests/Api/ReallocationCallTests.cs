/*
 * Re-allocates a fighter's build-up through the stone exchange call and checks price, currency and
 * stored steps. The constructor gives the player ten steps in all, so a valid spread must also add
 * up to ten. One test follows accepted requests, including a repeated one; the other runs through
 * refusals and compares table snapshots. `Call` carries the token along, but a request sent
 * directly with `wire.Send` has to store it by hand.
 */
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// A fighter's build-up re-allocated for premium currency on the wire: fighter 100001 at level 2 (price 20, six
/// steps a stat at most) with two steps on each of its five stats.
/// </summary>
public sealed class ReallocationCallTests : IDisposable
{
    /// <summary>
    /// `Gains` has the same id written into its SQL, so the two must change together.
    /// </summary>
    private const int Fighter = 100001;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public ReallocationCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        PlayerStateFixture.BuildUp(server, playerId, Fighter, level: 2, 2, 2, 2, 2, 2);
    }

    [Fact]
    public void A_new_spread_of_the_same_steps_is_written_and_paid_free_currency_first_once_however_often_the_request_is_sent()
    {
        PlayerStateFixture.SetStones(server, playerId, free: 5, charges: 30);
        // Built once and sent twice, so both requests carry the same bytes and the same token. The
        // second must get the first answer back, byte for byte, without being charged.
        var body = WireClient.Body(token, ("action_type", 3), ("extra_param", Fighter), ("extra_object", Steps(0, 6, 4, 0, 0)), ("player_id", playerId));

        var first = wire.Send("shop/exchange_stones.php", body);
        var retry = wire.Send("shop/exchange_stones.php", body);
        // `wire.Send` bypasses `Call`, so the new token is kept here for the call further down.
        token = first.Token;

        Assert.Equal(("0", 0L, 20L), (first.ResultCode, first.ErrorCode, first.Int("use_count")));
        Assert.Equal(first.Bytes, retry.Bytes);
        // The price of 20 takes the 5 free stones and then 15 of the 30 paid ones. A second charge
        // would have left less than 15.
        Assert.Equal((0, 15), PlayerStateFixture.Stones(server, playerId));
        Assert.Equal("0|6|4|0|0", Gains());
        // The price follows the level: 10 at level 1.
        PlayerStateFixture.BuildUp(server, playerId, Fighter, level: 1, 3, 3, 3, 1, 0);
        // The old spread 3, 3, 3, 1, 0 and the new one both add up to ten, so the request is
        // valid. Its price of 10 comes out of the 15 paid stones and leaves 5.
        Assert.Equal(10L, Call(Steps(0, 3, 3, 3, 1)).Int("use_count"));
        Assert.Equal((0, 5), PlayerStateFixture.Stones(server, playerId));
    }

    /// <summary>
    /// Rows that expect `InvalidRequest` hold 500 stones, so a shortage cannot be the cause. The
    /// spread with -1 still adds up to ten and fails for the negative step alone, and the rows with
    /// no fighter or one not owned carry a spread that would otherwise do. The last row is valid in
    /// form but holds 19 stones, one short of the price.
    /// </summary>
    public static TheoryData<int?, Dictionary<string, object?>?, int, long> Refusals => new()
    {
        // fighter, allocation, premium currency held: error
        { Fighter, Steps(2, 2, 2, 2, 1), 500, ErrorCodes.InvalidRequest }, // a step less
        { Fighter, Steps(2, 2, 2, 2, 3), 500, ErrorCodes.InvalidRequest }, // a step more
        { Fighter, Steps(0, 7, 3, 0, 0), 500, ErrorCodes.InvalidRequest }, // attack past its cap
        { Fighter, Steps(2, 2, 2, 2, 2), 500, ErrorCodes.InvalidRequest }, // nothing changes
        { Fighter, Steps(-1, 3, 2, 2, 4), 500, ErrorCodes.InvalidRequest },
        { Fighter, Steps(null, 4, 2, 2, 2), 500, ErrorCodes.InvalidRequest },
        { Fighter, null, 500, ErrorCodes.InvalidRequest },
        { null, Steps(0, 4, 2, 2, 2), 500, ErrorCodes.InvalidRequest },
        { 100002, Steps(0, 4, 2, 2, 2), 500, ErrorCodes.InvalidRequest }, // not owned
        { Fighter, Steps(0, 4, 2, 2, 2), 19, ErrorCodes.StoneShortage },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_re_allocation_a_real_server_would_not_make_is_refused_and_changes_nothing(int? fighter, Dictionary<string, object?>? steps, int held, long error)
    {
        PlayerStateFixture.SetStones(server, playerId, free: held, charges: 0);
        var before = PlayerStateFixture.Snapshot(server, playerId, "player_characters", "player_state");

        var answer = Call(steps, fighter);

        // The result code is "0" for a refusal too, as for a success; only the error code tells
        // them apart.
        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(before, PlayerStateFixture.Snapshot(server, playerId, "player_characters", "player_state"));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// A null `hitPoint` stays in the map as a key with a null value, so the field is sent empty
    /// and not left out.
    /// </summary>
    private static Dictionary<string, object?> Steps(int? hitPoint, int attack, int defense, int speed, int mind) => new()
    {
        ["hit_point"] = hitPoint, ["attack"] = attack, ["defense"] = defense, ["speed"] = speed, ["mind"] = mind,
    };

    /// <summary>
    /// Reads the five steps in the order `Steps` takes them, joined as in "0|6|4|0|0", straight
    /// from the table and not from an answer.
    /// </summary>
    private string Gains() => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        using var command = PlayerDatabase.Command(
            connection, "SELECT hit_point || '|' || attack || '|' || defense || '|' || speed || '|' || mind FROM player_characters WHERE player_id = $p AND character_id = 100001",
            ("$p", playerId));
        return (string)command.ExecuteScalar()!;
    });

    /// <summary>
    /// `fighter` is nullable so that a refusal row can send the field without a value; left out, it
    /// is the built-up fighter.
    /// </summary>
    private WireAnswer Call(Dictionary<string, object?>? steps, int? fighter = Fighter)
    {
        var answer = wire.Call("shop/exchange_stones.php", token, ("action_type", 3), ("extra_param", fighter), ("extra_object", steps), ("player_id", playerId));
        token = answer.Token;
        return answer;
    }
}
