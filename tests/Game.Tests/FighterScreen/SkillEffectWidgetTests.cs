/*
 * Tests the rows that describe a skill card's effects in three widgets: the plain list, the
 * level-up list with its next values, and the result row shown after a level-up. Each test
 * registers a card whose effects are pairs of a state and the level that unlocks it, places the
 * widget from its prefab, initializes it at a level and reads back texts, colours and visibility.
 * In these cards an unlocked effect that has a value is worth 10 per level, so level 3 reads 30.
 */
using CommonUI;
using CommonUI.DeckEditor;
using Data.Master;
using Engine;
using Engine.Drawing;
using Game.Tests.CommonUI.Meta;
using static Game.Tests.FighterScreen.EffectCards;

namespace Game.Tests.FighterScreen;

public sealed class SkillEffectWidgetTests : MetaViewTest
{
    private const int Attack = 1;
    private const int Buff = 2;
    private const int Debuff = 3;

    public SkillEffectWidgetTests() => LoadTables();

    /// <summary>
    /// Columns: card type, the unlock level of each effect, the card's level, and the expected
    /// text. An effect counts once the card's level reaches its unlock level. Exactly two counted
    /// effects give the second text, and so does one on an attack card; none or three give the
    /// first. In the last row the levels 1, 1 and 4 at level 3 leave two counted.
    /// </summary>
    public static TheoryData<int, int[], int, string> Descriptions => new()
    {
        { Buff, [1, 1], 1, "Text2" },
        { Attack, [1], 1, "Text2" },
        { Buff, [1], 1, "Text" },
        { Debuff, [1], 1, "Text" },
        { Attack, [], 1, "Text" },
        { Buff, [1, 1, 1], 1, "Text" },
        // Locked effects never count: one unlocked buff with a locked one is still one.
        { Buff, [1, 3], 2, "Text" },
        { Attack, [3, 3], 2, "Text" },
        { Buff, [1, 1, 4], 3, "Text2" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void The_description_is_the_second_text_for_two_unlocked_effects_or_one_on_an_attack_card(int type, int[] unlockLevels, int level, string expected)
    {
        // The effects share one state, so only their number and unlock levels can change the text.
        var card = Card(5001, type, [.. unlockLevels.Select(l => (AttackUp, l))]);
        var list = Place<SkillEffectSetting>("CommonUI/SkillEffectSetting.prefab.yaml");
        var detail = Place<LevelUpSkillEffectSetting>("CommonUI/DeckEditor/LevelUpSkillEffectSetting.prefab.yaml");

        list.Initialize(card, level);
        detail.Initialize(card, level, isLevelup: true);

        Assert.Equal(expected, list.Description);
        Assert.Equal(expected, detail.Description);
        // Locked effects don't count for the description but still take a row, so the number of
        // active rows is the full number of effects.
        Assert.Equal(unlockLevels.Length, list.EffectList.Count(r => r.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Level 3 is one short of the unlock level 4. A state that goes up or down gets a direction
    /// word after its name, while the stun has only its name.
    /// </summary>
    [Theory]
    [InlineData(DefenseDown, "<color=grey>防御力ダウン</color>(Lv4で解放)")]
    [InlineData(AttackUp, "<color=grey>攻撃力アップ</color>(Lv4で解放)")]
    [InlineData(Stun, "<color=grey>気絶</color>(Lv4で解放)")]
    public void A_locked_effect_shows_only_the_grey_line_with_its_direction_word_and_unlock_level(int state, string line)
    {
        var card = Card(5002, Buff, (state, 4));
        var list = Place<SkillEffectSetting>("CommonUI/SkillEffectSetting.prefab.yaml");
        var detail = Place<LevelUpSkillEffectSetting>("CommonUI/DeckEditor/LevelUpSkillEffectSetting.prefab.yaml");

        list.Initialize(card, 3);
        detail.Initialize(card, 3, isLevelup: true);

        // Both lists are read through the shared row type, as the locked look must be the same in
        // each; the arrow and next value exist only on the level-up row and are checked apart.
        foreach (SkillEffect row in new SkillEffect[] { list.EffectList[0], detail.EffectList[0] })
        {
            Assert.Equal(line, row.EffectText!.Content);
            Assert.Equal((false, false, string.Empty), (Shown(row.BuffImage), Shown(row.UpDownImage), row.ParametorText!.Content));
        }
        Assert.False(detail.EffectList[0].ArrowText!.ActiveSelf);
        Assert.Equal(string.Empty, detail.EffectList[0].NextParametorText!.Content);
    }

    [Fact]
    public void Unlocked_effects_show_their_icon_arrow_and_value_and_a_parameter_without_a_state_row_takes_no_row()
    {
        // The parameter without a state row stands second on purpose: the defense effect after it
        // must move up into the second row rather than leave a gap, so four parameters fill three
        // rows.
        var card = Card(5003, Buff, (AttackUp, 1), (NoState, 1), (DefenseDown, 1), (Stun, 1));
        var list = Place<SkillEffectSetting>("CommonUI/SkillEffectSetting.prefab.yaml");
        var icons = list.GameObject.GetComponentInChildren<Common.BuffIconHelper>(includeInactive: true)!;
        // Each sprite is named after its index, so the name found on a row tells which entry was
        // picked.
        icons.BuffIconImages = [.. Enumerable.Range(0, 26).Select(i => new Sprite(Texture.Solid(2, 2, Color.White)) { Name = $"icon{i}" })];

        list.Initialize(card, 3);

        var rows = list.EffectList;
        Assert.Equal([true, true, true, false], rows.Select(r => r.GameObject.ActiveSelf));
        Assert.Equal(["攻撃力", "防御力", "気絶"], rows.Take(3).Select(r => r.EffectText!.Content));
        Assert.Equal(["30", "30%", string.Empty], rows.Take(3).Select(r => r.ParametorText!.Content));
        // Attack up and defense down have icons (kinds 0 and 3); the stun has none, so its row's entry is past the list.
        Assert.Equal(["icon0", "icon3", null], rows.Take(3).Select(r => r.BuffImage!.Sprite?.Name));
        Assert.Equal(["BuffIcon/Arrow_Up.png", "BuffIcon/Arrow_Down.png"], rows.Take(2).Select(r => r.UpDownImage!.Sprite?.Name));
        Assert.Equal([true, true, false], rows.Take(3).Select(r => Shown(r.UpDownImage)));

        // A card with no effects hides every row of the earlier one.
        list.Initialize(Card(5004, Buff), 1);
        Assert.All(rows, r => Assert.False(r.GameObject.ActiveSelf));
        Assert.Equal("Text", list.Description);
    }

    /// <summary>
    /// At level 2 the effect is worth 20 and the next level gives 30, a rise, hence green. At the
    /// highest level there is no next value, and without the level-up flag it is left out even
    /// though one exists.
    /// </summary>
    [Theory]
    [InlineData(2, true, "30", "#green")]
    [InlineData(MaxLevel, true, null, null)]
    [InlineData(2, false, null, null)]
    public void The_next_value_shows_beside_the_current_one_only_below_the_cap_when_the_card_can_level_up(int level, bool isLevelup, string? next, string? colour)
    {
        var card = Card(5005, Buff, (AttackUp, 1), (Stun, 1));
        var detail = Place<LevelUpSkillEffectSetting>("CommonUI/DeckEditor/LevelUpSkillEffectSetting.prefab.yaml");

        detail.Initialize(card, level, isLevelup);

        var row = detail.EffectList[0];
        Assert.Equal((level * 10).ToString(System.Globalization.CultureInfo.InvariantCulture), row.ParametorText!.Content);
        Assert.Equal(next is not null, Shown(row.NextParametorText) && row.ArrowText!.ActiveSelf);
        if (next is not null)
        {
            Assert.Equal(next, row.NextParametorText!.Content);
            Assert.Equal(colour == "#green" ? Color.Green : Color.White, row.NextParametorText.Color);
        }
        // An effect without a value never shows a next value.
        Assert.False(Shown(detail.EffectList[1].NextParametorText) || detail.EffectList[1].ArrowText!.ActiveSelf);
    }

    [Fact]
    public void A_next_value_equal_to_the_current_one_is_white()
    {
        var card = Card(5006, Buff, (AttackUp, 1));
        var row = SkillParamsMaster.Manager.Get(card, 1)!;
        // Equal start and end values take away the growth, so levels 2 and 3 both give 10. The row
        // is changed in the table itself, so this must come before Initialize reads it.
        row.MaxParameter = row.InitParameter;
        var detail = Place<LevelUpSkillEffectSetting>("CommonUI/DeckEditor/LevelUpSkillEffectSetting.prefab.yaml");

        detail.Initialize(card, 2, isLevelup: true);

        Assert.Equal(("10", Color.White), (detail.EffectList[0].NextParametorText!.Content, detail.EffectList[0].NextParametorText!.Color));
    }

    /// <summary>
    /// An effect unlocked at level 3 was worth nothing at level 1, so its value before is 0, or 0%
    /// for a percentage, and not the 10 the formula would give. One unlocked at level 1 starts from
    /// its real value: 20 at level 2, then 40 at level 4. The stun has no value, so its value group
    /// is hidden.
    /// </summary>
    [Theory]
    [InlineData(AttackUp, 3, 1, 3, true, "0", "30")]
    [InlineData(DefenseDown, 3, 1, 3, true, "0%", "30%")]
    [InlineData(AttackUp, 1, 2, 3, true, "20", "30")]
    [InlineData(DefenseDown, 1, 2, 4, true, "20%", "40%")]
    [InlineData(Stun, 1, 2, 3, false, "", "")]
    public void A_result_row_shows_the_value_before_and_after_from_zero_for_an_effect_the_level_up_unlocked(
        int state, int levelObtained, int level, int nextLevel, bool valuesShown, string before, string after)
    {
        var card = Card(5007, Buff, (state, levelObtained));
        var row = Place<ResultSkillEffect>("CommonUI/DeckEditor/ResultSkillEffect.prefab.yaml");

        row.Initialize(card, level, nextLevel, 1);

        Assert.Equal(SkillAbnormalStateMaster.Manager.Get(state)!.Name, row.EffectText!.Content);
        Assert.True(Shown(row.BuffImage));
        Assert.Equal(valuesShown, row.StatusGroup!.ActiveSelf);
        Assert.Equal((before, after), (row.StatusText!.Content, row.NextStatusText!.Content));
        // The width is the character count times the font size, so a three-character name takes
        // three font sizes.
        Assert.Equal(row.EffectText.Content.Length * row.EffectText.FontSize, row.EffectLayout!.PreferredWidth);
    }

    [Fact]
    public void A_result_row_for_an_effect_unlocked_later_names_the_level_and_shows_no_values()
    {
        var card = Card(5008, Buff, (AttackUp, 5));
        var row = Place<ResultSkillEffect>("CommonUI/DeckEditor/ResultSkillEffect.prefab.yaml");

        // The card goes from level 2 to 3 and the effect unlocks at 5, so it is still locked after
        // the level-up; the level reached decides, not the one left.
        row.Initialize(card, 2, 3, 1);

        Assert.Equal("Lv.5で解放", row.EffectText!.Content);
        Assert.Equal((false, false, false), (Shown(row.BuffImage), Shown(row.UpDownImage), row.StatusGroup!.ActiveSelf));
    }
}
