/*
 * Sends build-up requests for a new player's fighter and compares the answers with the steps,
 * items and rank experience in the database. The constructor starts a server on a fixed clock and
 * creates the player, whose starting state the expected numbers rest on. Buildup shapes the
 * request and Call sends it, while Execute and Read work on the tables directly, to prepare a case
 * or check it. Refusals are followed by a look at the tables, since a refused build-up may not
 * take items or add steps.
 */
using System.Globalization;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// The build-up calls on the wire, for a new player: fighter 100001 at level 1 (10 free points; attack 150 of 180,
/// so 3 steps of 10; hit points 2000 of 2300, 3 steps of 100) holding five of each build-up item, one a step.
/// </summary>
public sealed class FighterBuildupCallTests : IDisposable
{
    private const int Fighter = 100001;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public FighterBuildupCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Theory]
    [InlineData(Fighter)]
    [InlineData(100002)] // the lecture's fighter is always answered; 100002 is neither owned nor lent
    public void The_build_up_data_lists_all_five_items_and_the_level_s_level_up_items(int fighter)
    {
        var answer = Call("character/get_character_buildup_data.php", ("character_id", fighter));

        // The fighter the player does not have gets an error with no lists to look into, so this
        // case ends here.
        if (fighter != Fighter)
        {
            Assert.Equal(("0", 100008L), (answer.ResultCode, answer.ErrorCode));
            return;
        }
        Assert.Equal(0L, answer.ErrorCode);
        var items = answer.Map("buildup_item_list");
        // The comparison is by sequence, so the order of the five keys is part of what is tested.
        Assert.Equal(["hit_point", "attack", "defense", "speed", "mind"], items.Select(entry => entry.Key));
        var attack = answer.Map("buildup_item_list", "attack").ToDictionary(e => e.Key, e => e.Value);
        // Attack is built up with item 5103002, of which five are held and one is needed a step.
        // The numbers are converted because the map holds them as plain objects.
        Assert.Equal((5103002L, 5L, 1L), (Convert.ToInt64(attack["item_id"], CultureInfo.InvariantCulture), Convert.ToInt64(attack["num"], CultureInfo.InvariantCulture), Convert.ToInt64(attack["require_num"], CultureInfo.InvariantCulture)));
        var levelUp = answer.Map("levelup_item_list");
        Assert.Equal(["5103101"], levelUp.Select(entry => entry.Key));
    }

    [Fact]
    public void The_lecture_fighter_is_answered_at_level_1_before_the_player_owns_it()
    {
        // Removes the row a new player starts with, leaving a player who does not own the lecture
        // fighter yet.
        Execute("DELETE FROM player_characters WHERE player_id = $p AND character_id = 100001");

        var answer = Call("character/get_character_buildup_data.php", ("character_id", Fighter));

        Assert.Equal(0L, answer.ErrorCode);
        Assert.Equal(5, answer.Map("buildup_item_list").Count);
    }

    /// <summary>
    /// Each of the last two rows breaks a single bound. Four attack steps fit the 10 points and the
    /// five items but not the limit of 3; three steps in each of four stats keep to the stats'
    /// limits but add up to 12 points.
    /// </summary>
    public static TheoryData<int, int, int, int, int, long> Refusals => new()
    {
        // hit point, attack, defense, speed, mind steps; error
        { 0, 0, 0, 0, 0, 100008 },
        { 0, -1, 1, 0, 0, 100008 },
        { 0, 4, 0, 0, 0, 100008 }, // attack's limit is 3 steps
        { 3, 3, 3, 3, 0, 100008 }, // 12 of 10 free points
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_build_up_beyond_its_bounds_is_refused_and_changes_nothing(int hitPoint, int attack, int defense, int speed, int mind, long error)
    {
        var answer = Buildup(Fighter, hitPoint, attack, defense, speed, mind);

        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        AssertUnchanged();
    }

    [Fact]
    public void A_build_up_short_of_items_or_of_a_fighter_not_owned_is_refused_and_changes_nothing()
    {
        // Leaves one attack item where two steps need two, so the first call below fails on items
        // alone.
        Execute("UPDATE player_items SET num = 1 WHERE player_id = $p AND item_id = 5103002");

        Assert.Equal(101300L, Buildup(Fighter, 0, 2, 0, 0, 0).ErrorCode);
        // One step is within the one item held, so here the missing fighter is the cause, and the
        // error is a different one.
        Assert.Equal(100008L, Buildup(100002, 0, 1, 0, 0, 0).ErrorCode);

        // The single item is still there after both refusals: a shortage does not use up what
        // there is.
        Assert.Equal(1, Read("SELECT num FROM player_items WHERE player_id = $p AND item_id = 5103002"));
        Assert.Equal(0, Read("SELECT attack FROM player_characters WHERE player_id = $p AND character_id = 100001"));
    }

    [Fact]
    public void A_build_up_adds_its_steps_takes_its_items_and_earns_rank_experience_once()
    {
        // Six steps in all: 1 + 2 + 3 of the 10 points.
        var answer = Buildup(Fighter, 1, 2, 0, 0, 3);

        Assert.Equal(0L, answer.ErrorCode);
        Assert.Equal((1, 2, 0, 3), (Read("SELECT hit_point FROM player_characters WHERE player_id = $p AND character_id = 100001"),
            Read("SELECT attack FROM player_characters WHERE player_id = $p AND character_id = 100001"),
            Read("SELECT defense FROM player_characters WHERE player_id = $p AND character_id = 100001"),
            Read("SELECT mind FROM player_characters WHERE player_id = $p AND character_id = 100001")));
        // Each stat takes its own item, one a step: 5 - 1, 5 - 2, an untouched 5 for defense, and
        // 5 - 3 for mind.
        Assert.Equal((4, 3, 5, 2), (Held(5103001), Held(5103002), Held(5103003), Held(5103005)));
        var rank = answer.Map("user_rank_info").ToDictionary(e => e.Key, e => e.Value);
        // The six steps earn 60 experience. The player began with none, so the current and the
        // total figure agree.
        Assert.Equal((60L, 60L), (Convert.ToInt64(rank["exp"], CultureInfo.InvariantCulture), Convert.ToInt64(rank["total_exp"], CultureInfo.InvariantCulture)));
        Assert.Equal(60, Read("SELECT exp FROM player_state WHERE player_id = $p"));
        // The points left are 4 now: five more steps are refused.
        Assert.Equal(100008L, Buildup(Fighter, 0, 0, 5, 0, 0).ErrorCode);
        // 3 + 1 steps use up exactly the 4 points left, which also shows that the refusal before
        // it took none of them.
        Assert.Equal(0L, Buildup(Fighter, 0, 0, 3, 1, 0).ErrorCode);
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Sends all five stats every time, with 0 for those not raised.
    /// </summary>
    private WireAnswer Buildup(int fighter, int hitPoint, int attack, int defense, int speed, int mind) =>
        Call("character/buildup_character.php", ("character_id", fighter), ("buildup_params", new Dictionary<string, object?>
        {
            ["hit_point"] = hitPoint, ["attack"] = attack, ["defense"] = defense, ["speed"] = speed, ["mind"] = mind,
        }));

    /// <summary>
    /// Holds for a player who has built up nothing yet: no steps, five each of five items, which
    /// makes 25, and no rank experience. It cannot be used after a successful build-up.
    /// </summary>
    private void AssertUnchanged()
    {
        Assert.Equal(0, Read("SELECT hit_point + attack + defense + speed + mind FROM player_characters WHERE player_id = $p AND character_id = 100001"));
        Assert.Equal(25, Read("SELECT SUM(num) FROM player_items WHERE player_id = $p AND item_id BETWEEN 5103001 AND 5103005"));
        Assert.Equal(0, Read("SELECT exp FROM player_state WHERE player_id = $p"));
    }

    /// <summary>
    /// The item needs a row in the table, even one with 0 left, because Read throws when there is
    /// no value.
    /// </summary>
    private int Held(int item) => Read($"SELECT num FROM player_items WHERE player_id = $p AND item_id = {item}");

    /// <summary>
    /// Appends the player id and stores the token of the answer for the next call, whether or not
    /// this one succeeded.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// Binds $p to the test's player; statements must keep that condition to stay within this
    /// player's rows.
    /// </summary>
    private void Execute(string sql) =>
        server.Service<PlayerDatabase>().InTransaction(connection => PlayerDatabase.Execute(connection, sql, ("$p", playerId)));

    /// <summary>
    /// Throws on a missing row or a NULL, so a wrong query fails the test instead of passing for 0.
    /// </summary>
    private int Read(string sql) =>
        server.Service<PlayerDatabase>().InTransaction(connection => (int)PlayerDatabase.Scalar(connection, sql, ("$p", playerId))!.Value);
}
