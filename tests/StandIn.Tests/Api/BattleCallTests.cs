/*
 * Plays the battle calls over the wire and checks the raw answers, the error codes and what the
 * player paid. The constructor starts a server on a manual clock, creates a player and opens the
 * battle stages. Calls share one token field: Call sends it, adds the player id and keeps the
 * token of the answer for the next call, so the calls of a test must run one after another. Start
 * and Hire build the fields of a battle begin, with the player's own fighter or a supporter's.
 */
using MessagePack;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The battle-begin, unfinished-battle, retire and tutorial-fighter calls of the stand-in server on the wire.</summary>
public sealed class BattleCallTests : IDisposable
{
    private const string Begin = "battle/begin_battle.php";
    private const string Check = "battle/check_unfinished_battle.php";
    private const string Unfinished = "battle/get_unfinished_battle.php";
    private const string Retire = "battle/retire_battle.php";
    private const string Rentals = "battle/get_rental_character_list.php";
    private const int MondayStage = 30300101;
    /// <summary>
    /// The stamina one battle on the Monday stage takes, which leaves a new player's 50 at 45.
    /// </summary>
    private const int MondayCost = 5;

    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    /// <summary>
    /// Replaced after each call made through Call. A test that sends this player's request directly
    /// has to take over the answer's token itself.
    /// </summary>
    private string token;

