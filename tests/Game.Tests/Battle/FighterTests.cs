/*
 * Runs fighters inside a BattleRig and checks what they do frame by frame. The rig supplies a
 * player and enemies that are already initialised, and Step advances the battle by frames of 1/60
 * second, so 60 steps make a second. Tests begin phases through the controller or raise phase
 * events themselves, then read the skeleton's position, the motion or the gauge. The rig is kept
 * in a field so that Dispose can take the battle down.
 */
using System.Numerics;
using Battle.Controllers;
using Battle.Phases;
using Battle.Stage;
using Common;
using Engine;
using Engine.Skeletons;

namespace Game.Tests.Battle;

/// <summary>A fighter on a headless stage: skeleton, gauge, steps, facing, charge and turn ends.</summary>
public sealed class FighterTests : IDisposable
{
    /// <summary>
    /// Applies only where a test puts the skeletons under a scaled layer. The other tests read
    /// positions at full size, where the hit point reaches 1.8225 rather than about 1.276.
    /// </summary>
    private const float BattleDrawingScale = 0.7f;

    private BattleRig? rig;

    private BattleRig Rig(StageType stage = StageType.Normal, int rounds = 1) => rig = new BattleRig(stage, rounds);

    [Fact]
    public void Initialising_loads_the_skeleton_in_its_colours_sets_the_gauge_and_finds_the_bones()
    {
        var battle = Rig();
        var player = battle.Player;
        var skeleton = player.Spine!;

        Assert.Equal("Fighter_Chara1001", skeleton.GameObject.Name);
        Assert.Equal(0.0075f, skeleton.Scale, 6);
        Assert.NotNull(skeleton.GetComponent<SkeletonRootMotion>());
        Assert.Equal((800f, 300f), (player.Params.SP.MaxValue, player.Params.SP.Value));
        Assert.Equal((0.3f, 0.3f), (player.Params.CommonAutoSkillGaugeRemainderHP, player.Params.CommonDamageSkillGaugeRemainderHP));
        Assert.True(player.AutoChargeEnabled);
        // The placeholder's hit point stands 243 units before and 182 above the root, its waist 126 above; the player
        // faces right, drawn mirrored; times the scale 0.0075 (the battle's layer draws it at 0.7 of that).
        AssertNear(new Vector3(1.8225f, 1.365f, 0f), player.GetHitEffectPosition());
        AssertNear(new Vector3(0f, 0.945f, 0f), player.GetBodyPosition());
        Assert.Equal("いくぞ", Assert.Single(player.SkillWordList).WordsFirst);
        Assert.Contains("BattleCharacter/Chara1002/Chara1002_SkeletonData.asset", battle.Assets.Asked);
    }

    [Theory]
    [InlineData(1.5f)]
    [InlineData(2f)]
    public void Facing_each_other_at_fighting_range_each_fighter_s_blow_lands_on_the_other_s_body(float range)
    {
        var battle = Rig();
        // The battle draws the figures on a layer scaled to 0.07 of the art's ten-times size.
        var layer = new GameObject("SpineStageLayer").Transform;
        layer.LocalScale = new Vector3(BattleDrawingScale);
        // With worldPositionStays false the figure takes on the layer's scale; keeping its world
        // placement would cancel the 0.7 this test is about.
        battle.Player.Spine!.Transform.SetParent(layer, worldPositionStays: false);
        battle.Enemy.Spine!.Transform.SetParent(layer, worldPositionStays: false);
        battle.Player.Spine!.Transform.Position = new Vector3(-range / 2f, 0f, 0f);
        battle.Enemy.Spine!.Transform.Position = new Vector3(range / 2f, 0f, 0f);
        // An update of zero seconds poses the bones at the new places without letting any motion
        // advance.
        battle.Player.Spine.Update(0f);
        battle.Enemy.Spine!.Update(0f);

        // A body is about 0.6 wide: the hit point lies on the one struck, never on the one striking.
        Assert.InRange(battle.Player.GetHitEffectPosition().X, (range / 2f) - 0.8f, (range / 2f) + 0.1f);
        // At range 2 the enemy stands at 1 and reaches 1.8225 × 0.7 ≈ 1.276 to the left, so its
        // hit point is near −0.276, inside the window from −1.1 to −0.2.
        Assert.InRange(battle.Enemy.GetHitEffectPosition().X, (-range / 2f) - 0.1f, (-range / 2f) + 0.8f);
        Assert.True(battle.Player.IsFacingRight && !battle.Enemy.IsFacingRight);
    }

    [Theory]
    [InlineData(StageType.Normal, 3)]
    [InlineData(StageType.Boss, 1)]
    public void Later_rounds_of_a_boss_stage_share_the_first_enemys_skeleton(StageType stage, int enemySkeletons)
    {
        var battle = Rig(stage, rounds: 3);

        // Distinct compares the skeleton objects, so three rounds count as one only if they hold
        // the very same instance.
        var skeletons = battle.Env.RoundData.Select(round => round.Enemy.Spine).Distinct().ToList();

        Assert.Equal(enemySkeletons, skeletons.Count);
        Assert.NotSame(battle.Player.Spine, skeletons[0]);
    }

