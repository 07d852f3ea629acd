/*
 * Runs the attack and rush phases on a battle rig frame by frame and checks damage, gauge, motions
 * and timing. A test picks the attacker with SetInterruptStartTurn, begins a phase, and then
 * either steps until the phase is over or drives single steps by hand through HeldAttack. Markers
 * come from MarkerTables, and the rush tests that land a finishing throw use RigWithWalls.
 * Listeners are added after BeginPhase and before the frames that should raise them.
 */
using Battle.Data;
using Battle.Marker;
using Battle.Phases;
using Engine;

namespace Game.Tests.Battle;

/// <summary>The attack, its steps and the rush with the marker and rush managers but no presentation.</summary>
public sealed class CombatPhaseTests : IDisposable
{
    private BattleRig? rig;

    [Fact]
    public void A_stunned_attacker_misses_every_step_stands_dizzy_for_two_seconds_and_each_miss_feeds_the_receiver_more()
    {
        var battle = Rig();
        battle.Player.Params.Status.Stun.Add(1f, 2);
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new AttackPhase();
        // Taken before the phase begins, so the measured two seconds cover all of it.
        var began = Time.CurrentTime;
        battle.Controller.BeginPhase(attack);
        var standing = battle.Player.Motion!.BaseMotion;

        battle.StepUntil(() => battle.Controller.CurrentPhase != attack);

        Assert.Equal("Dizzy", standing);
        Assert.Equal(2f, Time.CurrentTime - began, 2);
        Assert.Equal(4, battle.Player.Params.MarkerMissCount);
        // The player's step of 6 times 1, 2, 3 and 4 misses, on the enemy's 300.
        Assert.Equal(360f, battle.Enemy.Params.SP.Value);
        Assert.False(attack.GetStackData().IsSuccess);
        // The failed attack has ended the player's turn, and the enemy attacks next.
        Assert.False(battle.Controller.IsByPlayer);
    }

    [Fact]
    public void A_missed_last_step_still_ends_in_the_finisher_when_the_pending_damage_kills()
    {
        var battle = Rig();
        // Low enough for the three hits before the miss to kill, which is the condition for the
        // finisher.
        battle.Enemy.Params.CurrentHP.Value = 50f;
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        var finished = 0;
        attack.OnHitRoundFinish.AddListener(() => finished++);

        foreach (var step in attack.Steps)
        {
            // Results are written by hand and each marker is closed at once: indexes 0 to 2 hit,
            // index 3 misses.
            step.Marker.Result = step.Index < 3 ? MarkerResult.Excellent : MarkerResult.Miss;
            attack.OnCloseMarkerAction(step);
        }
        battle.StepUntil(() => finished > 0);

        Assert.Equal(0f, battle.Enemy.Params.CurrentHP.Value);
        Assert.Equal(1, finished);
        // The finisher does not turn the attack into a success; the missed step still counts.
        Assert.False(attack.IsSuccess());
    }

    [Fact]
    public void A_step_of_one_motion_holds_nothing_back_and_its_hit_is_the_whole_step()
    {
        var battle = Rig();
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        var step = attack.Steps[0];
        battle.Step();
        // Counted after one frame, so motions from the start of the phase are not mistaken for the
        // step's.
        var played = battle.Played(battle.Player).Count;

        step.SetDamage(30f);
        // The only motion is also the last one, so nothing is left to play here and the hit
        // carries the full 30.
        step.PlayAttackWithoutLastMotion(ReceiveWeight.Light);

        Assert.Equal((30f, 30f), (step.HitDamage, step.StepDamage));
        battle.Step();
        Assert.Equal(played, battle.Played(battle.Player).Count);
    }

    [Theory]
    [InlineData(ReceiveWeight.DownResist, "Attack_100102", 33)]
    [InlineData(ReceiveWeight.Light, "Attack_100151", 14)]
    public void A_successful_last_blow_of_an_attacker_with_throws_is_a_throw_whose_blow_counts_when_it_ends(ReceiveWeight weight, string played, int hitAfter)
    {
        var battle = Rig();
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        var step = attack.Steps[0];
        var before = battle.Played(battle.Player).Count;
        // Starts at -1 because 0 would already be a valid frame count and would end the wait at
        // once.
        var landed = -1;
        var began = Time.FrameCount;
        step.OnHitLastMotionAttack.AddListener(() => landed = Time.FrameCount - began);

        step.PlayAttackLastMotionOnly(weight);
        battle.StepUntil(() => landed >= 0, limit: 120);

        // The placeholder blow lasts 0.55 s, so the throw ends at frame 33; an ordinary blow lands at its hit, 0.22 s in.
        Assert.Equal(played, battle.Played(battle.Player)[before]);
        Assert.Equal(hitAfter, landed);
    }

