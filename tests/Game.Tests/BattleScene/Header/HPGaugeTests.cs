/*
 * Checks how an HP gauge turns a fighter's HP into two fills: the main bar, which drops at once
 * and rises over a second, and the red bar behind it, which waits for the end of a phase before it
 * trails down. Most tests start from Bound, which places a header, binds the player's gauge and
 * lets the first rise finish. They then change CurrentHP, call the header's OnEndPhase and step
 * frames, 60 to a second. The last test looks at how the enemy's gauges are stacked on a boss
 * stage.
 */
using Battle.Data;
using Battle.UI;
using Common;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Header;

/// <summary>The HP bars of the header file: the rise, the drop and its red trail at the phase's end, the boss's stacked gauges.</summary>
public sealed class HPGaugeTests
{
    /// <summary>
    /// The last two rows tell the rule from a plain division: 5 over 0 would be infinite and 0 over
    /// -3 would be zero, yet both must read as a full bar.
    /// </summary>
    [Theory]
    [InlineData(500f, 1000, 0.5f)]
    [InlineData(1500f, 1000, 1.5f)]
    [InlineData(-10f, 1000, -0.01f)]
    [InlineData(5f, 0, 1f)]
    [InlineData(0f, -3, 1f)]
    public void The_rate_is_hp_over_its_maximum_unclamped_and_full_below_a_maximum_of_one(float hp, int baseHP, float rate) =>
        Assert.Equal(rate, HPGauge.Rate(hp, baseHP), 5);

    [Fact]
    public void The_first_binding_rises_from_empty_over_one_second_with_the_red_bar_alongside()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var gauge = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml").PlayerHPGauge!;
        var fighter = battle.Player.Params;
        fighter.CurrentHP.Value = fighter.BaseHP * 0.8f;

        gauge.SetHP(fighter);
        // Half of the one-second rise: 0.8 × 30 / 60 = 0.4 on both bars.
        battle.Step(30);
        var half = (gauge.MainGauge!.FillAmount, gauge.RedGauge!.FillAmount);
        battle.Step(30);

