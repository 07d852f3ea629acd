using Common;
using CommonUI.DeckEditor;
using SkillScene;

namespace Game.Tests.SkillScreen;

/// <summary>The lecture's card icons show a card as the screen's icon does: level 2 takes two copies and 20 points, and N stops at 10.</summary>
public sealed class TutorialIconTests : SkillScreenTest
{
    public static TheoryData<string, int, int, int, string, bool, StockBarLook> Cases => new()
    {
        // prefab, level, stock, points: stock text, ready, bar
        { "SkillScene/TutorialChangeIcon.prefab.yaml", 1, 2, 20, "2/2", true, StockBarLook.Ready },
        { "SkillScene/TutorialChangeIcon.prefab.yaml", 1, 2, 19, "2/2", false, StockBarLook.Filling },
        { "SkillScene/TutorialDeckIcon.prefab.yaml", Cap, 4, 9999, "4", false, StockBarLook.LevelMax },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_lecture_icon_is_ready_only_with_both_copies_and_points_and_shows_the_bare_stock_at_the_cap(
        string prefab, int level, int stock, int points, string text, bool ready, StockBarLook bar)
    {
        SetSkillPoints(points);
        var icon = Place<TutorialIcon>(prefab);
        icon.Initialize(new LookupAssetLoader(), IconStatus.Change);

        icon.ChangeSkill(Card(31, level, stock));

        Assert.Equal((text, ready, bar, IconStatus.Change), (icon.Icon!.StockText, icon.IsLevelUp, icon.Icon.BarLook, icon.Status));
    }
}
