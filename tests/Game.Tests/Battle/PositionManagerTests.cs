/*
 * Checks where the two fighters stand along the X axis as PositionManager and the phases move
 * them: walking in, being pushed apart, meeting a wall, and being set in place by a phase. A test
 * builds a battle with Rig, usually sets both positions with Place, then starts a phase, raises an
 * event or steps frames, and reads the result through X. Phases begin before their events are
 * raised. The rig is kept in a field so that Dispose can release it after the test.
 */
using System.Numerics;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Common;
using Data.Master;

namespace Game.Tests.Battle;

public sealed class PositionManagerTests : IDisposable
{
    /// <summary>The stage's half-width in these tests: the walls stand at −7 and 7.</summary>
    private const float R = 7f;

    private BattleRig? rig;

    [Theory]
    [InlineData(4f, "MoveForward_Short", 4f)]
    [InlineData(4.01f, "MoveForward_Dash", 4.01f)]
    public void An_attacker_steps_at_4_up_to_a_gap_of_4_and_dashes_at_the_gap_beyond_it(float gap, string motion, float speed)
    {
        var battle = Rig();
        Place(battle, -gap / 2f, gap / 2f);
        battle.Step();
        var walk = battle.Hub.PositionManager.MoveForwardAndWait(battle.Player, isRangeNear: true);

        walk.MoveNext();

        Assert.Equal(motion, battle.Player.Motion!.BaseMotion);
        // One MoveNext is one frame of 1/60 second: at a gap of 4 and speed 4 the player goes from
        // −2 to about −1.9333.
        Assert.Equal(-gap / 2f + speed / 60f, X(battle.Player), 4);
    }

    [Theory]
    [InlineData(1f, "Wait", true)]
    [InlineData(3f, "MoveForward_Short", false)]
    public void A_walk_within_range_touches_nothing_and_one_stopped_by_a_card_keeps_stepping(float gap, string idle, bool reached)
    {
        var battle = Rig();
        Place(battle, -gap / 2f, gap / 2f);
        // A known motion is set first, so the gap of 1 can show that the walk left it alone.
        battle.Player.Motion!.SetBaseMotion("Wait");
        battle.Step();
        var walk = battle.Hub.PositionManager.MoveForwardAndWait(battle.Player, isRangeNear: true);

        walk.MoveNext();
        // The card is requested between two frames of the walk. The second MoveNext returns false
        // in both cases: at a gap of 1 the range is already reached, at 3 the request ends the
        // walk.
        battle.Hub.Skill.Request(new CardData(101, 1, 0));
        var going = walk.MoveNext();

        Assert.False(going);
        Assert.Equal(idle, battle.Player.Motion.BaseMotion);
        // The comparison is exact on purpose: an untouched position is still the very float that
        // Place wrote.
        Assert.Equal(reached, X(battle.Player) == -gap / 2f);
    }

    [Fact]
    public void Outside_a_throw_a_gap_of_0_8_is_1_2_one_frame_later_each_fighter_moving_0_2_outwards()
    {
        var battle = Rig();
        Place(battle, -0.4f, 0.4f);
        battle.Hub.PositionManager.ReadyRound();

        battle.Step();

        Assert.Equal((-0.6f, 0.6f), (X(battle.Player), X(battle.Enemy)), new Tolerance(1e-4f));
    }

    /// <summary>
    /// The cases mirror each other: the gap is 1.5 and the player stays on the left whoever loses;
    /// only the side of the stage changes.
    /// </summary>
    [Theory]
    [InlineData(true, 3.5f, 5f)]
    [InlineData(false, -5f, -3.5f)]
    public void A_super_blow_spreads_the_two_far_from_the_losers_wall(bool playerLoses, float playerX, float enemyX)
    {
        var battle = Rig();
        var rush = new RushPhase();
        battle.Controller.BeginPhase(rush);

        rush.OnStartBlown.Invoke(playerLoses ? battle.Player : battle.Enemy);

        Assert.Equal((playerX, enemyX), (X(battle.Player), X(battle.Enemy)), new Tolerance(1e-4f));
    }

