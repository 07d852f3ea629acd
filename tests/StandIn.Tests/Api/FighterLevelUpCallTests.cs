/*
 * Tests raising a fighter's level: what it costs, when it is refused and which tutorial battles it
 * opens. Most cases write the fighter's level, steps and items straight into the database through
 * PlayerStateFixture, then make the call and read the tables again. A fighter is ready when all
 * points of its level are spent and the items of its growth row are held, so each case sets both.
 * The tutorial test needs its calls in order, as each level-up depends on what was done before.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Players;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>
/// The level-up call on the wire for fighter 100001. Its growth rows ask one 5103101 at level 1, three 5103101 and
/// one 5103102 at level 3, and six 5103101, two 5103102 and one 5103103 at level 6; a level's build-up points are
/// ten times the level, and every stat takes three steps a level.
/// </summary>
public sealed class FighterLevelUpCallTests : IDisposable
{
    private const int Fighter = 100001;
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public FighterLevelUpCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
    }

    [Fact]
    public void A_ready_fighter_hands_in_all_three_items_rises_a_level_earns_rank_experience_and_a_retry_changes_nothing_more()
    {
        // Level 6 has 60 points, and 12 steps in each of five stats spend them all.
        PlayerStateFixture.BuildUp(server, playerId, Fighter, level: 6, 12, 12, 12, 12, 12);
        PlayerStateFixture.SetItems(server, playerId, (5103101, 7), (5103102, 2), (5103103, 4));
        // The body, token included, is built once so that both requests below are the same bytes.
        var body = WireClient.Body(token, ("character_id", Fighter), ("player_id", playerId));

        var first = wire.Send("character/levelup_character.php", body);
        var retry = wire.Send("character/levelup_character.php", body);
        token = first.Token;

        Assert.Equal(("0", 0L), (first.ResultCode, first.ErrorCode));
        // The retry gets the first answer back byte for byte; it is not an error, nor a second
        // level-up.
        Assert.Equal(first.Bytes, retry.Bytes);
        Assert.Equal(7, Read("SELECT level FROM player_characters WHERE player_id = $p AND character_id = 100001"));
        // Taken once: 7 - 6, 2 - 2 and 4 - 1. The level of 7 and the 50 experience likewise show a
        // single level-up.
        Assert.Equal((1, 0, 3), (Held(5103101), Held(5103102), Held(5103103)));
        var rank = first.Map("user_rank_info").ToDictionary(e => e.Key, e => e.Value);
        Assert.Equal((50L, 50L), (Number(rank["exp"]), Number(rank["total_exp"])));
        Assert.Equal(50, Read("SELECT exp FROM player_state WHERE player_id = $p"));
    }

    /// <summary>
    /// Each row fails for one reason. 3 + 3 + 3 spends 9 of level 1's 10 points; with one more the
    /// points are spent and the item is what lacks. At level 3, 6 steps in five stats spend all 30,
    /// so the items decide: the last of these rows has two of the three 5103101. At level 10 all
    /// 100 points are spent and items abound, which leaves the level limit.
    /// </summary>
    public static TheoryData<int, int[], (int, int)[], long> Refusals => new()
    {
        // level, steps (hit point, attack, defense, speed, mind), items held: error
        { 1, [3, 3, 3, 0, 0], [(5103101, 5)], ErrorCodes.InvalidRequest }, // one point still free
        { 1, [3, 3, 3, 1, 0], [(5103101, 0)], ErrorCodes.ItemShortage },
        { 3, [6, 6, 6, 6, 6], [(5103101, 3)], ErrorCodes.ItemShortage }, // the second item is missing
        { 3, [6, 6, 6, 6, 6], [(5103101, 2), (5103102, 1)], ErrorCodes.ItemShortage },
        { 10, [20, 20, 20, 20, 20], [(5103101, 99), (5103102, 99), (5103103, 99)], ErrorCodes.InvalidRequest }, // at the level limit
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_fighter_not_ready_is_refused_and_nothing_changes(int level, int[] steps, (int, int)[] items, long error)
    {
        PlayerStateFixture.BuildUp(server, playerId, Fighter, level, steps[0], steps[1], steps[2], steps[3], steps[4]);
        PlayerStateFixture.SetItems(server, playerId, items);
        // Whole tables are compared, so a change to a column no one thought of would show too.
        var before = PlayerStateFixture.Snapshot(server, playerId, "player_characters", "player_items", "player_state");

        var answer = Call("character/levelup_character.php", ("character_id", Fighter));

        Assert.Equal(("0", error), (answer.ResultCode, answer.ErrorCode));
        Assert.Equal(before, PlayerStateFixture.Snapshot(server, playerId, "player_characters", "player_items", "player_state"));
    }

    [Fact]
    public void A_fighter_the_player_does_not_own_is_refused()
    {
        // The item a level 1 fighter needs is at hand, so that the refusal comes from the missing
        // fighter; the item must remain.
        PlayerStateFixture.SetItems(server, playerId, (5103101, 5));

        Assert.Equal(ErrorCodes.InvalidRequest, Call("character/levelup_character.php", ("character_id", 100002)).ErrorCode);
        Assert.Equal(5, Held(5103101));
    }

    [Fact]
    public void The_first_level_up_makes_tutorial_battle_3_due_and_the_first_after_battle_3_makes_battle_4_due()
    {
        // Stocked once, with enough for the three level-ups that follow.
        PlayerStateFixture.SetItems(server, playerId, (5103101, 10), (5103102, 10));

        LevelUp(level: 1, stepsEach: 2);
        Assert.Equal((true, false), (Done(TutorialSteps.Battle03Ready), Done(TutorialSteps.Battle04Ready)));
        // Battle 3 not fought yet: a second level-up leaves battle 4 waiting.
        LevelUp(level: 2, stepsEach: 4);
        // Having levelled up twice is not enough; battle 4 also waits for battle 3 to be reported
        // as ended, which the next call does.
        Assert.False(Done(TutorialSteps.Battle04Ready));
        Assert.Equal(0L, Call("player/update_tutorial_status.php", ("tutorial_id", TutorialSteps.Battle03End)).ErrorCode);
        LevelUp(level: 3, stepsEach: 6);
        Assert.True(Done(TutorialSteps.Battle04Ready));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Makes the fighter ready and levels it up once. The level given must be the one reached so
    /// far, as the fixture writes it over the stored one, and stepsEach must be twice that level:
    /// five stats times 2 are the 10 points of level 1, times 4 the 20 of level 2.
    /// </summary>
    private void LevelUp(int level, int stepsEach)
    {
        PlayerStateFixture.BuildUp(server, playerId, Fighter, level, stepsEach, stepsEach, stepsEach, stepsEach, stepsEach);
        Assert.Equal(0L, Call("character/levelup_character.php", ("character_id", Fighter)).ErrorCode);
    }

    /// <summary>
    /// Reads the stored tutorial status and leaves its interpretation to TutorialSteps, so the test
    /// does not depend on the form of that text.
    /// </summary>
    private bool Done(int step) => TutorialSteps.IsDone(
        server.Service<PlayerDatabase>().InTransaction(connection =>
        {
            using var command = PlayerDatabase.Command(connection, "SELECT tutorial_status FROM player_state WHERE player_id = $p", ("$p", playerId));
            return (string)command.ExecuteScalar()!;
        }),
        step);

    /// <summary>
    /// Converts instead of casting, since unboxing to long would throw for a number held in another
    /// integer type.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// An item without a row counts as 0, so it does not matter whether using up the last one
    /// deletes the row or leaves it at 0.
    /// </summary>
    private int Held(int item) => Read($"SELECT COALESCE((SELECT num FROM player_items WHERE player_id = $p AND item_id = {item}), 0)");

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// Expects a value: no row or a NULL throws here.
    /// </summary>
    private int Read(string sql) =>
        server.Service<PlayerDatabase>().InTransaction(connection => (int)PlayerDatabase.Scalar(connection, sql, ("$p", playerId))!.Value);
}
