/*
 * Checks the battle formulas for marker hits, extra finishes, rushes, gauge gain, rush time and
 * the enemy's random draws. Each test gets a battle from Rig, overwrites the few fighter values
 * the formula reads, and calls the calculator directly without playing a turn. In several theories
 * the case text does more than label a row: the test picks its setup by searching that text, so
 * rewording a case can change what it tests. Most damage results are compared without a tolerance,
 * so reordering the float operations can break them.
 */
using Battle.Marker;
using Battle.Phases;
using Battle.Stage;
using Data.Master;

namespace Game.Tests.Battle;

/// <summary>
/// The battle's formulas on the sample tuning table, the random factor at its lower bound 0.95. Expected values were
/// worked out by hand with every step rounded to a 32-bit float.
/// </summary>
public sealed class BattleCalculatorTests : IDisposable
{
    private BattleRig? rig;
    /// <summary>
    /// Kept beside the rig so that a test can look up which bounds were asked for.
    /// </summary>
    private ScriptedRandom? random;

    /// <summary>
    /// Markers are loaded as tap, long tap and flick, which gives the phase steps 0, 1 and 2 that
    /// the table of hits refers to. A test's own prepare runs after that, while the rig is being
    /// built.
    /// </summary>
    private BattleRig Rig(Action? prepare = null, params int[] draws) => rig = new BattleRig(random: random = new ScriptedRandom(draws), prepare: _ =>
    {
        MarkerTables.Load(MarkerType.Tap, MarkerType.LongTap, MarkerType.Flick);
        prepare?.Invoke();
    });

    /// <summary>
    /// The plain Excellent tap is 100 × 4/3 × 0.95 = 126.67, and other rows scale it: a receiver 16
    /// faster takes 126.67 × 0.96 = 121.6, the rank bonus gives 126.67 × 1.1 = 139.33, and a 30 %
    /// cut leaves 126.67 × 0.7 = 88.67.
    /// </summary>
    public static TheoryData<string, int, float> Hits => new()
    {
        // case, step (0 tap, 1 long tap, 2 flick): damage. N = 120 − 40 × 0.5 = 100; k/s = 4/3.
        { "excellent tap", 0, 126.66667f },
        { "great long tap", 1, 121.600006f },
        { "good flick in the extra attack", 2, 83.600006f },
        { "receiver faster by 16: 4 % less", 0, 121.6f },
        { "rank bonus of 110 % at low HP", 0, 139.33334f },
        { "a 30 % cut", 0, 88.66667f },
        { "a 99 % cut leaves 1", 0, 1f },
        { "a miss deals nothing", 0, 0f },
    };

    [Theory]
    [MemberData(nameof(Hits))]
    public void A_marker_hit_deals_attack_against_defence_by_its_share_grade_kind_and_the_receiver_s_speed_and_cut(string @case, int stepIndex, float damage)
    {
        var battle = Rig();
        var (player, enemy) = (battle.Player.Params, battle.Enemy.Params);
        player.BaseAtk = 120;
        enemy.BaseDef = 40;
        // The speeds are otherwise made equal, so that speed has no part in the other rows.
        enemy.BaseSpd = player.BaseSpd + (@case.StartsWith("receiver faster", StringComparison.Ordinal) ? 16 : 0);
        if (@case.StartsWith("rank", StringComparison.Ordinal))
        {
            player.RankDamageUpRemainderHP = 1;
            player.RankDamageUpRate = 110;
        }
        if (@case.EndsWith("cut", StringComparison.Ordinal) || @case.Contains("cut leaves", StringComparison.Ordinal))
        {
            enemy.Status.DamageCutAll.Add(@case.Contains("99", StringComparison.Ordinal) ? 99 : 30, 3);
        }
        battle.Controller.SetInterruptStartTurn(true);
        var isExtra = @case.Contains("extra", StringComparison.Ordinal);
        ComboPhase phase = isExtra ? new HeldExtraAttack() : new HeldAttack();
        battle.Controller.BeginPhase(phase);
        var step = phase.Steps[stepIndex];
        // Rows that name no grade, such as the cuts and the rank bonus, fall through to Excellent.
        step.Marker.Result = @case switch
        {
            _ when @case.StartsWith("great", StringComparison.Ordinal) => MarkerResult.Great,
            _ when @case.StartsWith("good", StringComparison.Ordinal) => MarkerResult.Good,
            _ when @case.Contains("miss", StringComparison.Ordinal) => MarkerResult.Miss,
            _ => MarkerResult.Excellent,
        };
        // The 99 % cut is of a smaller hit, by a weaker attacker: 40 × 4/3 × 0.95 = 50.67, of which 0.51 passes.
        if (@case.Contains("99", StringComparison.Ordinal))
        {
            // With the attack of 120 set above, 1 % of the hit would be 1.27 and the lower limit
            // of 1 would not show.
            player.BaseAtk = 60;
        }

        // The variable is typed as the common ComboPhase, so the casts are what choose between the
        // two overloads of CalcDamage.
        var dealt = isExtra ? battle.Hub.Calc.CalcDamage((ExtraAttackPhase)phase, step) : battle.Hub.Calc.CalcDamage((AttackPhase)phase, step);

        Assert.Equal(damage, dealt);
    }

