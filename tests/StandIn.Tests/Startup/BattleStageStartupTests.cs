/*
 * Checks the constructor of BattleStages directly, without starting a server. A theory case
 * damages one thing, either by hiding rows of a master table through Without or by editing a
 * stage's content through Row. The constructor must then throw an InvalidDataException whose
 * message contains the expected text. The damage has to be done before the construction, since
 * that is where the stages are examined.
 */
using StandIn.Battles;
using StandIn.Content;
using StandIn.Data;
using WebAPI;

namespace StandIn.Tests.Startup;

/// <summary>
/// The battles of the listed stages are made when the server starts: a listed battle stage that cannot be fought stops
/// the start with the stage named and what it lacks, whether it is written by hand or derived from its row.
/// </summary>
public sealed class BattleStageStartupTests
{
    /// <summary>
    /// Held per instance because the cases edit its rows in place, and xunit makes a new instance
    /// for each case.
    /// </summary>
    private readonly SampleContent content = new();

    [Fact]
    public void The_sample_stages_all_make_battles()
    {
        var stages = new BattleStages(content, SampleMasterRows.Of());

        // Find takes the table beside the id: 2 for event stages, 1 for story stages.
        Assert.All(content.Stages.Places.Where(place => place.Stage.IsBattle), place => Assert.NotNull(stages.Find(place.Stage.id, place.IsEvent ? 2 : 1)));
    }

    /// <summary>
    /// The texts are looked for inside the message, not compared with all of it, since one missing
    /// row can leave several stages unfit.
    /// </summary>
    public static TheoryData<string, string> Breakages => new()
    {
        { "unknown enemy", "the stage 30100202 「路地裏の用心棒」 cannot be fought: round 2 lacks a fighter (it names 299999)." },
        { "costume gone", "the stage 30100102 「酒場の用心棒」 cannot be fought: round 1 lacks a costume of fighter 200008" },
        { "card gone", "the stage 30100101 「門前の喧嘩」 cannot be fought: round 1 lacks a deck of at least 5 cards that exist (it holds 4 of 5)" },
        { "fighter without cards", "the stage 30100303 「求道者ロルヴァンティス」 cannot be fought: round 1 lacks a deck of at least 5 cards that exist (it holds 0 of 0)" },
        { "AI row gone", "the stage 30100701 「廃墟の番人」 cannot be fought: round 1 lacks an AI row (it names 9000003)" },
        { "unknown background", "the stage 30100202 「路地裏の用心棒」 cannot be fought: it lacks a background (it names 9, which the background table lacks)" },
        { "stamina shown otherwise", "the stage 30100101 「門前の喧嘩」 cannot be fought: it lacks one stamina cost (its row shows 5, its battle takes 4)." },
        { "an enemy too few", "the stage 30101001 「夜道の二人組」 cannot be fought: it lacks rounds, one per enemy of its row (1; it has 2)." },
        { "enemies listed otherwise", "the stage 30101002 「三つの関門」 cannot be fought: round 1 lacks the enemy its row lists (200005; it fights 200003); round 3 lacks the enemy its row lists (200003; it fights 200005)." },
        { "a drop that is no item", "the stage 30300102 「月曜中級」 cannot be fought: it lacks drops that are items." },
        { "no first-clear rewards", "the stage 30201101 「祭りの前座」 cannot be fought: it lacks first-clear rewards." },
    };

    [Theory]
    [MemberData(nameof(Breakages))]
    public void A_listed_stage_that_cannot_be_fought_stops_the_start_naming_it(string breakage, string problem)
    {
        // Damage to the master tables is chosen here; other names get the intact rows and are
        // handled by the switch below. A name known to neither damages nothing, and the test then
        // fails for want of an exception. The cast gives the arms their common type.
        var master = breakage switch
        {
            "costume gone" => Without("MstCharacterCostume", row => ((GetMasterData.MstCharacterCostumeItem)row).mcc_id == 2000081),
            "card gone" => Without("MstSkillBase", row => ((GetMasterData.MstSkillBaseItem)row).msb_id == 104005),
            "fighter without cards" => Without("MstSkillBase", row => ((GetMasterData.MstSkillBaseItem)row).msb_restriction_id == 100006),
            "AI row gone" => Without("MstAiPattern", row => ((GetMasterData.MstAiPatternItem)row).map_id == 9000003),
            _ => (global::Data.IMasterRowSource)SampleMasterRows.Of(),
        };
        switch (breakage)
        {
            case "unknown enemy":
                // Index 1 is the second enemy, hence round 2 in the message.
                Row(30100202).enemies[1] = 299999;
                break;
            case "unknown background":
                Row(30100202).background = 9;
                break;
            case "stamina shown otherwise":
                Row(30100101).action_point = 5;
                break;
            case "an enemy too few":
                // Leaves one enemy in the row while the battle still has two rounds, reported as
                // "1; it has 2".
                Row(30101001).enemies.RemoveAt(1);
                break;
            case "enemies listed otherwise":
                // Reversing three enemies leaves the middle one in place, so only rounds 1 and 3
                // are reported.
                Row(30101002).enemies.Reverse();
                break;
            case "a drop that is no item":
                Row(30300102).drops.Add(5109999);
                break;
            case "no first-clear rewards":
                Row(30201101).first_clear.Clear();
                break;
        }

        var error = Assert.Throws<InvalidDataException>(() => _ = new BattleStages(content, master));

        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The predicate gets bare objects and casts them, so its item type must belong to the named
    /// table. Rows are hidden from Rows only; Groups still returns them.
    /// </summary>
    private static MasterRowsWithout Without(string field, Func<object, bool> takenOut) => new(field, takenOut);

    /// <summary>
    /// Returns the stage object held by content, not a copy, which is why edits to it reach the
    /// constructor under test.
    /// </summary>
    private ContentStage Row(int stageId) => content.Stages.Find(stageId)!.Stage;
}
