/*
 * Fires the signals of attacks, clashes, rushes and slip damage by hand and compares the damage
 * numbers that come up with exact Shown records. The effects rig logs a number only when it is
 * polled, so a signal is followed by Poll, or by Step or StepUntil, which poll after each frame.
 * PlayerAttack and PlayerRush begin the phases, and Blow builds the record expected for an
 * ordinary hit on the enemy. Several tests also check the battle record's MaxDamage, which follows
 * the numbers on the right, the enemy's side. The effects rig is declared after the battle and so
 * is disposed before it.
 */
using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Battle.UI;
using Common.Data;
using Data.Master;
using Engine;
using Game.Tests.Battle;
using Shown = Game.Tests.BattleScene.Effects.BattleEffectsRig.Shown;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The damage numbers of the battle's effect file: when each comes up, on which side, in which row and colours, and the highest damage kept.</summary>
public sealed class DamageNumberTests
{
    [Fact]
    public void A_players_three_steps_with_a_long_tap_in_the_second_show_at_the_hit_the_marker_close_and_the_hit_on_the_right_in_red()
    {
        using var battle = new BattleRig(prepare: _ => MarkerTables.Load(MarkerType.Tap, MarkerType.LongTap, MarkerType.Tap));
        using var effects = new BattleEffectsRig(battle);
        var attack = PlayerAttack(battle);
        var steps = attack.Steps;

        // Closing a plain tap's marker shows nothing by itself; its number waits for the hit,
        // which only comes as frames are stepped.
        steps[0].OnMarkerClose.Invoke(steps[0]);
        effects.Poll();
        Assert.Empty(effects.Log);
        effects.StepUntil(() => effects.Log.Count == 1);

        // For the long tap the tap adds no number, while the close brings one at once, with no
        // frame stepped in between.
        steps[1].OnMarkerTap.Invoke(steps[1]);
        effects.Poll();
        Assert.Single(effects.Log);
        steps[1].OnMarkerClose.Invoke(steps[1]);
        effects.Poll();
        Assert.Equal(2, effects.Log.Count);

        steps[2].OnMarkerClose.Invoke(steps[2]);
        effects.Poll();
        Assert.Equal(2, effects.Log.Count);
        effects.StepUntil(() => effects.Log.Count == 3);
        // Two more seconds at 60 frames a second, in which a late or repeated number would
        // lengthen the log.
        effects.Step(120);

        Assert.Equal([.. steps.Select(static step => Blow((int)step.HitDamage))], effects.Log);
        // Numbers below one are never shown, so this makes sure each step really had a number to
        // show.
        Assert.All(steps, static step => Assert.True(step.HitDamage >= 1f));
    }

    [Fact]
    public void An_attacks_finishing_blow_shows_the_damage_still_pending_that_it_stands_for()
    {
        using var battle = new BattleRig(prepare: _ => MarkerTables.Load(MarkerType.Tap, MarkerType.Tap));
        using var effects = new BattleEffectsRig(battle);
        var attack = PlayerAttack(battle);
        var steps = attack.Steps;
        steps[0].OnMarkerClose.Invoke(steps[0]);
        effects.StepUntil(() => effects.Log.Count == 1);
        // With 1 HP left the second step's blow is certain to finish the enemy, given that its
        // damage is at least one.
        battle.Enemy.Params.CurrentHP.Value = 1f;

        steps[1].OnMarkerClose.Invoke(steps[1]);
        effects.StepUntil(() => effects.Log.Count == 2, 600);

        // The first step's damage has already been shown, so the finishing blow stands for the
        // second step alone and not for the attack's sum.
        Assert.Equal(steps[1].StepDamage, attack.FinishDamage);
        Assert.Equal([Blow((int)steps[0].HitDamage), Blow((int)steps[1].StepDamage)], effects.Log);
        Assert.Equal(0f, battle.Enemy.Params.CurrentHP.Value);
    }

    [Theory]
    [InlineData(false, true, "Red")]
    [InlineData(true, false, "Blue")]
    public void A_slip_total_of_minus_12_7_shows_12_on_the_fighters_lower_row_with_the_slip_pop_up(bool player, bool right, string colour)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var fighter = player ? battle.Player : battle.Enemy;
        battle.Hub.Round.OnStartRound.Invoke();

        // Slip damage is stored as a negative amount. The number drops the sign and the fraction,
        // so -12.7 reads 12 and not 13.
        fighter.Params.Status.SlipDamage.Add(-12.7f, 3);
        fighter.Params.OnSlipDamaged.Invoke();
        effects.Poll();