    [Fact]
    public void The_extra_finish_has_no_marker_terms()
    {
        var battle = Rig();
        battle.Player.Params.BaseAtk = 120;
        battle.Enemy.Params.BaseDef = 40;
        battle.Controller.SetInterruptStartTurn(true);
        var extra = new HeldExtraAttack();
        // Attack 120 against defence 40 gives the same 100 as in the marker hits, but the call
        // takes no step, so no marker grade or kind can enter the result.
        battle.Controller.BeginPhase(extra);

        // 100 × 2.0 × 0.95 × 1.2
        Assert.Equal(228.00002f, battle.Hub.Calc.CalcFinishDamage(extra));
    }

    /// <summary>
    /// Each hit is 0.9 of the one before: 30.6, then 27.54, then 24.79. An enemy rush of 3 is their
    /// sum, 82.93. Hit 29 after 0.5 would be 0.45 and is raised to 1, while hit 30 gives 0 instead
    /// of that minimum.
    /// </summary>
    public static TheoryData<string, float> Rushes => new()
    {
        // F = ((100 + 40 × 0.5) × (10 × 0.01 + 1) − 60 × 0.5) × 0.3 = 30.6
        { "hit 1, whatever came before", 30.6f },
        { "hit 2 after F", 27.539999f },
        { "hit 29 after 0.5 keeps 1", 1f },
        { "hit 30 is past the cap", 0f },
        { "the finish applies the rush rate again", 27.540003f },
        { "an enemy rush of 3", 82.925995f },
        { "an enemy rush of none", 0f },
    };

    [Theory]
    [MemberData(nameof(Rushes))]
    public void Rush_hits_shrink_by_the_combo_rate_down_to_1_until_the_cap_and_the_finish_takes_the_first_hit_again(string @case, float damage)
    {
        var battle = Rig();
        battle.Controller.SetInterruptStartTurn(true);
        var rush = new RushPhase();
        battle.Controller.BeginPhase(rush);
        var (player, enemy) = (battle.Player.Params, battle.Enemy.Params);
        player.BaseAtk = 100;
        player.BaseSpd = 40;
        // Ten build-up steps at 0.01 each make the factor 1.1 in F.
        player.SpdBuildUpCount = 10;
        enemy.BaseDef = 60;
        var calc = battle.Hub.Calc;

        // The third argument of CalcRushDamage is the previous hit's damage; hit 1 ignores the
        // 500. The last arm takes any other text, so a reworded row would quietly be computed as
        // an enemy rush of none.
        var dealt = @case switch
        {
            "hit 1, whatever came before" => calc.CalcRushDamage(rush, 1, 500f),
            "hit 2 after F" => calc.CalcRushDamage(rush, 2, 30.6f),
            "hit 29 after 0.5 keeps 1" => calc.CalcRushDamage(rush, 29, 0.5f),
            "hit 30 is past the cap" => calc.CalcRushDamage(rush, 30, 100f),
            "the finish applies the rush rate again" => calc.CalcRushFinishDamage(rush),
            "an enemy rush of 3" => calc.CalcEnemyRushDamage(rush, 3),
            _ => calc.CalcEnemyRushDamage(rush, 0),
        };

        Assert.Equal(damage, dealt);
    }

    public static TheoryData<string, float> Gauges => new()
    {
        // The player's step is 6 and its combo 4 over 3 steps; the enemy's step 5, its combo 3.
        { "a third miss gives 6 × 3", 18f },
        { "a first miss gives 6 × 1", 6f },
        { "a Great gives 6 × 4/3 × 80 %", 6.4f },
        { "the enemy's Excellent of two motions on the player at its rank's low HP: (5 + 3) × 3/3 × 1/2", 4f },
    };

