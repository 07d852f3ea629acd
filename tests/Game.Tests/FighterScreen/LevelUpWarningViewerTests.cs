/*
 * Checks the warning shown when a skill can't be levelled up: which of card copies and skill
 * points it names as short, and by what amount. The constructor fills the master tables with a
 * single level-up cost, and the theory then sets the player's points, opens the viewer on a level
 * 2 skill and reads its texts and active flags. The managers are static and keep their rows
 * between uses, so each is cleared before the test adds its own.
 */
using Common;
using CommonUI.DeckEditor;
using Data;
using Data.Master;
using Game.Tests.CommonUI.Meta;
using WebAPI;
using static Game.Tests.FighterScreen.EffectCards;

namespace Game.Tests.FighterScreen;

public sealed class LevelUpWarningViewerTests : MetaViewTest
{
    private const int Card = 6001;

    public LevelUpWarningViewerTests()
    {
        LoadTables();
        EffectCards.Card(Card, 2);
        SkillExpPatternMaster.Manager.Clear();
        // Level 3 needs 4 copies and 500 skill points.
        SkillExpPatternMaster.Manager.Add(new SkillExpPatternMaster { SkillExpPatternID = Pattern, Level = 3, RequiredNum = 4, Point = 500 });
        SettingMaster.Manager.Clear();
        foreach (var (key, value) in new[] { (SettingKeys.ItemNameSkillPoint, "強化pt"), (SettingKeys.ItemIconSkillPoint, "9000002"), (SettingKeys.ItemDescriptionSkillPoint, "技を鍛える。"), (SettingKeys.SkillLevelLimit(Rarity), "5") })
        {
            SettingMaster.Manager.Add(SettingMaster.CreateFrom(new GetMasterData.MstSettingParamsItem { sp_key = key, sp_value = value, sp_comment = string.Empty }));
        }
    }

    /// <summary>
    /// The missing amounts are the cost minus what is held: 4 − 1 copies gives 3枚, and 500 − 120
    /// points gives 380pt. Holding exactly 4 copies is enough, so the second row hides the card
    /// half.
    /// </summary>
    [Theory]
    [InlineData(1, 800, true, "3枚", false, null, null, LevelUpWarningViewer.CardsShort)]
    [InlineData(4, 120, false, null, true, "120/500", "380pt", LevelUpWarningViewer.PointsShort)]
    [InlineData(0, 0, true, "4枚", true, "0/500", "500pt", LevelUpWarningViewer.BothShort)]
    public void The_warning_tells_which_of_cards_and_points_are_short_and_by_how_much(
        int stock, int points, bool cardShown, string? cardsMissing, bool pointsShown, string? pointsHeld, string? pointsMissing, string message)
    {
        PlayerData.Manager.Clear();
        PlayerData.Manager.Add(new PlayerData { PlayerID = 1, SkillPoint = points });
        var viewer = Place<LevelUpWarningViewer>("CommonUI/DeckEditor/LevelUpWarningViewer.prefab.yaml");
        // Switched off first, so that the active check below proves OpenViewer switched it on.
        viewer.GameObject.SetActive(false);
        viewer.Initialize(new LookupAssetLoader());

        viewer.OpenViewer(new Data.Player.Skill { SkillID = Card, Level = 2, Stock = stock });

        Assert.True(viewer.GameObject.ActiveSelf);
        Assert.Equal(message, viewer.MainText);
        Assert.Equal(cardShown, viewer.SkillIcon!.GameObject.ActiveSelf);
        Assert.Equal(cardShown, viewer.StockRequiredText!.GameObject.ActiveSelf);
        Assert.Equal(pointsShown, viewer.SkillPointIcon!.ActiveSelf);
        Assert.Equal(pointsShown, viewer.PointRequiredText!.GameObject.ActiveSelf);
        // The texts of a hidden half are not compared; the nulls in the data mark them.
        if (cardShown)
        {
            Assert.Equal((cardsMissing, Card), (viewer.StockRequiredText.Content, viewer.SkillIcon.Skill?.SkillID));
        }
        if (pointsShown)
        {
            Assert.Equal((pointsHeld, pointsMissing), (viewer.SkillPointText, viewer.PointRequiredText.Content));
        }

        // OK is bound to the back key.
        PressBack();
        Step();
        Assert.False(viewer.GameObject.ActiveSelf);
    }
}
