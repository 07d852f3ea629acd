/*
 * Checks the rows that configure the skill-choosing logic and the chains built from them. Row
 * converts a map holding an id and the given conditions; SkillLogicChain.Build then turns a row
 * and a pattern list into ordered pairs of pattern and parameter. The tests cover the column
 * mapping, zero as the off value, and the order of both chains.
 */
using Battle.AI;
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstAiSkillLogicItem;

namespace Game.Tests.Master;

public class SkillLogicMasterTests : WorldTest
{
    /// <summary>
    /// The order must match the property list in the mapping test, since entry i is sent as 100 +
    /// i: masl_id gets 100 and masl_cond_rash_counter gets 110.
    /// </summary>
    private static readonly string[] wireFields =
    [
        "masl_id", "masl_cond_cost", "masl_cond_rarity", "masl_cond_hp", "masl_cond_rival_gauge", "masl_cond_skill_use",
        "masl_cond_gauge_lower", "masl_cond_gauge_upper", "masl_cond_combo_retry", "masl_cond_finish_counter",
        "masl_cond_rash_counter",
    ];

    /// <summary>
    /// Conditions left out of the call are left out of the map too, and the tests expect them to
    /// act as zero.
    /// </summary>
    private static SkillLogicMaster Row(params (string Field, object? Value)[] fields) =>
        SkillLogicMaster.CreateFrom(Decode<Item>([("masl_id", 9100001), .. fields]));

    [Fact]
    public void EachWireFieldFillsTheColumnOfItsRow()
    {
        // masl_cond_skill_use is the keep-gauge logic and masl_cond_rash_counter the rush counter.
        var row = SkillLogicMaster.CreateFrom(Decode<Item>([.. wireFields.Select((name, i) => (name, (object?)(100 + i)))]));
        SkillLogicMaster.Manager.Add(row);

        Assert.Equal(
            Enumerable.Range(100, wireFields.Length),
            [row.SkillLogicID, row.LogicPatternByCost, row.LogicPatternByRarity, row.LogicPatternByRemainderHP,
                row.LogicPatternByRivalGauge, row.LogicPatternByKeepGauge, row.LogicPatternByGaugeLower,
                row.LogicPatternByGaugeUpper, row.LogicPatternByComboRetry, row.LogicPatternByFinishCounter,
                row.LogicPatternByRushCounter]);
        Assert.Same(row, SkillLogicMaster.Manager.Get(100));
        // Enum.GetValues returns members in ascending value order, so this ties the enum's
        // numbering to the column order: the first pattern must read 101 and the tenth 110.
        // Renumbering the enum would break it.
        Assert.Equal(
            Enumerable.Range(101, 10),
            Enum.GetValues<AILogicPattern>().Select(pattern => SkillLogicChain.ParameterOf(row, pattern)));
    }

    [Fact]
    public void ARowOfZerosSwitchesEveryLogicOff()
    {
        var row = Row();

        Assert.Empty(SkillLogicChain.Build(row, SkillLogicChain.PrimaryPatterns));
        Assert.Empty(SkillLogicChain.Build(row, SkillLogicChain.SecondaryPatterns));
    }

    [Fact]
    public void ACostOf3AloneGivesOnlyTheCostLogicWithParameter3()
    {
        var row = Row(("masl_cond_cost", 3));

        Assert.Empty(SkillLogicChain.Build(row, SkillLogicChain.PrimaryPatterns));
        Assert.Equal([(AILogicPattern.LogicByCost, 3)], SkillLogicChain.Build(row, SkillLogicChain.SecondaryPatterns));
    }

    [Fact]
    public void ChainsKeepTheirOrderAndTakeNegativeValuesAsSwitchedOn()
    {
        // The -1 shows that the off test is for zero, not for values below one. The row mixes
        // conditions of both chains, and the expected secondary order has combo retry before
        // remaining HP and cost, unlike the wire order.
        var row = Row(("masl_cond_cost", 1), ("masl_cond_hp", 50), ("masl_cond_combo_retry", -1),
            ("masl_cond_finish_counter", 30), ("masl_cond_rash_counter", 1));

        Assert.Equal(
            [(AILogicPattern.LogicByFinishCounter, 30), (AILogicPattern.LogicByRushCounter, 1)],
            SkillLogicChain.Build(row, SkillLogicChain.PrimaryPatterns));
        Assert.Equal(
            [(AILogicPattern.LogicByComboRetry, -1), (AILogicPattern.LogicByRemainderHP, 50), (AILogicPattern.LogicByCost, 1)],
            SkillLogicChain.Build(row, SkillLogicChain.SecondaryPatterns));
    }
}
