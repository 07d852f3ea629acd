/*
 * Checks the rows that steer computer-controlled fighters: the pattern row, the attack and buff
 * timing flags, and the marker chances. The helpers build wire items from field names and values,
 * decode them and pass them to CreateFrom, so each test covers the whole way from wire name to
 * property. The tests then ask the rows for decisions: whether a card may be used at a timing,
 * which grade a draw gives, and how many rush taps are drawn.
 */
using Battle.AI;
using Battle.Marker;
using Data.Master;
using Engine;
using WebAPI;
using static Game.Tests.Master.MasterItems;

namespace Game.Tests.Master;

public class AITablesTests : WorldTest
{
    /// <summary>
    /// The values 11 to 16 all differ, so two fields swapped in CreateFrom cannot go unnoticed.
    /// </summary>
    private static AIMaster Pattern(int id, int min, int max) => AIMaster.CreateFrom(Decode<GetMasterData.MstAiPatternItem>(
        ("map_id", id), ("map_attack_skill", 11), ("map_buff_skill", 12), ("map_attack_logic", 13), ("map_deffence_logic", 14),
        ("map_marker_step1", 15), ("map_marker_step2", 16), ("map_rash_tap_min", min), ("map_rash_tap_max", max)));

    /// <summary>
    /// Takes eight flags in timing order: the first four fill attack phases 1 to 4, the rest
    /// defense phases 1 to 4. Fewer than four would make the slice throw.
    /// </summary>
    private static AttackTimingAIMaster AttackTiming(params int[] flags) => AttackTimingAIMaster.CreateFrom(
        Decode<GetMasterData.MstAiAttackSkillItem>(
        [
            ("maas_id", 9200001),
            .. flags[..4].Select((flag, i) => ($"maas_attack_phase{i + 1}", (object?)flag)),
            .. flags[4..].Select((flag, i) => ($"maas_defense_phase{i + 1}", (object?)flag)),
        ]));

    /// <summary>
    /// Buff rows carry two flags a side where attack rows carry four, so several timings have no
    /// flag of their own.
    /// </summary>
    private static BuffTimingAIMaster BuffTiming(int attack1, int attack2, int defense1, int defense2) => BuffTimingAIMaster.CreateFrom(
        Decode<GetMasterData.MstAiBuffSkillItem>(("mabs_id", 9300001), ("mabs_attack_phase1", attack1), ("mabs_attack_phase2", attack2),
            ("mabs_defense_phase1", defense1), ("mabs_defense_phase2", defense2)));

    /// <summary>
    /// The wire calls the best grade perfect, while the row and MarkerResult call it Excellent.
    /// </summary>
    private static MarkerAIMaster Marker(int excellent, int great, int good, int miss) => MarkerAIMaster.CreateFrom(
        Decode<GetMasterData.MstAiMarkerItem>(("mam_id", 9400001), ("mam_perfect_rate", excellent), ("mam_great_rate", great),
            ("mam_good_rate", good), ("mam_miss_rate", miss)));

    [Fact]
    public void APatternTakesTheWireFieldsPositionByPosition()
    {
        var row = Pattern(9000998, 7, 9);
        AIMaster.Manager.Add(row);

        Assert.Equal((9000998, 11, 12, 13, 14, 15, 16, 7, 9),
            (row.AIID, row.AttackTimingAI, row.BuffTimingAI, row.AttackLogicAI, row.DefenseLogicAI,
             row.AttackMarkerAI, row.ExtraAttackMarkerAI, row.RushTapCountMin, row.RushTapCountMax));
        Assert.Same(row, AIMaster.Manager.Get(9000998));
    }

    [Fact]
    public void TimingFlagsAreTrueForEveryValueButZero()
    {
        // 2, -1 and 7 are there to catch a comparison with 1 or a test for greater than zero.
        var attack = AttackTiming(2, 0, -1, 1, 0, 7, 0, 1);
        var buff = BuffTiming(-1, 0, 2, 0);

        Assert.Equal([true, false, true, true, false, true, false, true],
            [attack.EnableSkillUseAttackOnStartCombo, attack.EnableSkillUseAttackOnFinishCombo, attack.EnableSkillUseAttackOnGainGauge,
             attack.EnableSkillUseAttackOnInvokeSkill, attack.EnableSkillUseDefenseOnStartCombo, attack.EnableSkillUseDefenseOnStartExtraCombo,
             attack.EnableSkillUseDefenseOnGainGauge, attack.EnableSkillUseDefenseOnInvokeSkill]);
        Assert.Equal([true, false, true, false],
            [buff.EnableBuffSkillUseAttackOnStartCombo, buff.EnableBuffSkillUseAttackOnGainGauge,
             buff.EnableBuffSkillUseDefenseOnStartCombo, buff.EnableBuffSkillUseDefenseOnGainGauge]);
        Assert.Equal((9200001, 9300001), (attack.IndexKey, buff.IndexKey));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(5)]
    [InlineData(7)]
    public void AnAttackFlagGovernsOnlyItsOwnTiming(int position)
    {
        // With one flag set, the loop over all eight timings shows both that the flag opens its
        // own timing and that it opens no other. It relies on flag positions matching the numeric
        // values of AISkillTiming.
        var flags = new int[8];
        flags[position] = 1;
        var row = AttackTiming(flags);

        for (var timing = 0; timing < 8; timing++)
        {
            Assert.Equal(timing == position, row.AllowsAttackCard((AISkillTiming)timing));
        }
        // Values outside 0 to 7 are allowed for attack cards even though seven flags are off; buff
        // cards refuse the same values.
        Assert.True(row.AllowsAttackCard((AISkillTiming)8));
        Assert.True(row.AllowsAttackCard((AISkillTiming)(-1)));
    }