    /// <summary>
    /// At 1 from the wall, −6 becomes −5.5; at 2 from it, −5 is already far enough out and stays.
    /// </summary>
    [Theory]
    [InlineData(true, -R + 1f, -R + 1.5f)]
    [InlineData(true, -R + 2f, -R + 2f)]
    [InlineData(false, -R + 1f, -R + 1.5f)]
    public void A_continue_or_an_end_steps_a_player_against_the_left_wall_out_to_1_5_without_holding_the_effect(bool isContinue, float playerX, float expected)
    {
        var battle = Rig();
        Place(battle, playerX, 0f);
        Phase phase = isContinue ? new ContinuePhase() : new EndPhase(isWin: true);
        // NaN marks that the effect has not run yet, since no real position equals it.
        var seen = float.NaN;
        battle.Controller.BeginPhase(phase);
        var effect = phase is ContinuePhase continued ? continued.LoseEffectTask : ((EndPhase)phase).WinEffectTask;
        // The position is read inside the effect, so the step away from the wall must be done by
        // the time this action runs.
        effect.AddAction(token =>
        {
            seen = X(battle.Player);
            token.Dispose();
        });

        battle.StepUntil(() => !float.IsNaN(seen), limit: 600);

        Assert.Equal(expected, seen, 4);
        Assert.Equal(0f, X(battle.Enemy));
    }

    [Fact]
    public void A_finishing_move_stands_the_enemy_0_8_from_a_player_kept_off_the_wall_and_puts_it_back_after()
    {
        var battle = Rig();
        // The player starts at 6.5 with the enemy on the wall at 7. There is no room to move the
        // enemy outwards, so the player gives way to 6.2.
        Place(battle, R - 0.5f, R);
        var positions = battle.Hub.PositionManager;

        positions.OnStartFinishAction();
        battle.Step();
        var during = (X(battle.Player), X(battle.Enemy));
        positions.OnEndFinishAction();
        battle.Step();

        Assert.Equal((R - 0.8f, R), during, new Tolerance(1e-4f));
        Assert.Equal(R, X(battle.Enemy), 4);
    }

    [Fact]
    public void A_boss_battle_begins_6_5_apart_and_stands_the_two_1_5_apart_when_its_interface_fades_in()
    {
        var battle = Rig(StageType.Boss);
        // These positions match neither expected pair, so a phase that moved nobody would fail
        // both checks.
        Place(battle, -1f, 1f);
        var start = new BossStartPhase();
        (float, float)? faded = null;

        battle.Controller.BeginPhase(start);
        var begun = (X(battle.Player), X(battle.Enemy));
        start.OnStartUIFadeIn.AddListener(() => faded = (X(battle.Player), X(battle.Enemy)));
        battle.StepUntil(() => faded is not null);

        Assert.Equal((-3.25f, 3.25f), begun);
        Assert.Equal((-0.75f, 0.75f), faded);
    }

    [Fact]
    public void During_a_throw_the_enemy_stands_against_the_player_unpushed_and_each_is_held_inside_both_walls()
    {
        var battle = Rig();
        // True gives the rush to the player, which makes the enemy the one seized.
        battle.Controller.SetInterruptStartTurn(true);
        Place(battle, 1f, 2f);
        var rush = new RushPhase();
        battle.Controller.BeginPhase(rush);
        battle.Hub.PositionManager.ReadyRound();

        rush.OnStartThrowMotion.Invoke(MotionType.Throw);
        battle.Step();
        var seized = (X(battle.Player), X(battle.Enemy));
        // Both are put one unit outside opposite walls, so the next step has to bring 8 back to 7
        // and −8 back to −7.
        Place(battle, R + 1f, -R - 1f);
        battle.Step();

        // The gap of 0.7 is smaller than the 0.8 that is pushed apart outside a throw, so it also
        // shows that the push is off.
        Assert.Equal((1f, 1.7f), seized, new Tolerance(1e-4f));
        Assert.Equal((R, -R), (X(battle.Player), X(battle.Enemy)));
    }

    public void Dispose() => rig?.Dispose();

    private static float X(Fighter fighter) => fighter.Spine!.Transform.Position.X;

    /// <summary>
    /// Writes the transforms directly, so a position may lie outside the walls until the next step.
    /// The enemy's object is switched on as well.
    /// </summary>
    private static void Place(BattleRig battle, float playerX, float enemyX)
    {
        battle.Enemy.Spine!.GameObject.SetActive(true);
        battle.Player.Spine!.Transform.Position = new Vector3(playerX, 0f, 0f);
        battle.Enemy.Spine!.Transform.Position = new Vector3(enemyX, 0f, 0f);
    }

    /// <summary>
    /// Call this once per test: a second call would replace the stored rig and leave the first
    /// undisposed.
    /// </summary>
    private BattleRig Rig(StageType stage = StageType.Normal) => rig = new BattleRig(stage, prepare: env =>
        env.Stage.BackgroundMaster = new StageBackgroundMaster { StageSize = R });

    /// <summary>Compares pairs of floats within a tolerance.</summary>
    private sealed class Tolerance(float epsilon) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) x, (float, float) y) =>
            Math.Abs(x.Item1 - y.Item1) <= epsilon && Math.Abs(x.Item2 - y.Item2) <= epsilon;

        /// <summary>
        /// Pairs within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode((float, float) obj) => 0;
    }
}
