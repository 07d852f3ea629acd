/*
 * Tests the rules of BattleTablesBRules on the sample data and on a small fixture. Unlike a check
 * that receives its tables as an argument, Problems reads what the master stores hold, so each
 * test fills them before asking. The breakage cases fill the fixture, add one bad row through a
 * store's Manager and compare the whole result with a single expected line.
 */
using Data.Master;
using WebAPI;
using static StandIn.Tests.Data.BattleTablesBFixture;

namespace StandIn.Tests.Data;

/// <summary>The sample card, skill-logic, rush and motion-rank tables keep their rules; the check catches one broken reference.</summary>
public class BattleTablesBCheck : WorldTest
{
    [Fact]
    public void TheSampleDataKeepsEveryRule()
    {
        // Problems found while loading come first in the list, followed by those of the rules, so
        // either kind fails the test with its text.
        var problems = BattleTablesBLoader.Load().Concat(BattleTablesBRules.Problems()).ToList();

        Assert.True(problems.Count == 0, string.Join("\n", problems));
        // Pins the number of cards in the store. Adding or removing a sample card means changing
        // this number too.
        Assert.Equal(45, SkillBaseMaster.Manager.GetAll().Count);
    }

    /// <summary>
    /// The baseline for the breakage cases: as long as the untouched fixture gives no problem,
    /// whatever they report comes from the added row.
    /// </summary>
    [Fact]
    public void TheFixtureKeepsEveryRule()
    {
        Fill();

        Assert.Empty(BattleTablesBRules.Problems());
    }

    private static readonly Dictionary<string, Action> breakages = new()
    {
        ["effect of a missing card"] = () => AddEffect(999001, 1, 102),
        ["effect code without a status"] = () => AddEffect(Card, 3, 402),
        ["gap in the effect numbers"] = () => AddEffect(Card, 4, 102),
        ["line of a missing fighter"] = () => AddLine(200009, 1),
        ["gap in the line numbers"] = () => AddLine(Fighter, 3),
        ["rush motion that does not exist"] = () => RushMotionMaster.Manager.Add(RushMotionMaster.CreateFrom(
            new GetMasterData.MstRushMotionItem { mrm_id = Fighter, mrm_motion1 = Motion, mrm_motion3 = 10000199 })),
        ["AI row naming a missing skill logic"] = () => AIMaster.Manager.Add(AIMaster.CreateFrom(
            new GetMasterData.MstAiPatternItem { map_id = 9000001, map_attack_logic = Logic, map_deffence_logic = 9100777 })),
        ["card naming a missing skill motion"] = () => SkillBaseMaster.Manager.Add(SkillBaseMaster.CreateFrom(new GetMasterData.MstSkillBaseItem
        {
            msb_id = Card, msb_name = "正拳突き", msb_rarity = 1, msb_type = 1, msb_attribute = 1, msb_restriction_id = Fighter,
            msb_gauge_cost = 1, msb_available = 1, msb_flying_type = 1, msb_image = $"{Card}", msb_skill_motion = 1000019,
        })),
        ["SR card without its line art"] = () => SkillBaseMaster.Manager.Add(SkillBaseMaster.CreateFrom(new GetMasterData.MstSkillBaseItem
        {
            msb_id = Card, msb_name = "正拳突き", msb_rarity = 3, msb_type = 1, msb_attribute = 1, msb_restriction_id = Fighter,
            msb_gauge_cost = 1, msb_available = 1, msb_flying_type = 1, msb_image = $"{Card}", msb_skill_motion = SkillMotion,
            msb_rarity_performance_2 = "101001_2",
        })),
        ["missing level-cost row"] = () => SettingMaster.Manager.Add(SettingMaster.CreateFrom(
            new GetMasterData.MstSettingParamsItem { sp_key = SettingKeys.SkillLevelLimitPrefix + "R", sp_value = "4" })),
        ["initial card that does not exist"] = () => CharacterStatusMaster.Manager.Add(CharacterStatusMaster.CreateFrom(
            new GetMasterData.MstCharacterStatusItem { mcs_id = Fighter, mcs_init_skill_id_1 = Card, mcs_init_skill_id_2 = 101009 })),
        ["fighter without rush motions"] = () => CharacterInfoMaster.Manager.Add(CharacterInfoMaster.CreateFrom(
            new GetMasterData.MstCharacterInfoItem { mci_id = 100002 })),
    };

    /// <summary>
    /// The first argument must be a key of breakages, or the lookup throws. The second is the
    /// complete problem line, so a change of wording in the rules has to be repeated here.
    /// </summary>
    [Theory]
    [InlineData("effect of a missing card", "MstSkillParams 999001/1: no card 999001")]
    [InlineData("effect code without a status", "MstSkillParams 101001/3: no status 402")]
    [InlineData("gap in the effect numbers", "MstSkillBase 101001: effects not numbered from 1 without gaps")]
    [InlineData("line of a missing fighter", "MstSkillWords 200009: no fighter 200009")]
    [InlineData("gap in the line numbers", "MstSkillWords 100001: lines not numbered from 1 without gaps")]
    [InlineData("rush motion that does not exist", "MstRushMotion 100001: no motion 10000199")]
    [InlineData("AI row naming a missing skill logic", "MstAiPattern 9000001: no skill logic 9100777")]
    [InlineData("card naming a missing skill motion", "MstSkillBase 101001: no skill motion 1000019")]
    [InlineData("SR card without its line art", "MstSkillBase 101001: an SR card without its line art")]
    [InlineData("missing level-cost row", "MstSkillExpPattern: no cost (2, 4) for rarity 2")]
    [InlineData("initial card that does not exist", "MstCharacterStatus 100001: no initial card 101009")]
    [InlineData("fighter without rush motions", "MstRushMotion: fighter 100002 has no rush motions")]
    public void OneBrokenReferenceIsReportedAlone(string breakage, string problem)
    {
        // Fill comes first so that the breakage lands on the complete fixture; on unfilled stores
        // the rules would have other missing rows to report.
        Fill();
        breakages[breakage]();

        // Comparing the whole list checks the exact text and also that no second rule reacted to
        // the same row.
        Assert.Equal([problem], BattleTablesBRules.Problems());
    }
}