    public BattleCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        // Without this the story stages would be refused as not open, since each waits for the one
        // before it.
        PlayerStateFixture.OpenBattleStages(server, playerId);
    }

    [Fact]
    public void A_battle_begins_with_the_players_fighter_and_deck_takes_the_stamina_once_and_stays_open_until_retired()
    {
        // The body is built once and sent twice, token included, so the second sending is a retry
        // of the same request and not a second battle.
        var body = WireClient.Body(token, [.. Start(30101001), ("player_id", playerId)]);

        var begun = wire.Send(Begin, body);
        var retried = wire.Send(Begin, body);
        token = begun.Token;

        Assert.Equal(0L, begun.ErrorCode);
        Assert.Equal(begun.Bytes, retried.Bytes);
        Assert.Equal((45L, 50L), (Field(begun, "player_data", "ap"), Field(begun, "player_data", "max_ap")));
        // Asked with a fresh call after the retry: 50 less one cost of 5, so the retry took
        // nothing more.
        Assert.Equal(45, Stamina());
        var battle = Map(begun, "battle_info");
        Assert.Equal(30101001L, Convert.ToInt64(battle["stage_id"], System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(["1", "2"], ((Dictionary<object, object?>)battle["round_info"]!).Keys.Cast<string>());
        // A new player's fighter has no build-up yet: its steps are its initial stats (2000, 150, 120, 120, 100) over the step values.
        Assert.Equal([20, 15, 12, 12, 10], Stats(battle));
        var deck = (Dictionary<object, object?>)battle["deck_info"]!;
        // The eight cards carry the ids 101001 to 101008 in slots 1 to 8, each at level 1.
        Assert.Equal(
            Enumerable.Range(101001, 8).Select(id => ((object?)id, (object?)1)),
            Enumerable.Range(1, 8).Select(slot => (Dictionary<object, object?>)deck[$"skill_id_{slot}"]!).Select(card => (Number(card["card_id"]), Number(card["level"]))));
        Assert.Equal(1L, Call(Check).Int("exist"));
        // Compares the bytes as written, so a battle that was rolled anew, or just encoded
        // differently, would fail.
        Assert.Equal(Raw(begun.Bytes, "battle_info"), Raw(Call(Unfinished).Bytes, "battle_info"));

        // Retiring has to name the open battle's stage. A wrong stage is refused and leaves the
        // battle open, as the next call shows by retiring it.
        Assert.Equal((long)ErrorCodes.NoUnfinishedBattle, Call(Retire, ("stage_id", 30101002)).ErrorCode);
        Assert.Equal(0L, Call(Retire, ("stage_id", 30101001)).ErrorCode);
        Assert.Equal(0L, Call(Check).Int("exist"));
        Assert.Equal((long)ErrorCodes.NoUnfinishedBattle, Call(Unfinished).ErrorCode);
        Assert.Equal((long)ErrorCodes.NoUnfinishedBattle, Call(Retire, ("stage_id", 30101001)).ErrorCode);
    }

    [Fact]
    public void Enemy_cards_travel_whole_with_empty_slots_as_nil_and_a_boss_stage_brings_its_music_and_wall_drops()
    {
        // The second battle begins while the first is still open and is accepted; both costs are
        // taken, as the last check shows (50 - 6 - 8 = 36).
        var story = Map(Call(Begin, Start(30101002)), "battle_info");
        var boss = Map(Call(Begin, Start(30101005)), "battle_info");

        var cards = Enemy(story, "1");
        // The key has to be there with nil as its value: a missing slot would throw at the lookup.
        Assert.Null(cards["skill_id_2"]);
        var first = (Dictionary<object, object?>)cards["skill_id_1"]!;
        Assert.Equal(106001, (int)Number(first["skill_image_id"])!);
        Assert.NotEmpty((Dictionary<object, object?>)first["skill_info"]!);
        var stage = (Dictionary<object, object?>)boss["stage_info"]!;
        Assert.Equal((2, "bgm_1005_arena_boss_r1"), ((int)Number(stage["stage_battle_type"])!, stage["boss_bgm"]));
        Assert.Equal(["1", "3"], ((Dictionary<object, object?>)boss["wall_drop_info"]!).Keys.Cast<string>());
        Assert.Equal(50 - 6 - 8, Stamina());
    }

    /// <summary>
    /// Each row holds a name, the fields to send and the expected error. In the second row the
    /// slice keeps the stage, fighter and deck and replaces the last two fields. Supporter 900001
    /// is accepted elsewhere with fighter 100002 and deck 1, so the rows naming that supporter each
    /// change one of these.
    /// </summary>
    public static TheoryData<string, (string, object?)[], long> Refusals => new()
    {
        { "an unknown stage", Start(99999999), ErrorCodes.UnknownStage },
        { "a story stage asked as an event stage", [.. Start(30101001)[..3], ("rental_friend_id", null), ("stage_mst_type", 2)], ErrorCodes.UnknownStage },
        { "a fighter the player lacks", Start(30101001, character: 100002), ErrorCodes.InvalidRequest },
        { "a deck the fighter lacks", Start(30101001, deck: 9), ErrorCodes.InvalidRequest },
        { "a supporter not offered", Hire(7, 100001, 1), ErrorCodes.InvalidRequest },
        { "a supporter sent with another fighter", Hire(900001, 100001, 1), ErrorCodes.InvalidRequest },
        { "a supporter sent with a forged deck", Hire(900001, 100002, 2), ErrorCodes.InvalidRequest },
        { "a supporter who only follows the player", Hire(900011, 100001, 1), ErrorCodes.InvalidRequest },
        { "a talk stage, which has no battle", Start(30100100), ErrorCodes.UnknownStage },
    };

    [Fact]
    public void A_weekday_stage_is_refused_as_closed_on_another_day_and_as_used_up_once_its_day_s_battles_are_spent_each_with_its_own_code()
    {
        // The clock stands on a Monday; Monday's beginner stage is open to the player.
        var monday = Call(Begin, Start(MondayStage, table: 2));
        Call(Retire, ("stage_id", MondayStage));
        // Raises the day's counter in the database instead of fighting more battles, so that the
        // next begin finds them spent.
        server.Service<StandIn.Players.PlayerDatabase>().InTransaction(connection =>
        {
            StandIn.Players.ProgressCounters.Raise(connection, playerId, StandIn.Players.ProgressEvents.WeekdayBattle, clock.GetUtcNow().ToUnixTimeSeconds(), by: 2);
            return 0;
        });
        var usedUp = Call(Begin, Start(MondayStage, table: 2));
        // The first begin paid and the refused one did not.
        Assert.Equal(50 - MondayCost, Stamina());
        // Tuesday: the stage is now refused because of the day, with another code than for spent
        // battles.
        clock.Advance(TimeSpan.FromDays(1));
        var tuesday = Call(Begin, Start(MondayStage, table: 2));

        Assert.Equal((0L, (long)ErrorCodes.ChallengesUsedUp, (long)ErrorCodes.EventClosed), (monday.ErrorCode, usedUp.ErrorCode, tuesday.ErrorCode));
        Assert.Equal(0L, Call(Check).Int("exist"));
    }

    [Fact]
    public void A_story_stage_not_open_for_the_player_is_refused_until_the_stage_before_it_is_cleared()
    {
        // A second player, for whom the constructor's stage opening was not done. The calls go
        // through the wire directly, because Call would send the first player's id and token.
        var (other, _, otherToken) = wire.CreatePlayer();

        var refused = wire.Call(Begin, otherToken, [.. Start(30100101), ("player_id", other)]);
        PlayerStateFixture.ClearStages(server, other, 0, 30100100);
        // Uses the token from the refused answer: a refusal moves the token on just as a success
        // does.
        var begun = wire.Call(Begin, refused.Token, [.. Start(30100101), ("player_id", other)]);

        Assert.Equal((ErrorCodes.StageNotOpen, 0L), (refused.ErrorCode, begun.ErrorCode));
    }

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_start_the_server_cannot_serve_is_refused_and_takes_nothing(string @case, (string, object?)[] fields, long error)
    {
        var answer = Call(Begin, fields);

        // A refusal still has the result code 0; the reason is in the error code.
        Assert.True(("0", error) == (answer.ResultCode, answer.ErrorCode), @case);
        // Stamina is still the full 50 and no battle is open, so a refused start left nothing
        // behind.
        Assert.Equal((50, 0L), (Stamina(), Call(Check).Int("exist")));
    }

    [Fact]
    public void A_supporter_s_battle_takes_no_stamina_fights_with_the_lent_fighter_and_deck_and_counts_a_use_down()
    {
        // With no stamina left, the begin can succeed only if a supporter's battle costs nothing.
        PlayerStateFixture.SpendStamina(server, playerId, 50, clock.GetUtcNow());
        var before = Call(Rentals).Int("rental_limit_count");

        var begun = Call(Begin, Hire(900001, 100002, 1));

        Assert.Equal(0L, begun.ErrorCode);
        Assert.Equal((0, 0L), (Stamina(), Field(begun, "player_data", "ap")));
        var battle = Map(begun, "battle_info");
        // The battle has to show the supporter's fighter, 100002 at level 12, and not the player's
        // own.
        Assert.Equal(((object?)100002, (object?)12), (Number(((Dictionary<object, object?>)battle["character_info"]!)["character_id"]), Number(((Dictionary<object, object?>)battle["character_info"]!)["level"])));
        Assert.Equal([23, 17, 14, 13, 10], Stats(battle));
        var deck = (Dictionary<object, object?>)battle["deck_info"]!;
        Assert.Equal(((object?)102001, (object?)4), (Number(((Dictionary<object, object?>)deck["skill_id_1"]!)["card_id"]), Number(((Dictionary<object, object?>)deck["skill_id_1"]!)["level"])));
        // The begin itself uses one up: 5 before it, 4 after.
        Assert.Equal((5L, 4L), (before, Call(Rentals).Int("rental_limit_count")));
    }

    [Fact]
    public void Once_the_day_s_supporter_battles_are_used_up_a_supporter_is_refused_until_the_next_game_day()
    {
        // Five battles use up the day's limit. Retiring each one closes it but does not give the
        // use back, or the sixth would be accepted.
        for (var use = 0; use < 5; use++)
        {
            Assert.Equal(0L, Call(Begin, Hire(900001, 100002, 1)).ErrorCode);
            Assert.Equal(0L, Call(Retire, ("stage_id", 30101001)).ErrorCode);
        }

        var refused = Call(Begin, Hire(900001, 100002, 1));
        // A whole day on, the count is fresh and the same supporter can be hired again.
        clock.Advance(TimeSpan.FromDays(1));

        Assert.Equal((long)ErrorCodes.RentalsUsedUp, refused.ErrorCode);
        Assert.Equal(0L, Call(Check).Int("exist"));
        Assert.Equal(0L, Call(Begin, Hire(900001, 100002, 1)).ErrorCode);
    }

    [Fact]
    public void A_start_without_the_stages_stamina_is_refused_and_takes_nothing()
    {
        // Leaves 50 - 46 = 4, one short of the 5 this stage costs, so the refusal is tested right
        // at the edge.
        PlayerStateFixture.SpendStamina(server, playerId, 46, clock.GetUtcNow());

        var answer = Call(Begin, Start(30101001));

        Assert.Equal((long)ErrorCodes.StaminaShortage, answer.ErrorCode);
        Assert.Equal((4, 0L), (Stamina(), Call(Check).Int("exist")));
        // The tutorial stage costs nothing: it begins with the 4 that remain and leaves them
        // untouched.
        Assert.Equal(0L, Call(Begin, Start(30000001, table: 0)).ErrorCode);
        Assert.Equal(4, Stamina());
    }

    [Fact]
    public void The_first_tutorial_stage_is_fought_over_two_rounds_and_once_its_battle_is_done_over_one()
    {
        var first = Map(Call(Begin, Start(30000001, table: 0)), "battle_info");
        Call(Retire, ("stage_id", 30000001));
        // Marks the first tutorial battle as done. Retiring alone does not report that step, so
        // this call has to come before the second begin.
        Assert.Equal(0L, Call("player/update_tutorial_status.php", ("tutorial_id", 4)).ErrorCode);

        var again = Map(Call(Begin, Start(30000001, table: 0)), "battle_info");

        Assert.Equal(["1", "2"], ((Dictionary<object, object?>)first["round_info"]!).Keys.Cast<string>());
        Assert.Equal(["1"], ((Dictionary<object, object?>)again["round_info"]!).Keys.Cast<string>());
    }

    [Fact]
    public void The_tutorial_fighter_comes_with_its_eight_cards_in_slot_order()
    {
        var fighter = Map(Call("player/get_tutorial_character.php"), "character_info");

        var cards = (Dictionary<object, object?>)fighter["skill_info"]!;
        Assert.Equal(100001, (int)Number(fighter["character_id"])!);
        // Reads the slots by number rather than in map order, so a card in the wrong slot fails
        // the comparison.
        Assert.Equal(
            Enumerable.Range(101001, 8),
            Enumerable.Range(1, 8).Select(slot => (int)Number(((Dictionary<object, object?>)cards[$"skill_id_{slot}"]!)["skill_image_id"])!));
    }

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }

    /// <summary>
    /// Fields for a battle with a supporter on a fixed story stage. Fighter and deck must match
    /// what that supporter lends, or the server refuses.
    /// </summary>
    private static (string, object?)[] Hire(int friend, int character, int deck) =>
        [("stage_id", 30101001), ("character_id", character), ("deck_id", deck), ("rental_friend_id", friend), ("stage_mst_type", 1)];

    /// <summary>
    /// Fields for a battle with the player's own fighter. Table 1 goes with story stages, 2 with
    /// weekday stages and 0 with the tutorial. The first three fields must stay in this order, as a
    /// row of Refusals keeps them by position.
    /// </summary>
    private static (string, object?)[] Start(int stage, int character = 100001, int deck = 1, int table = 1) =>
        [("stage_id", stage), ("character_id", character), ("deck_id", deck), ("rental_friend_id", null), ("stage_mst_type", table)];

    /// <summary>
    /// Walks from the battle through its round, given as a text key such as "1", down to the
    /// enemy's cards by slot.
    /// </summary>
    private static Dictionary<object, object?> Enemy(Dictionary<object, object?> battle, string round) =>
        (Dictionary<object, object?>)((Dictionary<object, object?>)((Dictionary<object, object?>)((Dictionary<object, object?>)battle["round_info"]!)[round]!)["enemy_info"]!)["skill_info"]!;

    private static Dictionary<object, object?> Map(WireAnswer answer, string key) => (Dictionary<object, object?>)answer[key]!;

    /// <summary>
    /// Decoded MessagePack integers are boxed in different widths depending on how they were
    /// written, so a plain cast to long could throw; Convert takes them all.
    /// </summary>
    private static long Field(WireAnswer answer, string map, string key) =>
        Convert.ToInt64(Map(answer, map)[key], System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The fighter's five stats of a battle description, in build-up steps.</summary>
    private static int[] Stats(Dictionary<object, object?> battle) =>
        [.. new[] { "hit_point", "attack", "defense", "speed", "mind" }.Select(stat => (int)Number(((Dictionary<object, object?>)battle["character_info"]!)[stat])!)];

    /// <summary>
    /// Nil stays null, so an empty value is not mistaken for 0. Numbers come out as boxed ints,
    /// which lets them equal the boxed ints in the expected tuples.
    /// </summary>
    private static object? Number(object? value) => value is null ? null : Convert.ToInt32(value, System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The bytes of one top-level value, as the server wrote them.</summary>
    private static byte[] Raw(byte[] answer, string key)
    {
        // Walks the top-level map one key at a time and returns the undecoded bytes of the first
        // match. Decoding and writing again could hide a difference in encoding.
        var reader = new MessagePackReader(answer);
        var count = reader.ReadMapHeader();
        for (var i = 0; i < count; i++)
        {
            if (reader.ReadString() == key)
            {
                return System.Buffers.BuffersExtensions.ToArray(reader.ReadRaw());
            }
            // The value has to be passed over as a whole, nested maps included, or the next read
            // would take part of it for a key.
            reader.Skip();
        }
        throw new KeyNotFoundException(key);
    }

    /// <summary>
    /// The usual way to call as the test's player. It keeps the answer's token after a refusal too,
    /// so the next call still has a valid one.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// Asks the server rather than the database, so each reading is a call of its own that uses up
    /// a token.
    /// </summary>
    private int Stamina() => (int)Field(Call("player/get_player_data.php"), "player_data", "ap");
}