        Assert.Equal(0.4f, half.Item1, 3);
        Assert.Equal(half.Item1, half.Item2, 5);
        Assert.Equal(0.8f, gauge.MainGauge.FillAmount, 5);
        Assert.Equal(0.8f, gauge.RedGauge.FillAmount, 5);
    }

    /// <summary>HP shares in turn (1 the full bar), then the red fill half a second and a second after the phase's end.</summary>
    public static TheoryData<float[], float, float> Drops => new()
    {
        { [0.4f], 0.7f, 0.4f },
        { [0.7f, 0.4f], 0.7f, 0.4f },
        { [0.4f, 0.7f], 0.85f, 0.7f },
    };

    [Theory]
    [MemberData(nameof(Drops))]
    public void A_drop_shows_at_once_and_the_red_bar_trails_from_its_fill_before_the_first_drop_once_the_phase_ends(float[] shares, float halfway, float end)
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (header, gauge, fighter) = Bound(hud, 1f);

        // The shares follow each other with no frame between them, so the red bar must remember
        // its fill from before the first. For 0.7 then 0.4 it starts at 1, not 0.7, and is at (1 +
        // 0.4) / 2 = 0.7 halfway.
        foreach (var share in shares)
        {
            fighter.CurrentHP.Value = fighter.BaseHP * share;
        }
        battle.Step(2);
        Assert.Equal(1f, gauge.RedGauge!.FillAmount, 5);
        // More than a second passes without a phase's end, to show that time alone doesn't start
        // the trail.
        battle.Step(60);
        Assert.Equal(1f, gauge.RedGauge.FillAmount, 5);

        header.OnEndPhase(new HeldAttack());
        battle.Step(30);
        Assert.Equal(halfway, gauge.RedGauge.FillAmount, 2);
        battle.Step(31);
        Assert.Equal(end, gauge.RedGauge.FillAmount, 5);
        Assert.Equal(shares[^1], gauge.MainGauge!.FillAmount, 5);
    }

    [Fact]
    public void A_heal_rises_over_a_second_with_the_red_bar_and_a_trail_run_meanwhile_never_pulls_the_red_bar_below_it()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (header, gauge, fighter) = Bound(hud, 0.4f);

        fighter.CurrentHP.Value = fighter.BaseHP * 0.7f;
        // Halfway from 0.4 to 0.7 is 0.55, and the red bar rises together with the main one.
        battle.Step(30);
        Assert.Equal(0.55f, gauge.MainGauge!.FillAmount, 2);
        Assert.Equal(gauge.MainGauge.FillAmount, gauge.RedGauge!.FillAmount, 5);
        // The phase ends in the middle of the rise. A trail aimed at the fill of that moment would
        // leave the red bar near 0.55 instead of 0.7.
        header.OnEndPhase(new HeldAttack());
        battle.Step(31);

        Assert.Equal(0.7f, gauge.MainGauge.FillAmount, 5);
        Assert.Equal(0.7f, gauge.RedGauge.FillAmount, 5);
    }

    [Fact]
    public void Rise_and_trail_stand_still_while_the_game_is_paused()
    {
        using var battle = new BattleRig();
        using var hud = new HudPieces(battle);
        var (header, gauge, fighter) = Bound(hud, 1f);
        fighter.CurrentHP.Value = fighter.BaseHP * 0.5f;
        header.OnEndPhase(new HeldAttack());
        battle.Step(15);
        var red = gauge.RedGauge!.FillAmount;

        Time.TimeScale = 0f;
        // Two seconds' worth of frames, longer than the whole trail, so a trail that ignored the
        // time scale would have finished.
        battle.Step(120);
        var paused = gauge.RedGauge.FillAmount;
        // The scale is static, so it goes back to 1 before the asserts; a failing one can't leave
        // time stopped.
        Time.TimeScale = 1f;
        battle.Step(60);

        Assert.Equal(red, paused);
        Assert.Equal(0.5f, gauge.RedGauge.FillAmount, 5);
    }

    /// <summary>The player's bar of a header placed in the battle, bound to the player at that share of HP and risen to it.</summary>
    private static (HeaderStatic Header, HPGauge Gauge, FighterParams Fighter) Bound(HudPieces hud, float share)
    {
        var header = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml");
        var gauge = header.PlayerHPGauge!;
        var fighter = hud.Battle.Player.Params;
        fighter.CurrentHP.Value = fighter.BaseHP * share;
        gauge.SetHP(fighter);
        // Lets the rise from empty finish, so that a test's own change of HP doesn't mix with it.
        hud.Battle.Step(61);
        return (header, gauge, fighter);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 5)]
    public void A_boss_stage_stacks_a_gauge_per_round_the_first_round_s_drawn_last_and_extra_copies_take_the_first_sprite(int rounds, int gauges)
    {
        using var battle = new BattleRig(stage: StageType.Boss, rounds: rounds);
        using var hud = new HudPieces(battle);
        var director = hud.Place<HeaderStatic>("UI/BattleHeader.prefab.yaml").EnemyHPGauge!;
        var sprites = director.GaugeResources;

        Assert.Equal(gauges, director.HPGaugeList.Count);
        // With one round there is nothing to stack: the director keeps a single child, and the
        // order of sprites and siblings has no meaning.
        if (gauges == 1)
        {
            Assert.Single(director.Transform.Children);
            return;
        }
        Assert.Equal(3, sprites.Distinct().Count());
        // Sprites are handed out from the back after the first: gauges 0 to 3 take sprites 0, 2, 1
        // and then 0 again, once the three different ones are used up.
        Assert.Equal(
            [sprites[0], sprites[2], sprites[1], sprites[0]],
            director.HPGaugeList.Take(4).Select(static gauge => gauge.MainGauge!.Sprite));
        var children = director.Transform.Children.ToList();
        // Later siblings are drawn over earlier ones, so the first round's gauge lies on top and
        // the last round's at the bottom.
        Assert.Same(director.HPGaugeList[0].Transform, children[^1]);
        Assert.Same(director.HPGaugeList[^1].Transform, children[0]);
    }
}
