/*
 * Plays the quick-battle call over the wire against a server on a hand-set clock. The constructor
 * creates a player and clears a talk stage and two battles, the first with all stars and the
 * second one star short; the tests build on that state. Accepted calls are checked down to drops,
 * sales, rank and stamina, and refused ones by comparing a snapshot of the player's tables before
 * and after. Requests go through `Call`, which passes the token from one answer to the next.
 */
using System.Globalization;
using StandIn.Api;
using StandIn.Tests.Support;

namespace StandIn.Tests.Api;

/// <summary>The quick-battle call of the stand-in server on the wire: what it settles and takes, and what it refuses, changing nothing.</summary>
public sealed class QuickBattleCallTests : IDisposable
{
    private const string Quick = "battle/quick_battle.php";
    private const int FirstBattle = 30100101; // stamina 4, 50 skill points, item 5103003 and card 101003 (rarity N: ten spares at most, 100 a sale)
    private const int SecondBattle = 30100102;

    /// <summary>
    /// Time stands still unless a test moves it, so no stamina recovers between calls and the exact
    /// figures below hold.
    /// </summary>
    private readonly ManualClock clock = new(new DateTimeOffset(2026, 6, 1, 12, 0, 0, TimeSpan.Zero));
    private readonly StandInHost server;
    private readonly WireClient wire;
    private readonly int playerId;
    /// <summary>
    /// Replaced after each `Call`, hence not readonly.
    /// </summary>
    private string token;

    /// <summary>
    /// Setup asserts its own calls, so a failure here shows as a failed setup and not as a wrong
    /// quick battle. The two wins leave 8 experience and one spare of the card, which the expected
    /// totals below include.
    /// </summary>
    public QuickBattleCallTests()
    {
        server = StandInHost.Start(clock: clock);
        wire = new WireClient(server);
        (playerId, _, token) = wire.CreatePlayer();
        Assert.Equal(0, Call("battle/finish_scenario.php", ("stage_id", 30100100)).ErrorCode);
        Win(FirstBattle, excellent: 5); // all three stars
        Win(SecondBattle, excellent: 0); // two of three
    }

    [Fact]
    public void Ten_battles_are_keyed_one_to_ten_in_order_each_with_the_stage_s_drops_and_take_ten_times_the_stamina()
    {
        // Taken before the call, so the expected counts do not depend on what the two setup wins
        // dropped.
        var items = Held("5103003");

        var answer = Call(Quick, ("stage_id", FirstBattle), ("stage_mst_type", 1), ("battle_count", 10));

        Assert.Equal(0, answer.ErrorCode);
        var info = Fields(answer["battle_result_info"]);
        var runs = answer.Map("battle_result_info", "result_drop_item");
        Assert.Equal(Enumerable.Range(1, 10).Select(n => n.ToString(CultureInfo.InvariantCulture)), runs.Select(run => run.Key));
        var drops = runs.Select(run => ((object?[])run.Value!).Select(Fields).ToList()).ToList();
        // `item_num` is the number held after that battle, not the number dropped: battle 1 gives
        // `items + 1`, battle 10 `items + 10`. The card's figures run on in the same way from 3 to
        // 11, which is the card and its ten spares.
        Assert.Equal(Enumerable.Range(1, 10).Select(n => items + n), drops.Select(run => Number(run[0]["item_num"])));
        Assert.Equal([3, 4, 5, 6, 7, 8, 9, 10, 11], drops.Take(9).Select(run => Number(run[1]["item_num"]))); // the card and its spares, one from the first win
        Assert.Single(drops[9]); // an eleventh spare is sold instead
        Assert.Equal([100L], Entries(info["result_sales_info"]).Select(sale => Number(Fields(sale.Value)["sales_value"])));
        var rank = Fields(info["result_player_info"]);
        // Ten battles at 4 experience make 40, and with the 8 from before 48 in total.
        Assert.Equal((40L, 48L), (Number(rank["exp"]), Number(rank["total_exp"]))); // 4 and 4 from the two wins before
        // Stamina was full at 50: less 40 leaves 10, and the two ranks gained add 2 each to both
        // maximum and current, giving 54 and 14.
        Assert.Equal((3L, 54L, 14L), (Number(Fields(rank["level_up_info"])["new_level"]), Number(Fields(rank["level_up_info"])["new_max_ap"]), Number(Fields(rank["level_up_info"])["new_ap"])));
        var stamina = Fields(answer["player_data"]);
        Assert.Equal((14L, 54L), (Number(stamina["ap"]), Number(stamina["max_ap"]))); // 54 at rank 3, less the 40 still recovering
        // Asked for again in a call of its own, to show that the figures were stored and not just
        // put in the answer.
        var player = Fields(Call("player/get_player_data.php")["player_data"]);
        Assert.Equal((14L, 3L, 48L, 1700L), (Number(player["ap"]), Number(player["level"]), Number(player["exp"]), Number(player["skill_point"])));
        Assert.Equal(items + 10, Held("5103003"));
    }

