/*
 * Checks the lines a fighter speaks, keyed by fighter and line number: the counter flag, the fixed
 * reading order and the stop at a gap. Line builds a row whose texts contain its number.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using Item = WebAPI.GetMasterData.MstSkillWordsItem;

namespace Game.Tests.Master;

public class SkillWordsMasterTests : WorldTest
{
    private static SkillWordsMaster Line(int fighter, int no, int turn) => SkillWordsMaster.CreateFrom(Decode<Item>(
        ("msw_id", fighter), ("msw_no", no), ("msw_turn", turn), ("msw_first", $"{no}の上[n]"), ("msw_last", $"{no}の下")));

    /// <summary>
    /// The flag is an exact match with 2; 3 and -2 also have that bit set, so a bit test would
    /// wrongly accept them.
    /// </summary>
    [Theory]
    [InlineData(2, true)]
    [InlineData(1, false)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(-2, false)]
    public void OnlyTurn2MarksACounterLine(int turn, bool isCounter)
    {
        var row = Line(100001, 3, turn);

        Assert.Equal((100001, 3, isCounter, "3の上[n]", "3の下"), (row.CharacterID, row.No, row.IsCounter, row.WordsFirst, row.WordsLast));
        Assert.Equal((100001, 3), (row.IndexKey1, row.IndexKey2));
    }

    [Fact]
    public void AFighterWithLines1And2And5UsesLines1And2Only()
    {
        // Loaded in reverse with 3 and 4 missing, so the result proves both number order and the
        // stop before 5.
        foreach (var no in new[] { 5, 2, 1 })
        {
            SkillWordsMaster.Manager.Add(Line(100002, no, 1));
        }

        SkillWordsMaster.Manager.Add(Line(100003, 1, 2));

        Assert.Equal([1, 2], SkillWordsMaster.GetParams(100002).Select(line => line.No));
        Assert.Empty(SkillWordsMaster.GetParams(100004));
    }

    [Fact]
    public void AFighterWithoutCounterLinesHasNoneToShowForACounter()
    {
        SkillWordsMaster.Manager.Add(Line(100002, 1, 1));
        SkillWordsMaster.Manager.Add(Line(100002, 2, 0));

        var lines = SkillWordsMaster.GetParams(100002).ToList();

        // The count guards the next check, which would also pass on an empty list.
        Assert.Equal(2, lines.Count);
        Assert.DoesNotContain(lines, line => line.IsCounter);
    }
}
