/*
 * Levels up a card through the skill call and compares its level, copies and the player's skill
 * points with what the cost table demands. SetCard writes the starting state into the database,
 * the request goes over the wire, and Held or a snapshot reads the state afterwards. The requests
 * carry misleading figures on purpose, so a result can be right only if the server uses its own
 * data. The token from player creation is enough here, because a test makes one new call and at
 * most a retry of it.
 */
using StandIn.Api;
using StandIn.Handlers;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// A card's level-up on the wire: card 101001 (N, cost pattern 1, capped at 10 by the settings) owned by a new
/// player; level 8 of pattern 1 takes three copies and 140 skill points, level 10 three copies and 180.
/// </summary>
public sealed class SkillLevelUpCallTests : IDisposable
{
    private const int Card = 101001;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public SkillLevelUpCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Fact]
    public void A_ready_card_takes_its_copies_and_points_once_gains_a_level_and_earns_rank_experience_whatever_the_request_claims()
    {
        SetCard(Card, level: 7, stock: 7, points: 1200);
        // The claims contradict the stored state: level 99, no points and no copies. The call must
        // still succeed from level 7.
        var body = WireClient.Body(token, ("level", 99), ("player_id", playerId), ("skill_id", Card), ("skill_point", 0), ("using_stock", 0));

        var first = wire.Send("skill/levelup_skill.php", body);
        var retry = wire.Send("skill/levelup_skill.php", body);

        Assert.Equal(("0", 0L), (first.ResultCode, first.ErrorCode));
        Assert.Equal(first.Bytes, retry.Bytes);
        // Level 8 costs three copies and 140 points: 7 copies become 4 and 1200 points become
        // 1060. A second charge for the retry would show in these figures.
        Assert.Equal((8L, 4L, 1060L), Held(Card));
        var rank = (Dictionary<object, object?>)first["user_rank_info"]!;
        // The player is new, so the experience shown is what this call earned: one level-up's
        // worth, not two.
        Assert.Equal((long)LevelupSkillHandler.ExpPerLevelUp, Convert.ToInt64(rank["exp"], System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// The two rows for shortages miss by one: 2 copies where 3 are needed, and 139 points where
    /// 140 are.
    /// </summary>
    public static TheoryData<int, int, int, int> Refusals => new()
    {
        // card, level, stock, skill points
        { Card, 10, 9, 5000 }, // at the settings' cap
        { Card, 7, 2, 5000 }, // a copy short
        { Card, 7, 3, 139 }, // a point short
        { 102001, 1, 9, 5000 }, // a card the player does not own
        { 999999, 1, 9, 5000 }, // no such card
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_level_up_the_card_is_not_ready_for_is_refused_and_changes_nothing(int card, int level, int stock, int points)
    {
        // Sets up the owned card, not the one requested. In the last two rows the two differ, so
        // the player has ample copies and points and only the requested card is at fault.
        SetCard(Card, level, stock, points);
        // Taken after SetCard, so the comparison covers the call alone.
        var before = PlayerStateFixture.Snapshot(server, playerId, "player_skills", "player_state");

        var answer = wire.Call("skill/levelup_skill.php", token, ("level", 0), ("player_id", playerId), ("skill_id", card), ("skill_point", 0), ("using_stock", 0));

        Assert.Equal(("0", ErrorCodes.InvalidRequest), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(before, PlayerStateFixture.Snapshot(server, playerId, "player_skills", "player_state"));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Both updates run in one transaction. They change existing rows only, so for a card the
    /// player does not own the first one changes nothing and reports no error here.
    /// </summary>
    private void SetCard(int card, int level, int stock, int points) => server.Service<PlayerDatabase>().InTransaction(connection =>
    {
        PlayerDatabase.Execute(
            connection, "UPDATE player_skills SET level = $l, stock = $n WHERE player_id = $p AND skill_id = $s", ("$l", level), ("$n", stock), ("$p", playerId), ("$s", card));
        return PlayerDatabase.Execute(connection, "UPDATE player_state SET skill_point = $sp WHERE player_id = $p", ("$sp", points), ("$p", playerId));
    });

    /// <summary>
    /// Reads the three figures in one transaction. A missing value counts as 0, so an absent card
    /// shows up as a failed comparison instead of an exception.
    /// </summary>
    private (long Level, long Stock, long Points) Held(int card) => server.Service<PlayerDatabase>().InTransaction(connection => (
        PlayerDatabase.Scalar(connection, "SELECT level FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", card)) ?? 0,
        PlayerDatabase.Scalar(connection, "SELECT stock FROM player_skills WHERE player_id = $p AND skill_id = $s", ("$p", playerId), ("$s", card)) ?? 0,
        PlayerDatabase.Scalar(connection, "SELECT skill_point FROM player_state WHERE player_id = $p", ("$p", playerId)) ?? 0));
}
