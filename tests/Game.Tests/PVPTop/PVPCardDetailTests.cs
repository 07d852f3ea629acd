using CommonUI.DeckEditor;
using Data.Master;
using Game.Tests.SkillScreen;

namespace Game.Tests.PVPTop;

/// <summary>What the PVP deck's card detail shows of the next level's cost: the skill screen's facts, with digits grouped by thousands.</summary>
public sealed class PVPCardDetailTests : SkillScreenTest
{
    [Theory]
    [InlineData(1200, 1200, "1,200pt", false)]
    [InlineData(1200, 1199, "1,200pt", true)]
    [InlineData(999, 5000, "999pt", false)]
    [InlineData(12345, 0, "12,345pt", true)]
    public void The_next_level_s_points_read_grouped_and_are_short_when_the_player_holds_fewer(int cost, int held, string shown, bool shortOfPoints)
    {
        SkillExpPatternMaster.Manager.Clear();
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 2, RequiredNum = 2, Point = cost });
        var card = Card(11, stock: 2);

        var facts = SkillDetailFacts.Of(card, isLevelUp: !shortOfPoints, held);

        Assert.Equal((shown, shortOfPoints), (facts.PointText, facts.PointShort));
    }
}
