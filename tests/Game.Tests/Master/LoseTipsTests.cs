/*
 * Checks the tips shown after a defeat and the control rows that decide whether their window
 * opens. Tip rows are built from wire items and picked by category; control rows turn a hidden
 * flag, a condition and three category fields into an enabled state, a threshold and a list. Opens
 * then combines the enabled state with the enemy's remaining percent. Control rows are looked up
 * by type and parameter together, not by their id.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using ControlItem = WebAPI.GetMasterData.MstLoseTipsControlItem;
using TipItem = WebAPI.GetMasterData.MstLoseTipsItem;

namespace Game.Tests.Master;

public class LoseTipsTests : WorldTest
{
    [Fact]
    public void OnlyTheTextTurnsMarkersIntoLineBreaks()
    {
        // Title and text both carry [n], so the assertion shows that the title keeps it and the
        // text alone gets line feeds.
        var row = LoseTipsMaster.CreateFrom(Decode<TipItem>(
            ("mlt_id", 7), ("mlt_category", 2), ("mlt_title", "属性[n]の相性"), ("mlt_text", "青は赤に[n]赤は緑に[n]強い")));

        Assert.Equal((7, 2, "属性[n]の相性", "青は赤に\n赤は緑に\n強い"), (row.ID, row.Category, row.Title, row.Text));
    }

    [Fact]
    public void TipsOfACategoryComeInLoadOrder()
    {
        // Ids are out of order on purpose: category 1 must give [3, 2], which sorting by id would
        // turn into [2, 3].
        foreach (var (id, category) in new[] { (3, 1), (1, 2), (2, 1) })
        {
            LoseTipsMaster.Manager.Add(LoseTipsMaster.CreateFrom(Decode<TipItem>(("mlt_id", id), ("mlt_category", category))));
        }

        Assert.Equal([3, 2], LoseTipsMaster.OfCategory(1).Select(tip => tip.ID));
        Assert.Empty(LoseTipsMaster.OfCategory(9));
    }

    /// <summary>
    /// Flag 0 enables the row, while 1 and 2 both disable it. A nil condition parameter reads as 0,
    /// and nil categories close up, so (4, nil, 6) gives [4, 6] and three nils give an empty list.
    /// </summary>
    public static TheoryData<int, int?, int?, int?, int?, bool, int, int[]> ControlCases => new()
    {
        // hidden flag, condition parameter, the three categories → IsEnable, ConditionParameter, TipsCategoryList
        { 0, 50, 1, 2, 3, true, 50, [1, 2, 3] },
        { 1, 50, 1, 2, 3, false, 50, [1, 2, 3] },
        { 2, null, null, 5, null, false, 0, [5] },
        { 0, null, null, null, null, true, 0, [] },
        { 0, 0, 4, null, 6, true, 0, [4, 6] },
    };

    [Theory]
    [MemberData(nameof(ControlCases))]
    public void ControlRowsConvertFlagNilsAndCategories(
        int hidden, int? condition, int? category1, int? category2, int? category3, bool enabled, int parameter, int[] categories)
    {
        var row = LoseTipsControlMaster.CreateFrom(Decode<ControlItem>(
            ("mltc_id", 11), ("mltc_type", 2), ("mltc_params", 4), ("mltc_hidden_flg", hidden), ("mltc_cond_type", 1),
            ("mltc_cond_params", condition), ("mltc_tips_category_1", category1), ("mltc_tips_category_2", category2),
            ("mltc_tips_category_3", category3)));

        Assert.Equal((11, 2, 4, 1), (row.ID, row.Type, row.Parameter, row.ConditionType));
        Assert.Equal((enabled, parameter), (row.IsEnable, row.ConditionParameter));
        Assert.Equal(categories, row.TipsCategoryList);
        // The key is type and parameter (2, 4); the id 11 is no part of it.
        Assert.Equal((2, 4), (row.IndexKey1, row.IndexKey2));
    }

    /// <summary>
    /// Type 0 opens without a threshold. Type 1 opens when the percent is at least the parameter:
    /// with 50, 50 opens and 49.9 does not, and nil counts as 0, so even 0 percent opens. Type 2
    /// stays closed at 100 percent, and a set hidden flag wins over a condition that would hold.
    /// </summary>
    [Theory]
    // hidden flag, condition type, condition parameter (nil allowed), enemy's remaining percent → opens
    [InlineData(0, 0, null, 0f, true)]
    [InlineData(0, 1, 50, 50f, true)]
    [InlineData(0, 1, 50, 49.9f, false)]
    [InlineData(0, 1, null, 0f, true)]
    [InlineData(1, 0, null, 100f, false)]
    [InlineData(0, 2, null, 100f, false)]
    public void TheWindowOpensOnlyWhenEnabledAndTheConditionHolds(int hidden, int conditionType, int? parameter, float percent, bool opens)
    {
        var row = LoseTipsControlMaster.CreateFrom(Decode<ControlItem>(
            ("mltc_hidden_flg", hidden), ("mltc_cond_type", conditionType), ("mltc_cond_params", parameter)));

        Assert.Equal(opens, row.Opens(percent));
    }

    [Fact]
    public void ControlRowsAreFiledByKindAndIdAndTheLaterOfTwoWins()
    {
        // Row 3 repeats the key (1, 20101001) of row 1 and replaces it. Row 2 has the same
        // parameter but another type, so it stays.
        foreach (var (id, type, parameter) in new[] { (1, 1, 20101001), (2, 2, 20101001), (3, 1, 20101001) })
        {
            LoseTipsControlMaster.Manager.Add(LoseTipsControlMaster.CreateFrom(Decode<ControlItem>(
                ("mltc_id", id), ("mltc_type", type), ("mltc_params", parameter))));
        }

        Assert.Equal(3, LoseTipsControlMaster.Manager.Get(1, 20101001)?.ID);
        Assert.Equal(2, LoseTipsControlMaster.Manager.Get(2, 20101001)?.ID);
        Assert.Null(LoseTipsControlMaster.Manager.Get(2, 1));
    }
}