    [Fact]
    public void BuffCardsNeverFallAtTheTimingsNoFlagNames()
    {
        var all = BuffTiming(1, 1, 1, 1);
        // The single defense start flag answers for two timings, the start combo and the start
        // extra combo, which is why two entries of the expected list below are true.
        var defenseStartOnly = BuffTiming(0, 0, 1, 0);

        AISkillTiming[] allowed = [AISkillTiming.TimingAttackOnStartCombo, AISkillTiming.TimingAttackOnGainGauge,
            AISkillTiming.TimingDefenseOnStartCombo, AISkillTiming.TimingDefenseOnStartExtraCombo, AISkillTiming.TimingDefenseOnGainGauge];
        // These stay refused even with all four flags set, including the numbers outside the
        // enum's eight timings.
        AISkillTiming[] never = [AISkillTiming.TimingAttackOnFinishCombo, AISkillTiming.TimingAttackOnInvokeSkill,
            AISkillTiming.TimingDefenseOnInvokeSkill, (AISkillTiming)8, (AISkillTiming)(-1)];
        Assert.All(allowed, timing => Assert.True(all.AllowsBuffCard(timing)));
        Assert.All(never, timing => Assert.False(all.AllowsBuffCard(timing)));
        Assert.Equal([false, false, true, true, false],
            allowed.Select(defenseStartOnly.AllowsBuffCard));
    }

    /// <summary>
    /// The chances add up to limits. With 30, 40 and 20 a draw below 30 is Excellent, below 70
    /// Great, below 90 Good, and anything from 90 is a Miss. The last row has a miss chance of 0
    /// and still misses at 99, because Miss is simply what remains.
    /// </summary>
    [Theory]
    [InlineData(100, 0, 0, 0, 99, MarkerResult.Excellent)]
    [InlineData(0, 0, 0, 100, 0, MarkerResult.Miss)]
    [InlineData(30, 40, 20, 10, 29, MarkerResult.Excellent)]
    [InlineData(30, 40, 20, 10, 30, MarkerResult.Great)]
    [InlineData(30, 40, 20, 10, 69, MarkerResult.Great)]
    [InlineData(30, 40, 20, 10, 70, MarkerResult.Good)]
    [InlineData(30, 40, 20, 10, 89, MarkerResult.Good)]
    [InlineData(30, 40, 20, 10, 90, MarkerResult.Miss)]
    [InlineData(30, 40, 20, 0, 99, MarkerResult.Miss)]
    public void AMarkerGradeFollowsTheFirstThreeChancesOnly(int excellent, int great, int good, int miss, int draw, MarkerResult expected)
    {
        var row = Marker(excellent, great, good, miss);

        Assert.Equal(expected, row.GradeOf(draw));
        Assert.Equal((excellent, great, good, miss), (row.Excellent, row.Great, row.Good, row.Miss));
    }

    [Fact]
    public void AMarkerRowAtExcellent100GradesEveryDrawExcellentAndAllZeroEveryDrawMiss()
    {
        // Draws run from 0 to 99, so a chance of 100 covers them all and a chance of 0 covers
        // none.
        var draws = Enumerable.Range(0, 100).ToList();

        Assert.All(draws, draw => Assert.Equal(MarkerResult.Excellent, Marker(100, 0, 0, 0).GradeOf(draw)));
        Assert.All(draws, draw => Assert.Equal(MarkerResult.Miss, Marker(0, 0, 0, 0).GradeOf(draw)));
    }

    [Fact]
    public void RushTapsAreDrawnFromTheWholeRangeBothEndsIncluded()
    {
        // The fixed seed keeps the draws the same from run to run. Equal ends must give a constant
        // 12, and 300 draws over three values are plenty to meet 8, 9 and 10.
        var random = new RandomSource(7);
        var fixedCount = Pattern(1, 12, 12);
        var range = Pattern(2, 8, 10);

        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(12, fixedCount.DrawRushTapCount(random.Range)));
        var drawn = Enumerable.Range(0, 300).Select(_ => range.DrawRushTapCount(random.Range)).ToHashSet();
        Assert.Equal([8, 9, 10], drawn.Order());
    }
}
