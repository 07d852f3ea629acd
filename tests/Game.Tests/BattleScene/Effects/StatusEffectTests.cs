/*
 * Checks the animation sets that show status changes on the two fighters. A test adds a value to a
 * fighter's status, or cures or removes what is there, and Playing lists the names of the active
 * animations, the player's before the enemy's and, within a set, the body's before the foot's.
 * Other tests cover the set's place on its fighter, its scale under a camera, and the events that
 * hide it. Animations end by themselves, so tests step 90 frames where they need a clear set.
 */
using System.Numerics;
using Battle.Controllers;
using Engine;
using Engine.Rendering;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The status-effect sets of the battle's effect file: which animation plays where, what hides them, and their scale.</summary>
public sealed class StatusEffectTests
{
    /// <summary>
    /// The formula is 1.5 / (distance * tan(fov)), using the full angle and not its half. At
    /// distance 5 and 60 degrees that is 1.5 / (5 * 1.732), about 0.1732; at distance 0.866 the
    /// product is 1.5 and the scale is 1.
    /// </summary>
    [Theory]
    [InlineData(0.8660254f, 60f, 1f)]
    [InlineData(5f, 60f, 0.1732051f)]
    [InlineData(5f, 30f, 0.5196152f)]
    [InlineData(5f, 25f, 0.6433502f)]
    [InlineData(2f, 25f, 1.6083755f)]
    public void The_set_scale_is_one_and_a_half_over_the_distance_times_the_tangent_of_the_field_of_view_in_degrees(float distance, float fieldOfView, float scale) =>
        Assert.Equal(scale, BuffEffect.ScaleAt(distance, fieldOfView), 0.0001f);

    /// <summary>
    /// The same formula at distance 4: for 25 degrees, 1.5 / (4 * 0.4663) is about 0.804.
    /// </summary>
    [Theory]
    [InlineData(25f, 0.8041925f)]
    [InlineData(30f, 0.6495191f)]
    [InlineData(60f, 0.2165064f)]
    public void A_set_seen_through_its_split_camera_four_units_off_keeps_a_positive_scale_by_the_cameras_field_of_view(float fieldOfView, float expected)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var camera = new GameObject("Split").AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        var set = effects.Buffs.PlayerEffect!;
        // The set is initialised again with the test's own camera, so the scale follows the field
        // of view given here.
        set.Initialize(battle.Hub, battle.Player, camera);
        set.OnStartRoundAction(effects.Buffs);
        // The camera stands four units toward negative z from the fighter, and the scale must
        // still come out positive. The step afterwards lets the set recompute from this position.
        camera.Transform.Position = battle.Player.Spine!.Transform.Position + new Vector3(0f, 0f, -4f);

        battle.Step();

        var scale = set.Transform.LocalScale;
        Assert.Equal(expected, scale.X, 0.0005f);
        Assert.Equal(scale.X, scale.Y);
    }

    [Fact]
    public void An_attack_buff_plays_around_the_players_waist_and_hides_when_it_ends_and_a_speed_debuff_plays_at_the_shadow()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var set = effects.Buffs.PlayerEffect!;
        Assert.Equal("PlayerEffect", set.GameObject.Name);

        // The sign of the value picks between the UP and Down animations. Attack plays on the body
        // effect at the waist, speed on the foot effect at the shadow.
        battle.Player.Params.Status.Atk.Add(10f, 2);
        battle.Player.Params.Status.Spd.Add(-5f, 2);
        battle.Step();

        Assert.Equal(["AtkUP", "SpdDown"], Playing(effects));
        AssertSamePlace(battle.Player.GetBodyPosition(), set.BodyEffect!.Transform.Position);
        AssertSamePlace(battle.Player.GetShadowPosition(), set.FootEffect!.Transform.Position);
        battle.Step(90);
        Assert.Empty(Playing(effects));
    }

    [Theory]
    [InlineData(true, "HealDebuff")]
    [InlineData(false, "VanishBuff")]
    public void Curing_every_debuff_or_removing_every_buff_plays_its_own_animation(bool cure, string animation)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var status = battle.Player.Params.Status;
        status.Def.Add(cure ? -4f : 4f, 2);
        // The defence change starts an animation of its own; 90 frames let it finish, so only the
        // cure's or the removal's remains to be found.
        battle.Step(90);

        if (cure)
        {
            status.HealDebuffAll();
        }
        else
        {
            status.VanishBuffAll();
        }

        Assert.Equal([animation], Playing(effects));
    }

    [Fact]
    public void In_round_two_a_defence_buff_of_the_new_enemy_plays_on_that_enemy_and_the_set_follows_it()
    {
        using var battle = new BattleRig(rounds: 2);
        using var effects = new BattleEffectsRig(battle);
        // Rounds count from zero, so 1 is the second round. The enemy is read only after the
        // switch, which makes it the new round's fighter.
        battle.Hub.Round.SetRound(1);
        var enemy = battle.Enemy;
        enemy.Spine!.Transform.GameObject.SetActive(true);
        // Moving the enemy away from its starting place shows that the set follows the fighter
        // instead of keeping an old position.
        enemy.Spine.Transform.Position = new Vector3(2.5f, 0f, 0f);

        enemy.Params.Status.Def.Add(6f, 2);
        battle.Step();

        var set = effects.Buffs.EnemyEffect!;
        Assert.Same(enemy, set.Fighter);
        Assert.Equal(["DefUP"], Playing(effects));
        AssertSamePlace(enemy.GetBodyPosition(), set.BodyEffect!.Transform.Position);
    }

    [Fact]
    public void A_skill_phase_beginning_while_status_animations_play_hides_them_at_once()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        battle.Player.Params.Status.Mnd.Add(3f, 2);
        battle.Enemy.Params.Status.Atk.Add(-3f, 2);
        // The enemy's attack debuff was added before this round start and is not expected in the
        // list below, while the player's mind buff still is. The speed buff added afterwards gives
        // the enemy's set something to hide.
        battle.Hub.Round.OnStartRound.Invoke();
        battle.Enemy.Params.Status.Spd.Add(3f, 2);
        Assert.Equal(["MndUP", "SpdUP"], Playing(effects));

        // Nothing is stepped after the phase begins, so the sets must hide in the same call and
        // not on a later frame.
        battle.Controller.BeginPhase(new ScriptedClash(SkillCards.Card(2), SkillCards.Card(2), playerWins: true));

        Assert.Empty(Playing(effects));
    }

    [Fact]
    public void A_status_of_value_zero_plays_nothing()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);

        battle.Player.Params.Status.Atk.Add(0f, 2);

        Assert.Empty(Playing(effects));
    }

    /// <summary>The names of the status animations showing, the player's set first.</summary>
    private static List<string> Playing(BattleEffectsRig effects) =>
    [
        .. new[] { effects.Buffs.PlayerEffect!, effects.Buffs.EnemyEffect! }
            .SelectMany(static set => set.BodyEffect!.Animations.Concat(set.FootEffect!.Animations))
            .Where(static animation => animation!.GameObject.ActiveSelf)
            .Select(static animation => animation!.GameObject.Name),
    ];

    /// <summary>On the bare host a stage point stands on the canvas at its own x and y.</summary>
    private static void AssertSamePlace(Vector3 stage, Vector3 shown)
    {
        // Only x and y are compared, since depth has no part in where a point appears on the
        // canvas.
        Assert.Equal(stage.X, shown.X, 0.01f);
        Assert.Equal(stage.Y, shown.Y, 0.01f);
    }
}
