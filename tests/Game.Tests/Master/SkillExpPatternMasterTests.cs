/*
 * Checks the level-up cost table, whose rows are keyed by pattern and level, and the lookups that
 * lead from a card to its next cost. AddCost loads cost rows, and NextLevelCost goes through the
 * card and rarity tables, so those rows must be loaded before it is called.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using BaseItem = WebAPI.GetMasterData.MstSkillBaseItem;
using Item = WebAPI.GetMasterData.MstSkillExpPatternItem;
using RarityItem = WebAPI.GetMasterData.MstSkillRarityItem;

namespace Game.Tests.Master;

public class SkillExpPatternMasterTests : WorldTest
{
    private static void AddCost(int pattern, int level, int point) =>
        SkillExpPatternMaster.Manager.Add(SkillExpPatternMaster.CreateFrom(Decode<Item>(
            ("msep_id", pattern), ("msep_level", level), ("msep_required_num", 1), ("msep_price", point))));

    // The chain every card screen walks: card → rarity → cost pattern → the row of the next level.
    private static SkillExpPatternMaster? NextLevelCost(int skillID, int level)
    {
        // A missing card or rarity row throws here; null is returned just for a missing cost row.
        var rarity = SkillRarityMaster.Manager.Get(SkillBaseMaster.Manager.Get(skillID)!.Rarity)!;
        return SkillExpPatternMaster.Manager.Get(rarity.ExpPatternID, level + 1);
    }

    [Fact]
    public void EveryFieldIsCopiedAndThePriceIsThePoint()
    {
        var row = SkillExpPatternMaster.CreateFrom(Decode<Item>(
            ("msep_id", 2), ("msep_level", 5), ("msep_required_num", 3), ("msep_price", 160)));

        Assert.Equal((2, 5, 3, 160), (row.SkillExpPatternID, row.Level, row.RequiredNum, row.Point));
        Assert.Equal((2, 5), (row.IndexKey1, row.IndexKey2));
    }

    [Fact]
    public void ACardAtLevel4OfPattern2ReadsRow2And5AndAtItsCapFindsNone()
    {
        SkillBaseMaster.Manager.Add(SkillBaseMaster.CreateFrom(Decode<BaseItem>(("msb_id", 101004), ("msb_rarity", 2))));
        SkillRarityMaster.Manager.Add(SkillRarityMaster.CreateFrom(Decode<RarityItem>(
            ("msr_rarity", 2), ("msr_max_level", 6), ("msr_exp_pattern_id", 2))));
        // Pattern 1 gets different prices at the same levels, so using the wrong pattern would
        // give 50 at level 5 instead of 500.
        for (var level = 2; level <= 6; level++)
        {
            AddCost(1, level, 10 * level);
            AddCost(2, level, 100 * level);
        }

        Assert.Equal((2, 5, 500), NextLevelCost(101004, 4) is { } cost ? (cost.SkillExpPatternID, cost.Level, cost.Point) : default);
        // Level 6 asks for row 7, which was not loaded; the walk itself does not read the maximum
        // level.
        Assert.Null(NextLevelCost(101004, 6));
    }
}