    [Theory]
    [MemberData(nameof(Gauges))]
    public void A_step_fills_the_receiver_s_gauge_by_grade_and_a_miss_by_the_misses_so_far(string @case, float gauge)
    {
        var battle = Rig();
        var byEnemy = @case.StartsWith("the enemy", StringComparison.Ordinal);
        // The turn flag decides which fighter becomes Attacker and which Receiver, and the call
        // below reads both from the helper.
        var helper = new AttackMotionHelper(battle.Hub, isAttackTurn: !byEnemy);
        var row = new MarkerDataMaster { ID = 1, Type = MarkerType.Tap, Spot = 1, Motions = byEnemy ? [100251, 100252] : [100151] };
        var step = new AttackPhaseStep(helper, row, 0);
        step.Marker.Result = @case.Contains("miss", StringComparison.Ordinal) ? MarkerResult.Miss
            : @case.Contains("Great", StringComparison.Ordinal) ? MarkerResult.Great : MarkerResult.Excellent;
        // The count already includes the miss being scored, so the third miss is worth 6 × 3 = 18.
        helper.Attacker.Params.MarkerMissCount = @case.Contains("third", StringComparison.Ordinal) ? 3 : 1;

        // The final 3 is the number of steps that the combo is spread over, which gives the
        // player's 4/3.
        Assert.Equal(gauge, battle.Hub.Calc.CalcSPStep(helper.Attacker, helper.Receiver, step, 3));
    }

    /// <summary>
    /// The time is the offset plus the square root of the speed lead over 100, held within the
    /// bounds: a lead of 28 gives 5.29 / 100 = 0.0529. An offset of 2.5 is cut to 2. A slower
    /// attacker gets 0, even where the lower bound is 0.5.
    /// </summary>
    public static TheoryData<int, int, float, float, float> ExtraTimes => new()
    {
        // attacker's speed, receiver's, offset, bounds: seconds
        { 49, 49, 0.7f, 0.5f, 0.7f },
        { 49, 49, 2.5f, 0.5f, 2f },
        { 49, 49, 0.2f, 0.5f, 0.5f },
        { 64, 36, 0f, 0f, 0.052915025f },
        { 36, 64, 0.7f, 0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(ExtraTimes))]
    public void A_rush_lasts_longer_for_an_attacker_at_least_as_fast_within_the_bounds(int attackerSpeed, int receiverSpeed, float offset, float min, float seconds)
    {
        var battle = Rig(() =>
        {
            // Settings are stored as text, so the numbers are written with the invariant culture;
            // a decimal comma from the machine's locale would change them.
            BattleSettingsTable.Set("RushExtraTimeGetaRate", offset.ToString(System.Globalization.CultureInfo.InvariantCulture));
            BattleSettingsTable.Set("RushExtraTimeMin", min.ToString(System.Globalization.CultureInfo.InvariantCulture));
        });
        battle.Player.Params.BaseSpd = attackerSpeed;
        battle.Enemy.Params.BaseSpd = receiverSpeed;

        Assert.Equal(seconds, battle.Hub.Calc.GetRushExtraTime(battle.Player, battle.Enemy), 6);
    }

    /// <summary>
    /// The shares 30, 40 and 20 add up to the limits 30, 70 and 90. A draw below a limit gets that
    /// grade, so 29 is Excellent and 30 is Great, and the 10 draws from 90 up are misses.
    /// </summary>
    [Theory]
    [InlineData(0, MarkerResult.Excellent)]
    [InlineData(29, MarkerResult.Excellent)]
    [InlineData(30, MarkerResult.Great)]
    [InlineData(69, MarkerResult.Great)]
    [InlineData(70, MarkerResult.Good)]
    [InlineData(89, MarkerResult.Good)]
    [InlineData(90, MarkerResult.Miss)]
    [InlineData(99, MarkerResult.Miss)]
    public void The_enemy_s_grade_is_drawn_from_its_percentages(int draw, MarkerResult grade)
    {
        var battle = Rig(() => MarkerAIMaster.Manager.Add(new MarkerAIMaster { MarkerAIID = 1, Excellent = 30, Great = 40, Good = 20 }), draw);

        Assert.Equal(grade, battle.Hub.Calc.CalcEnemyAttackMarkerResult());
    }

    [Fact]
    public void The_enemy_s_rush_taps_are_drawn_with_both_bounds_included()
    {
        var battle = Rig(draws: 5);

        Assert.Equal(5, battle.Hub.Calc.CalcEnemyRushCount());
        // The last bounds asked for are 3 and 6 while 5 is the highest count, so the upper bound
        // is passed as one past the top.
        Assert.Equal((3, 6), random!.Asked[^1]);
    }

    public void Dispose() => rig?.Dispose();
}
