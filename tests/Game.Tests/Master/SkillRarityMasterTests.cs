/*
 * Checks that a rarity row copies its level cap, cost pattern and sales value, and that the rarity
 * number itself is the table key.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstSkillRarityItem;

namespace Game.Tests.Master;

public class SkillRarityMasterTests : WorldTest
{
    [Fact]
    public void EveryFieldIsCopiedAndTheRarityIsTheKey()
    {
        var row = SkillRarityMaster.CreateFrom(Decode<Item>(
            ("msr_rarity", 3), ("msr_max_level", 20), ("msr_exp_pattern_id", 7), ("msr_sales_value", 1000)));
        SkillRarityMaster.Manager.Add(row);

        Assert.Equal((3, 20, 7, 1000), (row.Rarity, row.MaxLevel, row.ExpPatternID, row.SalesValue));
        Assert.Same(row, SkillRarityMaster.Manager.Get(3));
        // A rarity that was not loaded gives null, not a neighbouring row.
        Assert.Null(SkillRarityMaster.Manager.Get(5));
    }
}
