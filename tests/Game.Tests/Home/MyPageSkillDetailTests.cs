/*
 * Opens the card detail window on cards written into the master tables and compares its texts and
 * pictures with those rows. The constructor fills the tables first, because the window looks up an
 * owned card by its id when OpenWindow is called. Each test then places the prefab, initializes it
 * and opens it; the second also closes it and tries a card that has no row.
 */
using Data.Master;
using Engine.UI;
using Game.Tests.CommonUI.Meta;
using Game.Tests.FighterScreen;
using MyPage.UI;
using Owned = Data.Player;

namespace Game.Tests.Home;

/// <summary>The home page's own card detail window, opened from a test as no screen opens it.</summary>
public sealed class MyPageSkillDetailTests : MetaViewTest
{
    private const int AttackCard = 201;
    private const int SupportCard = 202;
    /// <summary>
    /// Its attribute of 0 has no picture, which the theory marks with an index of -1.
    /// </summary>
    private const int UnknownAttribute = 203;

    public MyPageSkillDetailTests()
    {
        EffectCards.LoadTables();
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 2, MaxLevel = 5, ExpPatternID = EffectCards.Pattern });
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 4, MaxLevel = 5, ExpPatternID = EffectCards.Pattern });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = AttackCard, Name = "正拳突き", Rarity = 2, Attribute = 2, GuageCost = 4, Type = 1, InfoText = "相手に一撃を与える。" });
        // Only the attack card gets a parameter row, so it alone shows a power; the others show
        // "--".
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = AttackCard, No = 1, Type = 1, LevelObtained = 1, InitParameter = 100, MaxParameter = 500, ParameterRate = 100 });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = SupportCard, Name = "気合い溜め", Rarity = 4, Attribute = 3, GuageCost = 2, Type = 2, InfoText = "力を溜める。" });
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = UnknownAttribute, Name = "謎の型", Rarity = 1, Attribute = 0, GuageCost = 1, Type = 2 });
    }

    // Level 3 of 5 is half way: 100 + (500 − 100) × 0.5 = 300. A card without a first parameter has no power.
    [Theory]
    [InlineData(AttackCard, 3, "正拳突き", "4", "300", 1, 1)]
    [InlineData(SupportCard, 1, "気合い溜め", "2", "--", 3, 2)]
    [InlineData(UnknownAttribute, 1, "謎の型", "1", "--", 0, -1)]
    public void The_window_shows_the_owned_card_with_its_rarity_and_attribute_pictures(int skillId, int level, string name, string cost, string power, int rarity, int attribute)
    {
        var detail = Place<MyPageSkillDetail>(MyPageSkillDetail.PrefabFile);
        // Hidden first, so the active check below proves that OpenWindow shows it.
        detail.GameObject.SetActive(false);
        detail.Initialize(null);

        detail.OpenWindow(new Owned.Skill { SkillID = skillId, Level = level });

        Assert.True(detail.GameObject.ActiveSelf);
        Assert.Equal((name, level.ToString(System.Globalization.CultureInfo.InvariantCulture), cost, power),
            (detail.SkillName, detail.Level, detail.Cost, detail.Power));
        Assert.Equal(SkillBaseMaster.Manager.Get(skillId)!.InfoText, detail.Detail);
        // Pictures are indexed from 0 while the table counts from 1: rarity 2 uses index 1 and
        // rarity 4 index 3. Attributes follow the same rule, so 3 uses index 2, and 0 must leave
        // the picture null.
        Assert.Same(detail.RaritySprites[rarity], detail.Rarity);
        Assert.Same(attribute < 0 ? null : detail.AttributeSprites[attribute], detail.Attribute);
    }

    [Fact]
    public void The_ok_button_closes_the_window_and_a_card_missing_from_the_table_opens_nothing()
    {
        var detail = Place<MyPageSkillDetail>(MyPageSkillDetail.PrefabFile);
        detail.Initialize(null);
        detail.OpenWindow(new Owned.Skill { SkillID = AttackCard, Level = 1 });

        detail.Transform.Find("Window/OK")!.GameObject.GetComponent<Button>()!.Press();
        // One frame passes before the check, so the press has been handled by then.
        Step();
        Assert.False(detail.GameObject.ActiveSelf);

        // The window is closed at this point and id 999 has no row, so it must stay hidden and not
        // throw.
        detail.OpenWindow(new Owned.Skill { SkillID = 999, Level = 1 });
        Assert.False(detail.GameObject.ActiveSelf);
    }
}
