/*
 * Checks the rules for levelling fighters, capping and scaling cards, and converting between
 * build-up points and stat values. The calculators read shared settings and master tables, so the
 * constructor loads the values common to the tests, and each test clears and refills the further
 * tables it needs before calling. Expected numbers follow from these small tables, so changing a
 * loaded value moves the results.
 */
using Common.Data;
using Data;
using Data.Master;
using Game.Tests.Master;

namespace Game.Tests.Player;

public sealed class CalculatorTests : WorldTest
{
    public CalculatorTests()
    {
        SettingsTable.Load(
            (SettingKeys.CharacterBuildupAttackValue, "10"),
            (SettingKeys.CharacterBuildupSpeedValue, "10"),
            (SettingKeys.CharacterBuildupDefenseValue, "10"),
            (SettingKeys.CharacterBuildupHitPointValue, "100"),
            (SettingKeys.CharacterBuildupMindValue, "10"),
            (SettingKeys.CharacterLevelLimit, "10"),
            ("SKILL_LEVEL_LIMIT_N", "10"),
            ("SKILL_LEVEL_LIMIT_R", "15"),
            ("SKILL_LEVEL_LIMIT_SR", "20"),
            ("SKILL_LEVEL_LIMIT_SSR", "25"));
        // Level 10 has a row with the same 12 points as level 3, so the case at the level limit
        // fails because of the limit and not for want of a row.
        CharacterRadarChartMaster.Manager.Clear();
        CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = 3, BuildupLimit = 12 });
        CharacterRadarChartMaster.Manager.Add(new CharacterRadarChartMaster { Level = 10, BuildupLimit = 12 });
    }

    // Points spent: 30/10 + 20/10 + 10/10 + 400/100 + mind/10; 12 are needed at level 3.
    [Theory]
    [InlineData(3, 25, 3, 3, true)] // 3 + 2 + 1 + 4 + 2 = 12
    [InlineData(3, 19, 3, 3, false)] // mind 19 gives 1: 11 of 12
    [InlineData(3, 25, 2, 3, false)] // an item short: 2 held, 3 required
    [InlineData(10, 25, 3, 3, false)] // at the level limit
    public void A_fighter_levels_up_only_with_every_item_every_point_spent_and_below_the_limit(int level, int mind, int held, int required, bool expected)
    {
        Data.Player.Character.Manager.Clear();
        Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = 100001, Level = level, Attack = 30, Speed = 20, Defense = 10, HitPoint = 400, Mind = mind });
        // The first item is held in plenty, 5 for 1, so the second alone decides whether the items
        // suffice.
        var data = new CharacterLevelUpData
        {
            CharacterID = 100001,
            ItemList = [new() { ItemID = 5103101, Num = 5, RequireNum = 1 }, new() { ItemID = 5103102, Num = held, RequireNum = required }],
        };

        Assert.Equal(expected, LevelUpCharacterCalculator.IsLevelUp(data));
    }

    /// <summary>
    /// Rarities 1 to 4 read the N, R, SR and SSR limits; 0 and 5 lie outside them and fall back to
    /// 10.
    /// </summary>
    [Theory]
    [InlineData(0, 10)]
    [InlineData(1, 10)]
    [InlineData(2, 15)]
    [InlineData(3, 20)]
    [InlineData(4, 25)]
    [InlineData(5, 10)]
    public void A_card_cap_follows_its_rarity_and_an_unknown_rarity_has_the_N_cap(int rarity, int cap) =>
        Assert.Equal(cap, MaxLevelCalculator.GetMaxLevel(rarity));

    /// <summary>
    /// The progress t is (level - 1) / (cap - 1), and the fraction of the result is cut. Level 13
    /// of cap 10 gives t = 12/9, so 233: t is not held at 1. A cap of 1 would divide by zero, and
    /// gives the initial parameter instead.
    /// </summary>
    [Theory]
    [InlineData(1, 10, 200, 100)] // level 1: the initial parameter
    [InlineData(4, 10, 200, 111)] // t = 1/3, squared: 100 + 100 × 0.111…
    [InlineData(10, 10, 200, 200)] // the cap: the maximum
    [InlineData(4, 10, 100, 133)] // a straight line: 100 + 100 × 1/3
    [InlineData(7, 1, 200, 100)] // a rarity capped at 1 never grows
    [InlineData(13, 10, 100, 233)] // above the cap: beyond the maximum
    public void A_card_parameter_rises_from_its_initial_to_its_maximum_along_its_curve(int level, int maxLevel, int rate, int expected)
    {
        SkillBaseMaster.Manager.Clear();
        SkillBaseMaster.Manager.Add(new SkillBaseMaster { SkillID = 1001, Rarity = 2 });
        SkillRarityMaster.Manager.Clear();
        // The curve takes its cap from this table, not from the skill limit settings: with the 15
        // set for R, level 4 on a straight line would give 121 and not 133.
        SkillRarityMaster.Manager.Add(new SkillRarityMaster { Rarity = 2, MaxLevel = maxLevel });
        SkillParamsMaster.Manager.Clear();
        SkillParamsMaster.Manager.Add(new SkillParamsMaster { SkillID = 1001, No = 1, InitParameter = 100, MaxParameter = 200, ParameterRate = rate });

        Assert.Equal(expected, BuildUpSkillCalculator.GetSkillPower(1001, 1, level));
    }

    [Fact]
    public void Build_up_points_and_stat_values_convert_both_ways_truncating()
    {
        var values = BuildUpCharacterCalculator.GetBuildUpData(attack: 3, speed: 2, defense: 1, hitPoint: 4, mind: 5);

        Assert.Equal((30, 20, 10, 400, 50), (values.Attack, values.Speed, values.Defense, values.Hp, values.Mind));
        Assert.Equal(2, BuildUpCharacterCalculator.GetAttackSplitValue(29));
        Assert.Equal(3, BuildUpCharacterCalculator.GetHitPointSplitValue(399));
        // One point in each of the five stats is worth 10 + 10 + 10 + 100 + 10 = 140, and 299
        // holds that twice.
        Assert.Equal(2, BuildUpCharacterCalculator.GetTotalSplitValue(299)); // 299 ÷ 140
    }

    [Fact]
    public void A_shown_stat_is_the_build_up_plus_the_initial_stat()
    {
        Data.Player.Character.Manager.Clear();
        Data.Player.Character.Manager.Add(new Data.Player.Character { CharacterID = 100001, Attack = 30, Mind = 20, TotalPower = 120 });
        CharacterStatusMaster.Manager.Clear();
        CharacterStatusMaster.Manager.Add(new CharacterStatusMaster { CharacterID = 100001, InitAttack = 50, InitMind = 40, InitTotalPower = 500 });

        // The total is its own pair, 500 + 120 = 620, and not a sum of the shown stats. A fighter
        // with no rows throws rather than showing zero.
        Assert.Equal((80, 60, 620), (BuildUpCharacterCalculator.GetAttackStatus(100001), BuildUpCharacterCalculator.GetMindStatus(100001),
            BuildUpCharacterCalculator.GetTotalStatus(100001)));
        Assert.Throws<InvalidDataException>(() => BuildUpCharacterCalculator.GetAttackStatus(100002));
    }
}
