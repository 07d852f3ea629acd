/*
 * Checks SkillCalculator: how two cards' costs are corrected and a winner chosen, what damage
 * follows, and what extra effects do to the fighters. Table rows describe each card as a Side;
 * Prepare writes its status to the fighter and builds the card, and Fight settles the clash and
 * then computes the powers. The damage test passes those results on to CalcResultDamage, while the
 * effect tests call the calculator directly. The constructor gives both fighters the same figures,
 * which the worked numbers rely on.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Battle.UI;
using Common.Data;
using static Game.Tests.Battle.SkillCards;

namespace Game.Tests.Battle;

/// <summary>
/// The skill clash on the sample tuning table, the player's card against the enemy's. Both fighters have 1000 HP,
/// attack 400 and defence 100, so a damage effect of 100 on the user's attack has power 100 × √(400 / 100) = 200.
/// Expected values were worked out by hand in 32-bit floats.
/// </summary>
public sealed class SkillCalculatorTests : IDisposable
{
    private const int GuardBreak = 536;
    private readonly ScriptedRandom random;
    private readonly BattleRig battle;

    public SkillCalculatorTests()
    {
        // The two scripted draws serve the chance test: against a chance of 50, a draw of 49 fires
        // and one of 50 does not.
        random = new ScriptedRandom(49, 50);
        battle = new BattleRig(random: random);
        foreach (var fighter in new[] { battle.Player, battle.Enemy })
        {
            fighter.Params.BaseHP = 1000;
            // The maximum is set before the value, so 1000 is within bounds when it is written.
            fighter.Params.CurrentHP.MaxValue = 1000;
            fighter.Params.CurrentHP.Value = 1000;
            fighter.Params.BaseAtk = 400;
            fighter.Params.BaseDef = 100;
            fighter.Params.AtkBuildUpCount = 0;
        }
    }

    private SkillCalculator Clash => battle.Hub.SkillCalc;

    /// <summary>
    /// The rows fix the order of the corrections: a reversal swaps the costs first, then each side
    /// adds its own status cut to a whole number, then 1 for a winning attribute, and the result is
    /// held between 1 and 9. So 2 reversed against 6 with a buff of 1 gives 6 + 1 = 7, while 9 + 2
    /// + 1 ends at 9 and 1 − 3 at 1. Guards and guard breaks decide the winner without regard to
    /// the costs.
    /// </summary>
    public static TheoryData<string, Side, Side?, int, int, char> Clashes => new()
    {
        // case, the player's card, the enemy's card: corrected costs and the winner (P, E, or - for a draw).
        { "3 against 3 is a draw", new(3), new(3), 3, 3, '-' },
        { "no counter wins at once", new(2), null, 2, 0, 'P' },
        { "a reversed 2 against 6 becomes 6 against 2 and wins", new(2, Codes: [534]), new(6), 6, 2, 'P' },
        { "an aiki reverses as well", new(6), new(2, Codes: [542]), 2, 6, 'E' },
        { "two reversals swap nothing", new(2, Codes: [534]), new(6, Codes: [534]), 2, 6, 'E' },
        { "the swap comes before the side's own cost buff", new(2, Status: 1, Codes: [534]), new(6), 7, 2, 'P' },
        { "9 with a +2 buff and the advantage stays 9", new(9, SkillAttributeType.Blue, 2), new(1, SkillAttributeType.Red, -3), 9, 1, 'P' },
        { "a cost buff of 1.5 counts 1", new(3, Status: 1.5f), new(3), 4, 3, 'P' },
        { "Blue beats Red", new(3, SkillAttributeType.Blue), new(3, SkillAttributeType.Red), 4, 3, 'P' },
        { "Red beats Green", new(3, SkillAttributeType.Green), new(3, SkillAttributeType.Red), 3, 4, 'E' },
        { "Green beats Blue", new(3, SkillAttributeType.Green), new(3, SkillAttributeType.Blue), 4, 3, 'P' },
        { "the same attribute gives nothing", new(3, SkillAttributeType.Blue), new(3, SkillAttributeType.Blue), 3, 3, '-' },
        { "no attribute gives nothing", new(3, SkillAttributeType.Blue), new(3), 3, 3, '-' },
        { "a guard draws whatever the costs", new(1, Codes: [535]), new(8), 1, 8, '-' },
        { "a guard break wins against the guard", new(5, Codes: [535]), new(2, Codes: [GuardBreak]), 5, 2, 'E' },
        { "the opening guard is looked at first", new(5, Codes: [535, GuardBreak]), new(2, Codes: [535, GuardBreak]), 5, 2, 'E' },
        { "cancelling turns a guard into a cost battle", new(4, Codes: [553]), new(2, Codes: [535]), 4, 2, 'P' },
        { "cancelling stops a reversal", new(6, Codes: [553]), new(2, Codes: [534]), 6, 2, 'P' },
        { "two cancelling cards cancel each other's guards", new(3, Codes: [553, 535]), new(4, Codes: [553, 535]), 3, 4, 'E' },
    };

    [Theory]
    [MemberData(nameof(Clashes))]
    public void A_clash_corrects_both_costs_and_decides_the_winner(string @case, Side player, Side? enemy, int playerCost, int enemyCost, char winner)
    {
        var (mine, theirs) = Fight(player, enemy);

        // A draw is read from neither side having won. The message carries the case name and the
        // actual values, as Assert.True alone would show neither.
        Assert.True((playerCost, enemyCost, winner) == (mine.BattleCost, theirs.BattleCost, mine.IsWin ? 'P' : theirs.IsWin ? 'E' : '-'),
            $"{@case}: {mine.BattleCost} {theirs.BattleCost} {mine.IsWin} {theirs.IsWin}");
    }

    [Fact]
    public void The_clash_display_shows_the_costs_texts_animations_and_advantage()
    {
        // The guard's cost is 5 − 2 = 3. The breaker's is 2 + 1 + 1 = 4: its buff of 1.5 counts 1,
        // and Blue over Red adds another 1 that shows in ResultCost but not in UpCost.
        var (guard, breaker) = Fight(new(5, SkillAttributeType.Red, -2, [535]), new(2, SkillAttributeType.Blue, 1.5f, [GuardBreak]));

        Assert.Equal((5, 0, -2, 3, ExtraEffect.TextType.Guard, ExtraEffect.AnimationType.Invalid, false, false),
            (guard.SkillBattleData.CurrentCost, guard.SkillBattleData.UpCost, guard.SkillBattleData.DownCost, guard.SkillBattleData.ResultCost,
                guard.SkillBattleData.ExtraEffectType, guard.SkillBattleData.ExtraAnimationType, guard.SkillBattleData.IsAdvantage, guard.SkillBattleData.IsCostBattle));
        // The last value differs from the check above: there it is IsCostBattle, here
        // IsSuccessGuardBreak.
        Assert.Equal((2, 1, 0, 4, ExtraEffect.TextType.GuardBreak, ExtraEffect.AnimationType.Success, true, true),
            (breaker.SkillBattleData.CurrentCost, breaker.SkillBattleData.UpCost, breaker.SkillBattleData.DownCost, breaker.SkillBattleData.ResultCost,
                breaker.SkillBattleData.ExtraEffectType, breaker.SkillBattleData.ExtraAnimationType, breaker.SkillBattleData.IsAdvantage, breaker.IsSuccessGuardBreak));
    }

    /// <summary>
    /// The winner's power is multiplied by its power-ups and by the cost-gap factor, then half the
    /// loser's power is taken off, and the loser's cut comes last. For the row ending at 104: 200 ×
    /// 0.9 = 180, less half of 100 is 130, less 20 % is 104. The buffed attack gives 100 × √(600 /
    /// 100) ≈ 244.949. With defence counted as 1 the power is 100 × √400 = 2000, and 2000 × 0.9 −
    /// 50 = 1750.
    /// </summary>
    public static TheoryData<string, Side, Side?, float, float> Damages => new()
    {
        // case, the player's card, the enemy's card, the winner's HP share: the loser's damage.
        { "no counter: the power itself", new(3, Codes: [102]), null, 1f, 200f },
        { "a buffed attack counts when the card wins", new(3, Status: 0, Codes: [102], AttackBuff: 50), null, 1f, 244.94899f },
        { "ten attack build-ups add a tenth", new(3, Codes: [102], BuildUps: 10), null, 1f, 220f },
        { "guard broken at 150: 1.5 times, the gap of −3 gives the factor 1", new(5, Codes: [535]), new(2, Codes: [102, GuardBreak]), 1f, 300f },
        { "low-HP power 150 at 20 % HP", new(3, Codes: [102, 641]), null, 0.2f, 300f },
        { "low and high power-ups multiply", new(3, Codes: [102, 641, 639]), null, 0.2f, 450f },
        { "the middle power-up waits for 50 %", new(3, Codes: [102, 640]), null, 0.6f, 200f },
        { "a cancelling loser blocks the power-ups; a gap of 2 gives 0.9", new(5, Codes: [102, 641]), new(3, Codes: [553]), 0.2f, 180f },
        { "a gap of 2 and the loser's power 100 at half, then its cut of 20 %", new(5, Codes: [102]), new(3, Codes: [103, 531]), 1f, 104f },
        { "a gap of 8 gives the factor 1", new(9, Codes: [102]), new(1, Codes: [103]), 1f, 150f },
        { "a card without damage deals none", new(3, Codes: [302]), null, 1f, 0f },
        { "a defender without defence counts as defence 1", new(3, Codes: [102]), new(1, Codes: [103], Defence: 0), 1f, 1750f },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void The_winning_card_deals_its_power_corrected_by_hp_guard_break_cost_gap_and_the_loser_s_card(string @case, Side player, Side? enemy, float share, float damage)
    {
        var (mine, theirs) = Fight(player, enemy, share);
        // The winner's side is passed first, whichever fighter it is. A draw would fall to the
        // enemy's branch, so the rows must have a winner.
        var (winner, loser, win, lose) = mine.IsWin ? (battle.Player, battle.Enemy, mine, theirs) : (battle.Enemy, battle.Player, theirs, mine);
        // Fight applies the share to the player alone, so the winner's HP is set here before the
        // damage depends on it.
        winner.Params.CurrentHP.Value = 1000 * share;

        // Floats are compared exactly, so a change in the order of the multiplications may fail a
        // row by its last digit.
        Assert.True(damage == Clash.CalcResultDamage(winner, loser, win, lose), $"{@case}: {Clash.CalcResultDamage(winner, loser, win, lose)}");
    }

    /// <summary>
    /// Mind multiplies the value by 1 + rate. A buff uses the rate of the fighter who receives it:
    /// 20 × 1.25 = 25. A debuff uses the rate of the receiver's opponent: −20 × 1.1 = −22. The two
    /// rates differ in each row, so using the wrong one shows.
    /// </summary>
    public static TheoryData<string, int, int, float, float, string, float> Effects => new()
    {
        // case, effect code and target, the player's and the enemy's mind rates: the kind changed on whom, and its new entry.
        { "a debuff of 20 with the opponent's rate 0.1", 402, Opponent, 0.1f, 0.5f, "enemy Atk", -22f },
        { "a buff of 20 with the target's own rate 0.25", 303, Self, 0.25f, 0.5f, "player Def", 25f },
        { "a buff of the opponent with its rate", 304, Opponent, 0.1f, 0.5f, "enemy Spd", 30f },
        { "a cost buff is not swayed by mind", 313, Self, 0.25f, 0.5f, "player SkillBattleCost", 20f },
        { "a stun lands as its negative", 452, Opponent, 0.1f, 0.5f, "enemy Stun", -20f },
    };

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_extra_effect_adds_a_status_entry_strengthened_by_mind_where_mind_counts(string @case, int code, int target, float playerRate, float enemyRate, string changed, float value)
    {
        battle.Player.Params.MindInfluenceRate = playerRate;
        battle.Enemy.Params.MindInfluenceRate = enemyRate;

        // The player is the user, so Self means the player and Opponent the enemy.
        Clash.GiveExtraSkillEffect(Card(3, SkillAttributeType.None, new Effect(code, target, 20)), battle.Player, battle.Enemy);

        // Entries of both fighters are collected, so an effect on the wrong side or an extra entry
        // fails as well.
        var entries = new[] { ("player", battle.Player), ("enemy", battle.Enemy) }
            .SelectMany(side => side.Item2.Params.Status.GetInterruptStatusDatas().Select(entry => $"{side.Item1} {entry.Type} {entry.Data.Value} {entry.Data.RemainderTurn}"));
        // The 3 is the number of turns left on the new entry.
        Assert.True(new[] { $"{changed} {value} 3" }.SequenceEqual(entries), $"{@case}: {string.Join(", ", entries)}");
    }

    [Fact]
    public void One_off_effects_heal_debuffs_vanish_buffs_reset_the_gauge_and_ask_for_a_rush_and_a_draw_gives_a_guard_its_own_effects()
    {
        // Each fighter starts with something to lose, and the player also has a buff of 10 on Def
        // that must survive the healing of debuffs.
        battle.Player.Params.Status.Atk.Add(-10, 2);
        battle.Player.Params.Status.Def.Add(10, 2);
        battle.Enemy.Params.Status.Spd.Add(10, 2);
        battle.Enemy.Params.SP.Value = 500;

        Clash.GiveExtraSkillEffect(Card(3, SkillAttributeType.None, new Effect(637, Self, 0), new Effect(654, Opponent, 0), new Effect(655, Opponent, 0),
            new Effect(638, Self, 0)), battle.Player, battle.Enemy);
        // The rate is set only now, so it affects just the second card: −5 × 1.2 = −6. That entry
        // lands on the enemy passed to the call, strengthened by the player's rate.
        battle.Player.Params.MindInfluenceRate = 0.2f;
        Clash.GiveBuffSkillEffect(Card(3, SkillAttributeType.None, new Effect(402, Opponent, 5)), battle.Enemy);

        Assert.Equal(["Def 10"], battle.Player.Params.Status.GetInterruptStatusDatas().Select(entry => $"{entry.Type} {entry.Data.Value}"));
        // The speed buff of 10 is gone, and only the entry from the second card remains.
        Assert.Equal(["Atk -6"], battle.Enemy.Params.Status.GetInterruptStatusDatas().Select(entry => $"{entry.Type} {entry.Data.Value}"));
        Assert.Equal(0f, battle.Enemy.Params.SP.Value);
        Assert.True(battle.Controller.Stack.IsInstantRush);
    }

    [Fact]
    public void Extra_effects_fire_by_the_first_effect_s_chance_drawing_only_between_0_and_100()
    {
        // Runs the chance check on a new card and returns the flag it leaves in the data.
        bool Fires(params Effect[] effects)
        {
            var data = new SkillCalcData { Skill = Card(3, SkillAttributeType.None, effects) };
            Clash.ApplyExtraEffectInvoked(data);
            return data.IsExtraEffectInvoked;
        }
        // Only draws made from here on are compared, whatever the setup asked for.
        random.Asked.Clear();

        // A chance of 100 fires and one of 0 fails without a draw, and the 100 on a second effect
        // does not help. Damage alone has no extra effect to fire. The fourth card draws 49 and
        // fires; the fifth passes over Damage to the chance of 50, draws 50 and fails.
        var fired = new[]
        {
            Fires(new Effect(302, Self, 10, 100)), Fires(new Effect(302, Self, 10, 0), new Effect(402, Opponent, 10, 100)),
            Fires(Damage), Fires(new Effect(402, Opponent, 10, 50)), Fires(Damage, new Effect(637, Self, 0, 50)),
        };

        Assert.Equal([true, false, false, true, false], fired);
        Assert.Equal([(0, 100), (0, 100)], random.Asked);
    }

    /// <summary>
    /// The charges add up to 25 + 15 = 40. Good gives half of that, Great 80 %, Excellent all of it
    /// and Miss nothing.
    /// </summary>
    [Theory]
    [InlineData(MarkerResult.Miss, 0f)]
    [InlineData(MarkerResult.Good, 20f)]
    [InlineData(MarkerResult.Great, 32f)]
    [InlineData(MarkerResult.Excellent, 40f)]
    public void A_defence_charge_gives_its_total_to_a_hit_s_receiver_by_the_grade(MarkerResult grade, float gauge)
    {
        battle.Enemy.Params.Status.SPDeffenseCharge.Add(25, 2);
        battle.Enemy.Params.Status.SPDeffenseCharge.Add(15, 1);

        Assert.Equal(gauge, Clash.CalcSPStepByBuff(battle.Enemy, grade));
    }

    public void Dispose() => battle.Dispose();

    /// <summary>The player's card against the enemy's, with their cost status, settled and powered as the skill phase does.</summary>
    private (SkillCalcData Player, SkillCalcData Enemy) Fight(Side player, Side? enemy, float share = 1f)
    {
        // HP and statuses are set before the calculator runs, as its results depend on them. The
        // costs are settled before the powers are computed.
        battle.Player.Params.CurrentHP.Value = 1000 * share;
        var mine = Prepare(battle.Player, player);
        // No counter is an empty SkillCalcData whose Skill is null, so the power step below has to
        // leave it out.
        var theirs = enemy is null ? new SkillCalcData() : Prepare(battle.Enemy, enemy);
        Clash.ApplySkillBattleData(battle.Player, battle.Enemy, mine, theirs);
        Clash.ApplySkillPower(battle.Player, battle.Enemy, mine);
        if (theirs.Skill is not null)
        {
            Clash.ApplySkillPower(battle.Enemy, battle.Player, theirs);
        }
        return (mine, theirs);
    }

    private static SkillCalcData Prepare(Fighter fighter, Side side)
    {
        // Zero means no entry at all, rather than an entry of 0.
        if (side.Status != 0)
        {
            fighter.Params.Status.SkillBattleCost.Add(side.Status, 2);
        }
        if (side.AttackBuff != 0)
        {
            fighter.Params.Status.Atk.Add(side.AttackBuff, 2);
        }
        // These replace the constructor's values, so a row that names neither gets 0 build-ups and
        // a defence of 100.
        fighter.Params.AtkBuildUpCount = side.BuildUps;
        fighter.Params.BaseDef = side.Defence;
        // Codes here are the table's shorthand. 102 is the full damage effect and 103 the same
        // effect code at 50, half its strength, while 531 carries 20 for its cut of 20 %. The
        // others carry 150, which is the factor of 1.5 in the guard break and low-HP rows.
        var effects = side.Codes.Select(code => code switch
        {
            102 => Damage,
            103 => new Effect(102, Self, 50),
            GuardBreak => new Effect(code, Self, 150),
            531 => new Effect(code, Self, 20),
            _ => new Effect(code, Self, 150),
        });
        return new SkillCalcData { Skill = Card(side.Cost, side.Attribute, [.. effects]) };
    }

    /// <summary>One side of a clash: its card's cost, attribute and effect codes, its cost status, attack buff, build-ups and defence.</summary>
    public sealed record Side(int Cost, SkillAttributeType Attribute = SkillAttributeType.None, float Status = 0, int[]? Codes = null, int AttackBuff = 0, int BuildUps = 0, int Defence = 100)
    {
        /// <summary>
        /// Replaces the nullable property the record would otherwise generate, so that a side
        /// without codes has an empty array and Prepare can go through it without a null check.
        /// </summary>
        public int[] Codes { get; } = Codes ?? [];
    }
}
