/*
 * Sends battle finishes, talk finishes, stage lists and reward calls that the server must turn
 * down, and checks that the player's stored data stays the same. The constructor brings the player
 * to a common starting point: the first talk is finished and the first battle is begun but open.
 * Finish builds a request the server accepts, and the refusal rows change one part of it. Snapshot
 * gathers the player's tables into one text, so a test compares the state before and after a call.
 * Call carries the token forward, so the calls of a test must run in order.
 */
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The battle finish, talk finish and stage-list calls of the stand-in server on the wire: what they refuse, changing nothing.</summary>
public sealed class StageCallTests : IDisposable
{
    private const int FirstBattle = 30100101;

    // 12:00 UTC on Monday 1 June 2026 is 21:00 in Japan: the game day is a Monday.
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    private string token;

    public StageCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        // Checked here so that a failed preparation stops the test at once, instead of appearing
        // later as a refusal with a misleading reason.
        Assert.Equal(0, Call("battle/finish_scenario.php", ("stage_id", 30100100)).ErrorCode);
        // The battle is begun in the server's data with fighter 100001, the one Finish names by
        // default, so a finish that names 100002 does not match it.
        PlayerStateFixture.BeginBattle(server, playerId, FirstBattle);
    }

    /// <summary>
    /// The text in each row names the case and serves as the failure message. The round key "01"
    /// has the same number as the valid "1", which shows that keys are matched by their form and
    /// not by their value.
    /// </summary>
    public static TheoryData<string, (string, object?)[], long> Refusals => new()
    {
        { "not begun there", Finish(30100102), ErrorCodes.BattleNotBegun },
        { "begun with another fighter", Finish(FirstBattle, character: 100002), ErrorCodes.BattleNotBegun },
        { "a stage never begun", Finish(1), ErrorCodes.BattleNotBegun },
        { "talk stage", Finish(30100100), ErrorCodes.InvalidRequest },
        { "a round the stage lacks", Finish(FirstBattle, rounds: ["1", "2"]), ErrorCodes.InvalidRequest },
        { "a round key of another form", Finish(FirstBattle, rounds: ["01"]), ErrorCodes.InvalidRequest },
        { "hit points above 100", Finish(FirstBattle, hitPoint: 101), ErrorCodes.InvalidRequest },
        { "a figure in text", Finish(FirstBattle, hitPoint: "50"), ErrorCodes.InvalidRequest },
        { "no figures", [("stage_id", FirstBattle), ("character_id", 100001), ("round_result_param", Rounds("1"))], ErrorCodes.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_finish_the_server_cannot_take_is_refused_and_changes_nothing(string fault, (string, object?)[] fields, long error)
    {
        var before = Snapshot();

        var answer = Call("battle/finish_battle.php", fields);

        // Assert.True is used because it takes a message: a failure then names the case that
        // broke.
        Assert.True(error == answer.ErrorCode, fault);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void A_battle_is_finished_once_and_never_with_another_player_s_token()
    {
        var (_, _, foreignToken) = wire.CreatePlayer();
        var before = Snapshot();

        // Goes through the client directly, not through Call, which would replace the player's
        // good token with the empty one of the refused answer and spoil the finishes below.
        var foreign = wire.Call("battle/finish_battle.php", foreignToken, [.. Finish(FirstBattle), ("player_id", playerId)]);
        var untouched = Snapshot();
        var first = Call("battle/finish_battle.php", Finish(FirstBattle));
        var finished = Snapshot();
        // This finish carries the token of the first one's answer, so it is a new request and not
        // a retry. It is refused because the battle is no longer open.
        var second = Call("battle/finish_battle.php", Finish(FirstBattle));

        Assert.Equal(ErrorCodes.InvalidSession, foreign.ErrorCode);
        Assert.Equal(before, untouched);
        Assert.Equal(0, first.ErrorCode);
        // Shows that the snapshot does notice a finish; without this, the equality checks could
        // pass on tables that do not change at all.
        Assert.NotEqual(before, finished);
        Assert.Equal(ErrorCodes.BattleNotBegun, second.ErrorCode);
        Assert.Equal(finished, Snapshot());
    }

    /// <summary>
    /// Several rows depend on the fixed clock: chapter 20301000 is Sunday's and the game day is a
    /// Monday. For the chapter rewards, number 1 is valid but not reached yet, while 0 and 4 are
    /// refused as invalid numbers. A chapter list is refused when it is empty, holds text instead
    /// of numbers, or names an event chapter in the ordinary call, and the reverse.
    /// </summary>
    public static TheoryData<string, (string, object?)[], long> OtherRefusals => new()
    {
        { "battle/finish_scenario.php", [("stage_id", FirstBattle)], ErrorCodes.InvalidRequest },
        { "battle/finish_scenario.php", [("stage_id", 30201200)], ErrorCodes.StageNotOpen }, // the finished event's talk
        { "stage/check_tmp_open_stage.php", [("check_type", 3)], ErrorCodes.InvalidRequest },
        { "stage/get_user_stage_list.php", [("chapter_id", null), ("chapter_id_list", new object[] { "20101001" })], ErrorCodes.InvalidRequest },
        { "stage/get_user_stage_list.php", [("chapter_id", null), ("chapter_id_list", Array.Empty<object>())], ErrorCodes.InvalidRequest },
        { "stage/get_user_stage_list.php", [("chapter_id", null), ("chapter_id_list", new object[] { 20201001 })], ErrorCodes.InvalidRequest },
        { "stage/get_user_event_stage_list.php", [("chapter_id", null), ("chapter_id_list", new object[] { 20201002 })], ErrorCodes.StageNotOpen },
        { "stage/get_user_event_stage_list.php", [("chapter_id", null), ("chapter_id_list", new object[] { 20301000 })], ErrorCodes.StageNotOpen }, // Sunday's
        { "stage/get_user_event_stage_list.php", [("chapter_id", null), ("chapter_id_list", new object[] { 20101001 })], ErrorCodes.InvalidRequest },
        { "stage/receive_stage_mission_reward.php", [("chapter_id", 20101001), ("reward_no", 1)], ErrorCodes.TreasureNotReached },
        { "stage/receive_stage_mission_reward.php", [("chapter_id", 20101001), ("reward_no", 0)], ErrorCodes.InvalidRequest },
        { "stage/receive_stage_mission_reward.php", [("chapter_id", 20101001), ("reward_no", 4)], ErrorCodes.InvalidRequest },
        { "stage/receive_stage_mission_reward.php", [("chapter_id", 20201001), ("reward_no", 1)], ErrorCodes.InvalidRequest },
        { "event/event_receive_point_reward.php", [("event_id", 9999)], ErrorCodes.InvalidRequest },
        { "event/event_get_ranking_list.php", [("index", 1), ("count", 30), ("event_id", 1001), ("type", 2)], ErrorCodes.InvalidRequest },
        { "event/event_get_ranking_list.php", [("index", 0), ("count", 30), ("event_id", 1001), ("type", 1)], ErrorCodes.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(OtherRefusals))]
    public void A_talk_or_stage_list_the_player_cannot_have_is_refused_and_changes_nothing(string path, (string, object?)[] fields, long error)
    {
        var before = Snapshot();

        var answer = Call(path, fields);

        Assert.Equal(error, answer.ErrorCode);
        Assert.Equal(before, Snapshot());
    }

    /// <summary>
    /// Builds the fields of a battle finish that is accepted as it stands for the open battle; a
    /// caller replaces only the part it wants wrong. The hit points are an object so that text can
    /// be sent in place of a number. Null means the default, 80 hit points or the single round "1",
    /// so a null figure cannot be sent this way. Call adds the player id.
    /// </summary>
    private static (string, object?)[] Finish(int stage, int character = 100001, string[]? rounds = null, object? hitPoint = null) =>
    [
        ("stage_id", stage),
        ("character_id", character),
        ("battle_record", new Dictionary<string, object?>
        {
            ["max_damage"] = 120, ["collision_count"] = 0, ["bad_count"] = 1, ["good_count"] = 2, ["great_count"] = 3,
            ["excellent_count"] = 4, ["tap_count"] = 10, ["skill_count"] = 1, ["remaining_hit_point"] = hitPoint ?? 80,
        }),
        ("round_result_param", Rounds(rounds ?? ["1"])),
        ("skill_id_list", new[] { 12 }),
    ];

    /// <summary>
    /// Gives each key the same result, five stars and a time of 50. Keys must differ, because
    /// ToDictionary throws on a duplicate.
    /// </summary>
    private static Dictionary<string, object?> Rounds(params string[] keys) =>
        keys.ToDictionary(key => key, _ => (object?)new Dictionary<string, object?> { ["star"] = 5, ["time"] = 50 });

    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// Only the tables named here are compared. A call that starts writing to another table needs
    /// it added, or the tests would not see the change.
    /// </summary>
    private string Snapshot() => PlayerStateFixture.Snapshot(server, playerId, "player_state", "player_stages", "unfinished_battles", "player_items", "player_skills", "player_chapter_treasures", "player_event_points", "player_event_rewards");

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }
}
