/*
 * Checks the tutorial tables: parts that can be switched on or off, and talks that map a name to a
 * script id. AddPart and AddTalk convert a wire map and store the row, and the tests then look
 * rows up by exact key through the manager or by partial name through Find. Load order matters,
 * since it decides which of several matches is found.
 */
using Data.Master;
using static Game.Tests.Master.MasterItems;
using PartsItem = WebAPI.GetMasterData.MstTutorialPartsItem;
using TalkItem = WebAPI.GetMasterData.MstTutorialTalkItem;

namespace Game.Tests.Master;

public class TutorialTablesTests : WorldTest
{
    /// <summary>
    /// The name is sent as mtup_comment, which becomes the key; the id is ordinary data.
    /// </summary>
    private static void AddPart(int id, string name, int flag) =>
        TutorialPartsMaster.Manager.Add(TutorialPartsMaster.CreateFrom(
            Decode<PartsItem>(("mtup_id", id), ("mtup_comment", name), ("mtup_enable_flg", flag))));

    /// <summary>
    /// A null value is sent as nil, which lets a test provoke the conversion failure.
    /// </summary>
    private static void AddTalk(string name, int? value) =>
        TutorialTalkMaster.Manager.Add(TutorialTalkMaster.CreateFrom(
            Decode<TalkItem>(("mtut_key", name), ("mtut_value", value), ("mtut_comment", "メモ"))));

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    [InlineData(0, false)]
    public void APartIsKeyedByItsCommentAndOnOnlyForFlagOne(int flag, bool enabled)
    {
        AddPart(24, "SKILL_END", flag);

        var part = TutorialPartsMaster.Manager.Get("SKILL_END");
        // If the lookup fails, the tuple holds nulls and the comparison fails instead of throwing.
        Assert.Equal((24, flag, enabled), (part?.ID, part?.EnableFlg, part?.IsEnabled));
    }

    [Fact]
    public void TheLaterOfTwoPartsWithTheSameCommentWins()
    {
        AddPart(1, "HOME", 1);
        AddPart(2, "HOME", 0);

        Assert.Equal(2, Assert.Single(TutorialPartsMaster.Manager.GetAll()).ID);
    }

    [Fact]
    public void TalksKeepTheirIdAndZeroIsAnId()
    {
        AddTalk("Home", 0);
        AddTalk("Prologue", 10000001);

        // A missing row would give null here, so 0 is told apart from not found.
        Assert.Equal(0, TutorialTalkMaster.Manager.Get("Home")?.ID);
        Assert.Equal(("Prologue", 10000001, "メモ"), (TutorialTalkMaster.Manager.Get("Prologue")?.Key,
            TutorialTalkMaster.Manager.Get("Prologue")?.ID, TutorialTalkMaster.Manager.Get("Prologue")?.Comment));
    }

    [Fact]
    public void ATalkWithoutAScriptIdFailsToConvert()
    {
        // Conversion runs before Manager.Add, so a failing row never reaches the table. The
        // message must name the key so the bad row can be located.
        var error = Assert.Throws<InvalidDataException>(() => AddTalk("Battle01_Start", null));
        Assert.Contains("Battle01_Start", error.Message);
    }

    /// <summary>
    /// NEWCHARA_01 is contained in two keys and the first loaded wins, even though the names differ
    /// only in their ending. SKILL is contained in SKILL_END but finds nothing, so partial matching
    /// does not apply to every name; nor does a lower-case name match.
    /// </summary>
    [Theory]
    // name asked for → key found (none when empty)
    [InlineData("NEWCHARA_01", "NEWCHARA_01_tessaldo")]
    [InlineData("NEWCHARA_02", "NEWCHARA_02")]
    [InlineData("NEWCHARA_03", "")]
    [InlineData("SKILL", "")]
    [InlineData("skill_end", "")]
    public void NewFighterLecturesAreFoundByContainmentInLoadOrder(string name, string found)
    {
        AddPart(1, "SKILL_END", 1);
        AddPart(2, "NEWCHARA_01_tessaldo", 1);
        AddPart(3, "NEWCHARA_01_other", 0);
        AddPart(4, "NEWCHARA_02", 1);

        Assert.Equal(found, TutorialPartsMaster.Find(name)?.Key ?? "");
    }

    /// <summary>
    /// Character_Start is found by its full key, while Character finds nothing although all three
    /// keys contain it. New_Character_05 gives 205, the first loaded of its two matches.
    /// </summary>
    [Theory]
    [InlineData("New_Character_05", 205)]
    [InlineData("New_Character_06", null)]
    [InlineData("Character_Start", 300)]
    [InlineData("Character", null)]
    public void NewFighterTalksAreFoundByContainmentInLoadOrder(string name, int? id)
    {
        AddTalk("Character_Start", 300);
        AddTalk("New_Character_05_kadmir", 205);
        AddTalk("New_Character_05_again", 999);

        Assert.Equal(id, TutorialTalkMaster.Find(name)?.ID);
    }
}
