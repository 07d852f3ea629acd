/*
 * Checks the effect rows of a card, keyed by card and number, and the splitting of an effect code
 * into a kind and a reference. Add loads small rows for the GetParams tests, which pin down its
 * order, its stop at a gap and its deferred reading of the table. The effect code also serves as
 * the id of the status row shown with it.
 */
using Battle.Data;
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstSkillParamsItem;
using StateItem = WebAPI.GetMasterData.MstSkillAbnormalStateItem;

namespace Game.Tests.Master;

public class SkillParamsMasterTests : WorldTest
{
    private static void Add(int skillID, int no, int init = 0) =>
        SkillParamsMaster.Manager.Add(SkillParamsMaster.CreateFrom(
            Decode<Item>(("msp_id", skillID), ("msp_no", no), ("msp_init_parameter", init))));

    [Fact]
    public void EveryFieldIsCopiedUnchangedAndKeyedByCardAndNumber()
    {
        string[] names =
        [
            "msp_id", "msp_no", "msp_level_obtained", "msp_type", "msp_target", "msp_init_parameter",
            "msp_max_parameter", "msp_parameter_rate", "msp_duration", "msp_probability",
        ];
        // Values 100 to 109 follow the order of the names, so the card id is 100 and the number
        // 101, which are the two key parts checked last.
        var row = SkillParamsMaster.CreateFrom(Decode<Item>([.. names.Select((name, i) => (name, (object?)(100 + i)))]));

        Assert.Equal(
            Enumerable.Range(100, names.Length),
            [row.SkillID, row.No, row.LevelObtained, row.Type, row.Target, row.InitParameter, row.MaxParameter,
                row.ParameterRate, row.Duration, row.Probability]);
        Assert.Equal((100, 101), (row.IndexKey1, row.IndexKey2));
    }

    [Fact]
    public void GetParamsStopsAtTheFirstMissingNumberAndFollowsNumberOrder()
    {
        // Rows go in out of order on purpose. Card 7 has 1, 2 and 4, so the missing 3 ends the
        // list before 4; card 8 has just 3, so the search ends at the missing 1.
        Add(7, 4);
        Add(7, 2);
        Add(7, 1);
        Add(8, 3);

        Assert.Equal([1, 2], SkillParamsMaster.GetParams(7).Select(row => row.No));
        Assert.Empty(SkillParamsMaster.GetParams(8));
        Assert.Empty(SkillParamsMaster.GetParams(9));
    }

    [Fact]
    public void GetParamsReadsTheTableWhenEnumeratedAndAgainOnEveryEnumeration()
    {
        // The table holds no rows for the card yet; the sequence must still yield those added
        // after this call.
        var effects = SkillParamsMaster.GetParams(7);
        Add(7, 1, init: 10);
        Add(7, 2, init: 20);

        Assert.Equal([10, 20], effects.Select(row => row.InitParameter));

        Add(7, 3, init: 30);
        Assert.Equal([10, 20, 30], effects.Select(row => row.InitParameter));

        SkillParamsMaster.Manager.Clear();
        // The same sequence object is empty after the clear, so callers that need a stable list
        // must copy it.
        Assert.Empty(effects);
    }

    [Fact]
    public void AnEnumerationCannotBeResetInPlace()
    {
        Add(7, 1);
        // The enumerator is driven by hand because foreach never calls Reset; a fresh pass needs a
        // new enumerator.
        using var enumerator = SkillParamsMaster.GetParams(7).GetEnumerator();
        Assert.True(enumerator.MoveNext());

        Assert.Throws<NotSupportedException>(enumerator.Reset);
    }

    [Fact]
    public void EffectCode305IsAHeightBuffShownWithStatus305()
    {
        var state = SkillAbnormalStateMaster.CreateFrom(Decode<StateItem>(("msas_id", 305), ("msas_name", "身長")));
        SkillAbnormalStateMaster.Manager.Add(state);
        var effect = SkillParamsMaster.CreateFrom(Decode<Item>(("msp_id", 1), ("msp_no", 1), ("msp_type", 305)));

        Assert.Equal(SkillParamType.Buff, SkillEffectCode.KindOf(effect.Type));
        Assert.Equal(ReferenceParamType.Height, SkillEffectCode.ReferenceOf(effect.Type));
        Assert.Same(state, SkillAbnormalStateMaster.Manager.Get(effect.Type));
    }

    /// <summary>
    /// For example, 534 is read as 5 for the kind and 34 for the reference, and 102 as 1 and 2.
    /// Code 0 is valid too and gives absolute damage without a reference.
    /// </summary>
    [Theory]
    [InlineData(102, SkillParamType.MultipleDamage, ReferenceParamType.Attack)]
    [InlineData(0, SkillParamType.AbsoluteDamage, ReferenceParamType.None)]
    [InlineData(534, SkillParamType.SkillBattle, ReferenceParamType.CostReverse)]
    [InlineData(655, SkillParamType.SkillSuccess, ReferenceParamType.GaugeReset)]
    public void AnEffectCodeSplitsIntoItsHundredsAndItsLastTwoDigits(int code, SkillParamType kind, ReferenceParamType reference)
    {
        Assert.Equal((kind, reference), (SkillEffectCode.KindOf(code), SkillEffectCode.ReferenceOf(code)));
    }
}