    [Fact]
    public void A_rush_without_taps_deals_nothing_and_ends_without_a_finishing_blow()
    {
        var battle = Rig();
        battle.Controller.SetInterruptStartTurn(true);
        var rush = new RushPhase();
        var began = Time.CurrentTime;
        battle.Controller.BeginPhase(rush);

        battle.StepUntil(() => battle.Controller.CurrentPhase != rush);

        Assert.Equal((0f, 900f, false), (rush.TotalDamage, battle.Enemy.Params.CurrentHP.Value, rush.IsFinishEnabled));
        // Without taps the phase still runs its full time.
        Assert.True(Time.CurrentTime - began >= rush.Data.Time);
    }

    [Fact]
    public void A_tapped_rush_earns_its_finishing_throw_whose_landing_sets_HP_from_its_start_less_everything_dealt()
    {
        var battle = RigWithWalls();
        battle.Controller.SetInterruptStartTurn(true);
        var rush = new RushPhase();
        var throws = 0;
        battle.Controller.BeginPhase(rush);
        rush.OnStartThrowMotion.AddListener(_ => throws++);
        // Taps for the player while the frames run, and stops when the test method ends.
        using var tapper = new AutoTapper(battle.Markers, battle.Rush);

        battle.StepUntil(() => battle.Controller.CurrentPhase != rush);

        Assert.True(rush.IsFinishEnabled);
        Assert.Equal(1, throws);
        Assert.True(rush.Data.TapCount > 30);
        // The landing sets HP from the rush's start less the taps and the finish; the fall that follows takes the finish once more.
        Assert.Equal(Math.Max(900f - rush.TotalDamage - rush.FinishDamage, 0f), battle.Enemy.Params.CurrentHP.Value, 2);
        Assert.Equal(rush.FinishDamage, rush.TotalDamage - TapDamage(battle, rush), 2);
    }

    [Fact]
    public void The_enemy_s_rush_leaves_the_player_s_HP_alone_until_its_finishing_blow_lands()
    {
        var battle = RigWithWalls();
        // False makes the enemy the attacker.
        battle.Controller.SetInterruptStartTurn(false);
        var rush = new RushPhase();
        var hpAtStart = new List<float>();
        battle.Controller.BeginPhase(rush);
        rush.OnStartRush.AddListener(() => hpAtStart.Add(battle.Player.Params.CurrentHP.Value));
        var before = battle.Player.Params.CurrentHP.Value;
        // Half a second into the rush, before the finishing blow, the player's HP must still be
        // untouched.
        battle.Step(30);
        var during = battle.Player.Params.CurrentHP.Value;

        battle.StepUntil(() => battle.Controller.CurrentPhase != rush);

        Assert.Equal(before, during);
        // The bounds equal the RushTapCountMin and RushTapCountMax that CardTables gives its AIs.
        Assert.InRange(rush.Data.TapCount, 3, 5);
        // The enemy's finish is a throw too: its fall takes the finish once more after the landing.
        Assert.Equal(before - rush.TotalDamage - rush.FinishDamage, battle.Player.Params.CurrentHP.Value, 2);
        Assert.Equal(rush.FinishDamage, rush.TotalDamage - battle.Hub.Calc.CalcEnemyRushDamage(rush, rush.Data.TapCount), 2);
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// What the taps alone are worth, recomputed from the final count; the rest of TotalDamage is
    /// the finish.
    /// </summary>
    private static float TapDamage(BattleRig battle, RushPhase rush) => battle.Hub.Calc.CalcEnemyRushDamage(rush, rush.Data.TapCount);

    /// <summary>
    /// Four tap markers give the attack its four steps, indexes 0 to 3. The field keeps the rig so
    /// that Dispose can release it.
    /// </summary>
    private BattleRig Rig() => rig = new BattleRig(prepare: _ => MarkerTables.Load(MarkerType.Tap, MarkerType.Tap, MarkerType.Tap, MarkerType.Tap));

    /// <summary>A rig whose stage runs its walls, as from a round's start, so a super blow reaches one.</summary>
    private BattleRig RigWithWalls()
    {
        var battle = Rig();
        battle.Hub.PositionManager.ReadyRound();
        return battle;
    }
}
