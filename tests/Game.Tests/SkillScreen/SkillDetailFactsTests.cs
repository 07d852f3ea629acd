using Common;
using CommonUI.DeckEditor;
using Data.Master;

namespace Game.Tests.SkillScreen;

/// <summary>
/// What the card detail offers for one card: level 2 takes two copies and 20 points, level 3 two copies and 1,500
/// points; the table's level limit and the settings' cap are both 10 unless a case raises the table's.
/// </summary>
public sealed class SkillDetailFactsTests : SkillScreenTest
{
    public SkillDetailFactsTests() =>
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 3, RequiredNum = 2, Point = 1500 });

    public static TheoryData<int, int, int, int, int?, string?, bool, LevelUpButtonLook> Cases => new()
    {
        // level, stock, points, table limit: next level shown, point text, shown red, button
        { 1, 2, 20, Cap, 2, "20pt", false, LevelUpButtonLook.Ready },
        { 1, 1, 20, Cap, null, "20pt", false, LevelUpButtonLook.Short },
        { 1, 2, 19, Cap, null, "20pt", true, LevelUpButtonLook.Short },
        { 2, 5, 1000, Cap, null, "1,500pt", true, LevelUpButtonLook.Short },
        { 2, 5, 1500, Cap, 3, "1,500pt", false, LevelUpButtonLook.Ready },
        { Cap, 9, 9999, Cap, null, null, false, LevelUpButtonLook.Hidden },
        // The table allows more than the settings: the point part stays, the arrows and the button go.
        { Cap, 9, 9999, 12, null, "0pt", false, LevelUpButtonLook.Hidden },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_detail_shows_the_next_level_only_when_ready_its_points_with_separators_and_the_button_by_the_settings_cap(
        int level, int stock, int points, int tableLimit, int? nextLevel, string? pointText, bool pointShort, LevelUpButtonLook button)
    {
        SkillRarityMaster.Manager.Get(Rarity)!.MaxLevel = tableLimit;
        var card = Card(31, level, stock);
        var ready = SkillStock.Of(card, points).IsLevelUp;

        var facts = SkillDetailFacts.Of(card, ready, points);

        Assert.Equal((nextLevel, pointText, pointShort, button), (facts.NextLevel, facts.PointText, facts.PointShort, facts.Button));
    }

    [Fact]
    public void A_card_of_a_type_other_than_1_has_no_power_and_no_next_power()
    {
        var card = Card(32, level: 1, stock: 2);
        SkillBaseMaster.Manager.Get(32)!.Type = 2;

        var facts = SkillDetailFacts.Of(card, isLevelUp: true, 20);

        Assert.Equal((SkillDetailFacts.NoPower, null), (facts.Power, facts.NextPower));
    }
}