        Assert.Equal([new Shown(12, right, false, colour, null, DamageValueEffect.SlipDamageAnimationName)], effects.Log);
    }

    /// <summary>
    /// The outline follows the winner's card only: in the second row the player wins with a card of
    /// no attribute, so there is no outline although the losing card is red.
    /// </summary>
    [Theory]
    [InlineData(SkillAttributeType.None, SkillAttributeType.Red, false, false, "Blue", "red")]
    [InlineData(SkillAttributeType.None, SkillAttributeType.Red, true, true, "Red", null)]
    [InlineData(SkillAttributeType.Blue, SkillAttributeType.None, true, true, "Red", "blue")]
    [InlineData(SkillAttributeType.Green, SkillAttributeType.Green, false, false, "Blue", "green")]
    public void A_won_clash_shows_its_damage_on_the_losers_side_outlined_in_the_winning_cards_attribute(
        SkillAttributeType mine, SkillAttributeType theirs, bool playerWins, bool right, string colour, string? outline)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        // The flag settles the clash, not the card numbers: 3 against 4 is played both as a win
        // and as a loss.
        var clash = new ScriptedClash(SkillCards.Card(3, mine), SkillCards.Card(4, theirs), playerWins);
        battle.Controller.BeginPhase(clash);

        clash.EndCutin(321.9f);
        effects.Poll();

        // Attribute arguments must be constants, so the rows name the outline and the Color is
        // built here. Any other value, null included, means no outline.
        Color? drawn = outline switch
        {
            "red" => new Color(1f, 0f, 0f, 1f),
            "blue" => new Color(0f, 0f, 1f, 1f),
            "green" => new Color(0f, 1f, 0f, 1f),
            _ => null,
        };
        Assert.Equal([new Shown(321, right, true, colour, drawn, DamageValueEffect.LightAnimationName)], effects.Log);
    }

    [Fact]
    public void A_drawn_clash_shows_no_number()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var clash = new ScriptedClash(SkillCards.Card(3), SkillCards.Card(3), playerWins: null);
        battle.Controller.BeginPhase(clash);

        // The damage passed is 100, well above the limit of one, so the missing number is due to
        // the draw and not to the amount.
        clash.EndCutin(100f);
        effects.Poll();

        Assert.Empty(effects.Log);
    }

    [Fact]
    public void A_rush_without_a_finish_shows_its_total_once_when_it_ends()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        // With three seconds left the taps do not enable the finish, which is asserted below; the
        // finished-rush test leaves only half a second.
        var rush = PlayerRush(battle, secondsLeft: 3f);

        for (var tap = 0; tap < 3; tap++)
        {
            rush.Tap();
            effects.Step();
        }
        Assert.Empty(effects.Log);
        rush.OnEndRush.Invoke();
        // Ten frames instead of one, so that a total shown a second time would also reach the log.
        effects.Step(10);

        Assert.False(rush.IsFinishEnabled);
        Assert.Equal([Blow((int)rush.TotalDamage)], effects.Log);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_finished_rush_shows_its_total_at_the_finishing_blow_then_the_down_throws_or_the_walls_damage(bool intoTheWall)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var rush = PlayerRush(battle, secondsLeft: 0.5f);
        rush.Tap();
        rush.Tap();
        Assert.True(rush.IsFinishEnabled);
        // Read before the finishing blow, so damage dealt later cannot change the expected value.
        var total = (int)rush.TotalDamage;

        rush.OnHitFinishAttack.Invoke(new MotionMaster());
        effects.Poll();
        if (intoTheWall)
        {
            rush.OnHitWallAction(battle.Enemy);
        }
        else
        {
            rush.OnDownThrowMotion.Invoke(MotionType.Throw);
        }
        effects.Poll();
        // The total was already shown at the finishing blow, so here the rush's end must add no
        // third number.
        rush.OnEndRush.Invoke();
        effects.Step(10);

        var second = intoTheWall ? rush.WallHitDamage : rush.FinishDamage;
        Assert.Equal([Blow(total), Blow((int)second)], effects.Log);
        // The record keeps the largest single number, not the sum: a total of 50 followed by 20
        // would leave 50, not 70.
        Assert.Equal(Math.Max(total, (int)second), battle.Env.Record.MaxDamage);
    }

    [Fact]
    public void A_seeded_battles_highest_damage_is_its_largest_number_on_the_right_slip_and_walls_included()
    {
        // The fixed seed makes the battle run the same way each time, while the auto tapper plays
        // its markers and rushes.
        using var battle = new BattleRig(rounds: 2, random: new Random(5), prepare: _ => MarkerTables.Load(MarkerType.Tap, MarkerType.Tap, MarkerType.Tap));
        using var effects = new BattleEffectsRig(battle);
        using var tapper = new BattleHarness.AutoTapper(battle.Markers, battle.Rush);
        battle.Hub.Start();
        // The limit is 18,000 frames, five minutes at 60 frames a second, for six numbers to come
        // up on the enemy's side.
        effects.StepUntil(() => effects.Log.Count(static shown => shown.IsRight) >= 6, 60 * 60 * 5);
        var hits = effects.Log.Where(static shown => shown.IsRight).Max(static shown => shown.Value);
        Assert.Equal(hits, battle.Env.Record.MaxDamage);

        // The player's slip is the larger of the two but stands on the left, so it must not count.
        // If hits were 200, it would show 700, the enemy's slip would show 240, and the record
        // would end at 240.
        battle.Player.Params.Status.SlipDamage.Add(-(hits + 500.5f), 3);
        battle.Player.Params.OnSlipDamaged.Invoke();
        battle.Enemy.Params.Status.SlipDamage.Add(-(hits + 40.9f), 3);
        battle.Enemy.Params.OnSlipDamaged.Invoke();
        effects.Poll();

        Assert.Contains(new Shown(hits + 500, false, false, "Blue", null, DamageValueEffect.SlipDamageAnimationName), effects.Log);
        Assert.Equal(hits + 40, battle.Env.Record.MaxDamage);
        Assert.Equal(effects.Log.Where(static shown => shown.IsRight).Max(static shown => shown.Value), battle.Env.Record.MaxDamage);
    }

    [Fact]
    public void A_resumed_battle_announcing_its_round_twice_shows_each_enemy_slip_number_once()
    {
        using var battle = new BattleRig(rounds: 2);
        using var effects = new BattleEffectsRig(battle);
        battle.Hub.Round.SetRound(1);
        battle.Hub.Start();

        battle.Enemy.Params.Status.SlipDamage.Add(-30f, 3);
        battle.Enemy.Params.OnSlipDamaged.Invoke();
        effects.Poll();

        Assert.Equal([new Shown(30, true, false, "Red", null, DamageValueEffect.SlipDamageAnimationName)], effects.Log);
        Assert.Single(effects.ShownNumbers());
    }

    [Fact]
    public void Numbers_below_one_show_nothing_and_a_new_number_takes_the_place_of_the_one_showing_at_its_side_and_row()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var enemy = new DamageValueEffectParams { IsRight = true, IsUpper = true };
        var player = new DamageValueEffectParams { IsRight = false, IsUpper = true };
        var slip = new DamageValueEffectParams { IsRight = true, IsUpper = false, Type = DamageValueType.SlipDamage };
        player.Value = 40;
        effects.Numbers.PlayDamageValueEffect(player, NumberUI.OutlineColorType.None);
        slip.Value = 7;
        effects.Numbers.PlayDamageValueEffect(slip, NumberUI.OutlineColorType.None);

        // 0 and -3 show nothing, then each value from 11 to 15 replaces the one before it. The 7
        // on the lower row and the 40 on the other side stay, as they hold places of their own.
        foreach (var value in new[] { 0, -3, 11, 12, 13, 14, 15 })
        {
            enemy.Value = value;
            effects.Numbers.PlayDamageValueEffect(enemy, NumberUI.OutlineColorType.None);
        }

        Assert.Equal([7, 15, 40], effects.ShownNumbers().Select(static shown => shown.Value).Order());
        // 15 and not 40, because the 40 was damage to the player.
        Assert.Equal(15, battle.Env.Record.MaxDamage);
        // The replaced numbers went back to the pool: the next blows still find numbers to show.
        enemy.Value = 16;
        effects.Numbers.PlayDamageValueEffect(enemy, NumberUI.OutlineColorType.None);
        Assert.Equal([7, 16, 40], effects.ShownNumbers().Select(static shown => shown.Value).Order());
    }

    /// <summary>The player's attack begun, every step's marker graded Excellent before it closes.</summary>
    private static HeldAttack PlayerAttack(BattleRig battle)
    {
        // The turn is set before the phase begins, so that the attack starts as the player's.
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        attack.Steps.ForEach(static step => step.Marker.Result = MarkerResult.Excellent);
        return attack;
    }

    /// <summary>
    /// Right side, upper row, red digits, no outline and the light pop-up. Records compare by
    /// value, so a difference in any of these fails the test.
    /// </summary>
    private static Shown Blow(int value) => new(value, true, true, "Red", null, DamageValueEffect.LightAnimationName);

    /// <summary>The player's rush begun with its window ending after the seconds given.</summary>
    private static HeldRush PlayerRush(BattleRig battle, float secondsLeft)
    {
        battle.Controller.SetInterruptStartTurn(true);
        var rush = new HeldRush();
        battle.Controller.BeginPhase(rush);
        // Moves the start back so that start plus length falls secondsLeft from now. At time 100
        // with a window of 10 and 3 seconds left, the start becomes 93 and the window ends at 103.
        rush.Data.StartTime = Time.CurrentTime - rush.Data.Time + secondsLeft;
        // Raised only after the start time is moved, so listeners find the shortened window.
        rush.OnStartRush.Invoke();
        return rush;
    }
}
