/*
 * Checks how a status-effect row is built from its wire map and found again by its id. Row decodes
 * a map in which just the second parameter and the third pair vary; one test reads the converted
 * fields from its result, the other stores that result in the table and looks it up.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstSkillAbnormalStateItem;

namespace Game.Tests.Master;

public class SkillAbnormalStateMasterTests : WorldTest
{
    private static SkillAbnormalStateMaster Row(int parameter2, int type3, int parameter3) =>
        SkillAbnormalStateMaster.CreateFrom(Decode<Item>(
            ("msas_id", 402), ("msas_name", "攻撃力[n]"), ("msas_type_1", 2), ("msas_parameter_1", 1), ("msas_type_2", 2),
            ("msas_parameter_2", parameter2), ("msas_type_3", type3), ("msas_parameter_3", parameter3)));

    /// <summary>
    /// Both data rows must give the same expected values, so changing these three inputs from zeros
    /// to 9, 8 and 7 shows that they leave the compared fields alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(9, 8, 7)]
    public void TheFirstPairAndTheSecondTypeAreKeptAndTheRestChangesNothing(int parameter2, int type3, int parameter3)
    {
        var row = Row(parameter2, type3, parameter3);

        // A down status, shown as a percentage, logged in magenta; the name is kept as sent.
        Assert.Equal((402, "攻撃力[n]", 2, 1, 2), (row.SkillAbnormalID, row.Name, row.UpDownType, row.ValueType, row.LogColorType));
        Assert.Equal(402, row.IndexKey);
    }

    [Fact]
    public void StatusesAreFoundByEffectCode()
    {
        SkillAbnormalStateMaster.Manager.Add(Row(0, 0, 0));

        Assert.Equal("攻撃力[n]", SkillAbnormalStateMaster.Manager.Get(402)?.Name);
        Assert.Null(SkillAbnormalStateMaster.Manager.Get(302));
    }
}
