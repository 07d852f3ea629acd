/*
 * Checks that CardData builds a card from the static skill tables: its plain values from the
 * skill's own row, its effects from the numbered effect rows its level has reached. The
 * constructor loads the shared card rows and adds effect rows for skill 101, which the tests read
 * by making cards at different levels.
 */
using Battle.Data;
using Common;
using Common.Data;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>Cards made from the skill tables at a level.</summary>
public sealed class CardDataTests : WorldTest
{
    /// <summary>
    /// Runs before each test, so a test may clear the effect rows without affecting the next. Load
    /// must come first, because it empties the effect table too.
    /// </summary>
    public CardDataTests()
    {
        CardTables.Load();
        // Skill 101: rows 1 and 2 from level 1, row 3 from level 5, row 4 after a gap that ends the walk.
        Row(1, 302, obtained: 1, init: 10, max: 100);
        Row(2, 536, obtained: 1, init: 5, max: 50);
        Row(3, 655, obtained: 5, init: 1, max: 1);
        // Reached from level 1, so its 99 would show up in the expected text if the walk went on
        // past the missing row 4.
        Row(5, 302, obtained: 1, init: 99, max: 99);
    }

    /// <summary>
    /// Parameters grow evenly over the nine steps from level 1 to 10: at level 5 the first row
    /// gives 10 + 90 × 4 / 9 = 50 and the second 5 + 45 × 4 / 9 = 25.
    /// </summary>
    [Theory]
    // level: effects as (kind, reference, parameter); parameters run from the row's initial value at level 1 to its maximum at the cap 10
    [InlineData(1, "Buff Attack 10, SkillBattle GuardBreak 5")]
    [InlineData(5, "Buff Attack 50, SkillBattle GuardBreak 25, SkillSuccess GaugeReset 1")]
    [InlineData(10, "Buff Attack 100, SkillBattle GuardBreak 50, SkillSuccess GaugeReset 1")]
    public void A_card_has_the_effects_of_the_rows_its_level_has_reached_up_to_the_first_missing_row(int level, string effects)
    {
        var card = new CardData(101, level, index: 4);

        Assert.Equal(effects, string.Join(", ", card.ParamsList.Select(effect => $"{effect.Type} {effect.Reference} {effect.Parameter}")));
    }

    [Fact]
    public void A_card_below_every_rows_level_has_no_effects()
    {
        // Drops the constructor's rows, since two of them already apply at level 1.
        SkillParamsMaster.Manager.Clear();
        Row(1, 302, obtained: 3, init: 10, max: 100);

        Assert.Empty(new CardData(101, 2, index: 0).ParamsList);
    }

    [Fact]
    public void A_card_takes_its_values_from_its_skill_row_and_set_card_data_replaces_them_all()
    {
        var card = new CardData(101, 1, index: 4);

        Assert.Equal(
            (4, 101, 1, "技A", 1, SkillRarityType.N, SkillAttributeType.Blue, AvailableType.All, SkillType.Attack, SkillBlowType.Normal, "効果", "説明", "はっ", ActivateNameTargetType.Myself, "cut101", "Win01"),
            (card.Index, card.SkillID, card.Level, card.Name, card.Cost, card.Rarity, card.Attribute, card.Available, card.Type, card.BlowType, card.EffectName, card.EffectText, card.SkillWords, card.EffectNameType, card.HighRarityCutinID1, card.MotionMaster?.After));
        Assert.Equal("状態302", card.ParamsList[0].AbnormalMaster?.Name);

        card.SetCardData(103, 2, 0);

        Assert.Equal((0, 103, 2, "技C", 3), (card.Index, card.SkillID, card.Level, card.Name, card.Cost));
        // Skill 103 has no effect rows, so the two effects of the earlier card must be gone, not
        // merged.
        Assert.Empty(card.ParamsList);
    }

    [Fact]
    public void A_skill_without_a_row_is_an_error_that_names_it()
    {
        var error = Assert.Throws<InvalidDataException>(() => new CardData(999, 1, 0));

        Assert.Equal("The skill table has no row 999.", error.Message);
    }

    /// <summary>
    /// An effect row for skill 101; what the tests do not vary is fixed here.
    /// </summary>
    private static void Row(int no, int type, int obtained, int init, int max) => SkillParamsMaster.Manager.Add(new SkillParamsMaster
    {
        SkillID = 101, No = no, LevelObtained = obtained, Type = type, Target = 2, InitParameter = init, MaxParameter = max,
        ParameterRate = 100, Duration = 3, Probability = 40,
    });
}