    [Fact]
    public void A_skeleton_without_a_bone_leaves_it_empty_and_its_position_query_fails()
    {
        var battle = Rig();
        using var fighter = new Fighter();
        // The order matters: the fill decides the asset path, the bare skeleton is then stored
        // under that path, and Initialize loads it from there.
        fighter.SetEnemyParams(FighterTables.Enemy with { CostumeID = 10011 }, battle.Env);
        battle.Assets.Loaded[fighter.SpineAssetPath] = new SkeletonData("bare", [new BoneData(0, "root", null)], [], [new Skin(SkeletonData.DefaultSkinName)], [], []);

        fighter.Initialize(battle.Hub);

        Assert.Null(fighter.FocusBone);
        // The missing bone is tolerated while initialising and only becomes an error when
        // something asks for its position.
        Assert.Throws<InvalidOperationException>(() => fighter.GetFocusPosition());
    }

    [Theory]
    [InlineData(10f, -5f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(10f, 9.5f, false)]
    [InlineData(0f, 0f, true)]
    [InlineData(0f, -3f, true)]
    public void A_hit_would_put_the_fighter_down_when_it_leaves_no_HP(float hp, float damage, bool died)
    {
        var battle = Rig();
        battle.Player.Params.CurrentHP.Value = hp;

        // Damage of 9.5 against 10 HP leaves 0.5, so the fighter stands. One already at 0 counts
        // as down whatever the damage, even −3, which by subtraction alone would leave 3.
        Assert.Equal(died, battle.Player.IsDied(damage));
    }

    [Theory]
    [InlineData(true, "Left")]
    [InlineData(false, "Right")]
    public void Facing_right_mirrors_the_figure_and_wears_the_left_skin(bool isRight, string skin)
    {
        var battle = Rig();
        var skeleton = battle.Player.Spine!.Skeleton!;

        battle.Player.SetDirection(isRight);

        // The three go together: facing right needs the mirrored figure, and mirroring swaps its
        // sides, so it wears the skin named Left.
        Assert.Equal((skin, isRight, isRight), (skeleton.Skin?.Name, skeleton.IsMirrored, battle.Player.IsFacingRight));
    }

    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, -0.5f)]
    public void A_short_step_at_a_slower_speed_takes_one_second_towards_the_facing_side(bool facingRight, float moved)
    {
        var battle = Rig();
        var skeleton = battle.Player.Spine!;
        battle.Player.SetDirection(facingRight);

        battle.Player.MoveForward(0.5f, 0.2f);
        Assert.Equal("MoveForward_Short", battle.Player.Motion!.BaseMotion);
        // The step lasts exactly 60 frames: after 59 it is still running, and the next one ends it
        // and returns the fighter to waiting.
        battle.Step(59);
        Assert.Equal("MoveForward_Short", battle.Player.Motion.BaseMotion);
        battle.Step();

        Assert.Equal(moved, skeleton.Transform.Position.X, 4);
        Assert.Equal("Wait", battle.Player.Motion.BaseMotion);
        // A step of zero length must leave the fighter where it is, whatever the speed.
        battle.Player.MoveForward(0f, 3f);
        battle.Step(10);
        Assert.Equal(moved, skeleton.Transform.Position.X, 4);
    }

    [Fact]
    public void The_end_of_a_phase_cuts_a_step_short_and_the_fighter_waits()
    {
        var battle = Rig();
        var skeleton = battle.Player.Spine!;
        var held = new HeldAttack();
        // The phase has to be running before the step begins, since its end is what cuts the step
        // short.
        battle.Controller.BeginPhase(held);

        battle.Player.MoveForward(3f, 1f);
        held.Release();
        battle.Step();

        Assert.Equal("Wait", battle.Player.Motion!.BaseMotion);
        // Allows about one frame of travel, far from the 3 units asked for.
        Assert.InRange(skeleton.Transform.Position.X, 0.01f, 0.06f);
    }

    [Fact]
    public void The_gauge_charges_during_the_fight_but_not_in_round_starts_continues_or_a_skill()
    {
        var battle = Rig();
        var gauge = battle.Player.Params.SP;
        IDisposable? offer = null;
        // Added before the fight so that the continue offer is caught. The token is kept and not
        // disposed, which leaves the offer open while the test counts frames.
        battle.Controller.AddObserver<ContinuePhase>(phase => phase.ContinueTask.AddAction(token => offer = token));
        var fight = new HeldAttack();

        battle.Hub.Round.OnStartRound.Invoke();
        battle.Controller.BeginPhase(fight);
        // No frame has passed since the phase began, so the gauge still has its starting value.
        Assert.Equal(300f, gauge.Value);
        battle.Step(60);
        // Full HP: the automatic step 8 plus the rank bonus 3, a second's worth.
        Assert.Equal(311f, gauge.Value, 2);

        battle.Player.AutoChargeEnabled = false;
        battle.Step(30);
        Assert.Equal(311f, gauge.Value, 2);
        battle.Player.AutoChargeEnabled = true;

        battle.Player.Params.CurrentHP.Value = 0;
        fight.Release();
        battle.StepUntil(() => offer is not null);
        // Read only once the offer is open, because the frames leading up to it are not part of
        // this check.
        var offered = gauge.Value;
        battle.Step(60);
        Assert.Equal(offered, gauge.Value);
    }

    [Fact]
    public void The_charge_ends_for_good_once_the_battle_reaches_its_end_phase()
    {
        var battle = Rig();
        battle.Hub.Start();
        battle.Step();
        battle.Enemy.Params.CurrentHP.Value = 0;
        battle.StepUntil(() => battle.Controller.CurrentPhase is EndPhase);
        var gauge = battle.Player.Params.SP.Value;

        // An attack phase normally lets the gauge charge, by 11 a second for this player, so an
        // unchanged value shows that the charge did not come back after the end phase.
        battle.Controller.BeginPhase(new AttackPhase());
        battle.Step(60);

        Assert.Equal(gauge, battle.Player.Params.SP.Value);
    }

    [Theory]
    [InlineData(false, 3f)]
    [InlineData(true, -3f)]
    public void A_blown_fighter_flies_back_a_fixed_step_a_frame_until_the_phase_hits_the_wall(bool facingRight, float flown)
    {
        var battle = Rig();
        var skeleton = battle.Player.Spine!;
        battle.Player.SetDirection(facingRight);
        var rush = new RushPhase();

        // The rush is never begun; it only supplies the wall event that ends the flight. The
        // fighter moves against its facing, 0.3 a frame and so 3 in ten frames.
        battle.Player.Blow(rush, 18f);
        battle.Step(10);
        rush.OnHitWall.Invoke(battle.Enemy);
        // Ten more frames would double the distance if the wall event had not stopped the flight.
        battle.Step(10);

        // A step of 18 × 1/60 for ten frames.
        Assert.Equal(flown, skeleton.Transform.Position.X, 4);
    }

    [Fact]
    public void A_blow_ends_when_the_skeleton_goes()
    {
        var battle = Rig();
        var skeleton = battle.Player.Spine!;
        battle.Player.Blow(new SkillPhase(isByPlayer: true), 18f);
        battle.Step(2);

        Engine.GameObject.Destroy(skeleton.GameObject);
        battle.Step();
        // Read one frame after the destruction, so that whatever that frame still does is left
        // out; from then on nothing may move.
        var left = skeleton.Transform.Position.X;
        battle.Step(5);

        Assert.Equal(left, skeleton.Transform.Position.X);
    }

    [Fact]
    public void Every_initialised_fighter_takes_slip_damage_and_counts_its_effects_down_at_each_turn_end()
    {
        var battle = Rig(rounds: 2);
        // The enemy of the second round is not fighting yet, but it is initialised, so its effects
        // must count down as well.
        var later = battle.Env.RoundData[1].Enemy;
        battle.Player.Params.Status.SlipDamage.Add(-50, 2);
        battle.Player.Params.Status.Atk.Add(30, 1);
        later.Params.Status.Def.Add(-20, 1);

        battle.Controller.ChangeAttacker();

        // The player has 850 HP and the slip takes 50. The two-turn slip has one turn left, while
        // the one-turn attack effect is over.
        Assert.Equal(800f, battle.Player.Params.CurrentHP.Value);
        Assert.Equal((1, false), (battle.Player.Params.Status.SlipDamage.GetMinTurn(), battle.Player.Params.Status.Atk.IsActive));
        Assert.False(later.Params.Status.Def.IsActive);
    }

    [Fact]
    public void Disposing_a_fighter_ends_its_step_and_charge_and_drops_its_skeleton()
    {
        var battle = Rig();
        battle.Hub.Start();
        battle.Step();
        // Kept in a local because disposing the fighter clears its Spine, and the position must
        // still be read afterwards.
        var skeleton = battle.Player.Spine!;
        battle.Player.MoveForward(3f, 1f);
        var gauge = battle.Player.Params.SP.Value;
        var standing = skeleton.Transform.Position.X;

        battle.Player.Dispose();
        // Half a second in which the step would have moved the fighter and the charge would have
        // raised the gauge, had either survived.
        battle.Step(30);

        Assert.Null(battle.Player.Spine);
        Assert.Equal(standing, skeleton.Transform.Position.X);
        Assert.Equal(gauge, battle.Player.Params.SP.Value);
        Assert.Throws<InvalidOperationException>(() => battle.Player.GetBodyPosition());
    }

    public void Dispose() => rig?.Dispose();

    /// <summary>
    /// Compares by distance instead of equality, because scaled bone positions carry rounding
    /// errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");
}