    /// <summary>
    /// Columns are a label for the failure message, stage, stage table, number of battles and
    /// expected error. A stage that is not open, not cleared or, for ten battles, lacks a star
    /// gives `StageNotCleared`; a stage, table or count that a quick battle does not take at all
    /// gives `InvalidRequest`.
    /// </summary>
    public static TheoryData<string, int, int, int, long> Refusals => new()
    {
        { "a stage open but not cleared", 30100103, 1, 1, ErrorCodes.StageNotCleared },
        { "ten of a stage without all its stars", SecondBattle, 1, 10, ErrorCodes.StageNotCleared },
        { "a stage not open", 30100201, 1, 1, ErrorCodes.StageNotCleared },
        { "a talk stage", 30100100, 1, 1, ErrorCodes.InvalidRequest },
        { "an event stage", 30201101, 1, 1, ErrorCodes.InvalidRequest },
        { "the event table", FirstBattle, 2, 1, ErrorCodes.InvalidRequest },
        { "three battles", FirstBattle, 1, 3, ErrorCodes.InvalidRequest },
        { "an unknown stage", 1, 1, 1, ErrorCodes.InvalidRequest },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void A_quick_battle_the_player_cannot_have_is_refused_and_takes_nothing(string fault, int stage, int table, int count, long error)
    {
        var before = Snapshot();

        var answer = Call(Quick, ("stage_id", stage), ("stage_mst_type", table), ("battle_count", count));

        // `Assert.True` is used because it takes a message, so a failing row names its fault.
        Assert.True(error == answer.ErrorCode, fault);
        Assert.Equal(before, Snapshot());
    }

    [Fact]
    public void Stamina_short_of_every_battle_refuses_the_whole_quick_battle_and_takes_nothing()
    {
        PlayerStateFixture.SpendStamina(server, playerId, 11, clock.GetUtcNow()); // 39 left: one short of ten battles
        var before = Snapshot();

        var ten = Call(Quick, ("stage_id", FirstBattle), ("stage_mst_type", 1), ("battle_count", 10));
        // Taken before the single battle below, which does change the player.
        var after = Snapshot();
        // The same stage with a count of 1 goes through, so stamina alone stopped the ten. Its 4
        // experience on top of 8 reaches the 12 for rank 2.
        var one = Call(Quick, ("stage_id", FirstBattle), ("stage_mst_type", 1), ("battle_count", 1));

        Assert.Equal(ErrorCodes.StaminaShortage, ten.ErrorCode);
        Assert.Equal(before, after);
        Assert.Equal(0, one.ErrorCode);
        Assert.Equal(37L, Number(Fields(one["player_data"])["ap"])); // 39 less 4, and rank 2 at 12 experience raises the maximum by 2
    }

    /// <summary>
    /// Has the fixture begin the battle, then finishes it over the wire. The two setup wins differ
    /// only in `excellent`: 5 earns the third star, 0 leaves the stage at two.
    /// </summary>
    private void Win(int stage, int excellent)
    {
        PlayerStateFixture.BeginBattle(server, playerId, stage);
        var answer = Call(
            "battle/finish_battle.php",
            ("stage_id", stage),
            ("character_id", 100001),
            ("battle_record", new Dictionary<string, object?>
            {
                ["max_damage"] = 120, ["collision_count"] = 0, ["bad_count"] = 0, ["good_count"] = 0, ["great_count"] = 0,
                ["excellent_count"] = excellent, ["tap_count"] = 10, ["skill_count"] = 1, ["remaining_hit_point"] = 80,
            }),
            ("round_result_param", new Dictionary<string, object?> { ["1"] = new Dictionary<string, object?> { ["star"] = 5, ["time"] = 50 } }),
            ("skill_id_list", Array.Empty<int>()));
        Assert.Equal(0, answer.ErrorCode);
    }

    /// <summary>
    /// An item the player does not hold is missing from the list and counts as 0; the same key
    /// twice would throw.
    /// </summary>
    private long Held(string item) =>
        Entries(Call("item/get_item_list.php")["item_list"]).Where(entry => entry.Key == item).Select(entry => Number(Fields(entry.Value)["num"])).SingleOrDefault();

    /// <summary>
    /// Decoded maps have `object` keys. The cast throws if a key is not a string, so a wrongly
    /// typed key fails the test.
    /// </summary>
    private static Dictionary<string, object?> Fields(object? map) =>
        ((Dictionary<object, object?>)map!).ToDictionary(entry => (string)entry.Key, entry => entry.Value, StringComparer.Ordinal);

    private static List<KeyValuePair<string, object?>> Entries(object? map) =>
        [.. ((Dictionary<object, object?>)map!).Select(entry => KeyValuePair.Create((string)entry.Key, entry.Value))];

    /// <summary>
    /// Accepts whatever integer width the decoder chose. A null becomes 0, so an expected 0 would
    /// not tell a null field from a real zero.
    /// </summary>
    private static long Number(object? value) => Convert.ToInt64(value, CultureInfo.InvariantCulture);

    /// <summary>
    /// Adds the player id to the given fields and keeps the answer's token for the next request, so
    /// calls have to run one after the other.
    /// </summary>
    private WireAnswer Call(string path, params (string Key, object? Value)[] fields)
    {
        var answer = wire.Call(path, token, [.. fields, ("player_id", playerId)]);
        token = answer.Token;
        return answer;
    }

    /// <summary>
    /// These tables are all that "takes nothing" is measured by; a table that a quick battle comes
    /// to write must be added here to be covered.
    /// </summary>
    private string Snapshot() => PlayerStateFixture.Snapshot(server, playerId, "player_state", "player_stages", "player_items", "player_skills", "player_parts");

    public void Dispose()
    {
        wire.Dispose();
        server.Dispose();
    }
}
