/*
 * Drives the battle's hit effects with blows raised by hand and checks the knocks, blood and sound
 * words that result. Each test builds a BattleRig and then a BattleEffectsRig on top of it; most
 * then begin a phase that stays current and invoke one of its events, such as OnHitAttack, OnTap
 * or OnHitWall. The outcome is read back through PlayingKnocks, PlayingLetters and the shared
 * Blood. Word positions are compared as fractions of the design resolution, with the player's half
 * on the left and the enemy's on the right.
 */
using System.Numerics;
using Battle.Controllers;
using Common.Data;
using Data.Master;
using Engine;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The knocks, blood and sound words of the battle's effect file over scripted blows.</summary>
public sealed class HitEffectTests
{
    /// <summary>
    /// Bounds are fractions of the canvas width: 0.1375 to 0.457 on the player's half, 0.543 to
    /// 0.8625 on the enemy's. A finishing word may use the whole span from 0.1375 to 0.8625,
    /// whichever side it belongs to.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0.1375f, 0.457f)]
    [InlineData(false, false, 0.543f, 0.8625f)]
    [InlineData(true, true, 0.1375f, 0.8625f)]
    [InlineData(false, true, 0.1375f, 0.8625f)]
    public void Over_seeded_draws_a_word_lands_on_its_side_s_half_and_a_finishing_word_across_the_wide_band(bool onPlayerSide, bool inFinish, float minX, float maxX)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var letter = effects.Hits.GameObject.GetComponentsInChildren<LetterEffect>(includeInactive: true)[0];
        var xs = new List<float>();

        for (var seed = 1; seed <= 60; seed++)
        {
            // A fresh source for each seed from 1 to 60 makes the draws differ between passes yet
            // repeat exactly from run to run.
            World.Current.Random = new RandomSource(seed);
            effects.Hits.SetupLetterEffect(letter, 1.1f, onPlayerSide, inFinish);
            var place = letter.Transform.Position;
            xs.Add(place.X / Canvas.DesignResolution.X);
            Assert.InRange(place.Y / Canvas.DesignResolution.Y, 0.4027f, 0.5862f);
            Assert.Equal(new Vector3(1.1f, 1.1f, 1f), letter.Transform.LocalScale);
        }

        Assert.All(xs, x => Assert.InRange(x, minX - 0.0001f, maxX + 0.0001f));
        // Staying inside the band would also hold for a fixed position, so the spread must exceed
        // 60% of the width; for the player's half that is 0.3195 * 0.6, about 0.19 of the canvas.
        Assert.True(xs.Max() - xs.Min() > (maxX - minX) * 0.6f, "The draws spread over the band.");
    }

    /// <summary>
    /// The box runs from -520 to 520 across and from -220 to 210 up, so its vertical limits are not
    /// symmetric. A point at (900, 500) ends at (520, 210), while (100, 50) is inside and stays.
    /// Each axis is clamped on its own, and z passes through even when negative.
    /// </summary>
    [Theory]
    [InlineData(100f, 50f, 3f, 100f, 50f)]
    [InlineData(-900f, 0f, 1f, -520f, 0f)]
    [InlineData(900f, 500f, 0f, 520f, 210f)]
    [InlineData(0f, -400f, -2f, 0f, -220f)]
    [InlineData(-521f, 211f, 0f, -520f, 210f)]
    public void A_hit_point_is_kept_inside_the_canvas_inset_by_the_effect_area_and_keeps_its_depth(float x, float y, float z, float keptX, float keptY)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);

        Assert.Equal(new Vector3(keptX, keptY, z), effects.Hits.CorrectHitEffectPosition(new Vector3(x, y, z)));
    }

    /// <summary>
    /// The weight picks the animator state by number, and the finishing flag alone raises the
    /// word's scale from 0.6 to 1.1.
    /// </summary>
    [Theory]
    [InlineData(1, false, "BattleHitEffect1", 0.6f)]
    [InlineData(3, false, "BattleHitEffect3", 0.6f)]
    [InlineData(2, true, "BattleHitEffect2", 1.1f)]
    public void A_players_blow_knocks_by_its_weight_bleeds_at_the_same_place_and_shows_a_word_on_the_enemy_s_half(int weight, bool finish, string state, float scale)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        // The turn is set before the attack is made and begun, so the blow counts as the player's
        // and the word belongs on the enemy's half.
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        var motion = new MotionMaster { Weight = weight };

        (finish ? attack.OnHitFinishAttack : attack.OnHitAttack).Invoke(motion);

        var knock = Assert.Single(effects.PlayingKnocks());
        Assert.Equal(state, knock.Knock!.GetCurrentAnimatorStateInfo(0).Name);
        // The bare host's stage point lies off the canvas's lower left, so the knock stands at the box's corner.
        Assert.Equal(new Vector3(-520f, -220f, 0f), knock.Transform.LocalPosition);
        // The blood must stand at the clamped point the knock uses, not at the raw hit point.
        Assert.Equal(knock.Transform.LocalPosition, effects.Hits.Blood!.Transform.LocalPosition);
        Assert.All(effects.Hits.Blood.Particles, static system => Assert.True(system!.IsEmitting));
        var letter = Assert.Single(effects.PlayingLetters());
        Assert.Equal(scale, letter.Transform.LocalScale.X);
        // Only the prefix is compared, so any of the numbered words may be the one shown.
        Assert.StartsWith("OnomatopeEffect0", letter.Letter!.GetCurrentAnimatorStateInfo(0).Name, StringComparison.Ordinal);
        // An ordinary blow must keep to the enemy's half, from 0.543; a finishing one may reach
        // left to 0.1375, and both end at 0.8625.
        Assert.InRange(letter.Transform.Position.X / Canvas.DesignResolution.X, finish ? 0.1375f : 0.543f, 0.8625f);
    }

    /// <summary>
    /// Four knocks can play at once. A fifth hit within a few frames finds them all busy and has to
    /// reuse one instead of adding another.
    /// </summary>
    [Fact]
    public void A_fifth_hit_while_four_knocks_play_takes_the_first_again_and_every_hit_still_bleeds()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        battle.Controller.SetInterruptStartTurn(true);
        var attack = new HeldAttack();
        battle.Controller.BeginPhase(attack);
        var drops = effects.Hits.Blood!.Particles[0]!;
        var played = new List<KnockEffect>();

        for (var hit = 0; hit < 5; hit++)
        {
            attack.OnHitAttack.Invoke(new MotionMaster { Weight = 4 });
            // A particle time of zero right after the hit shows that the blood was restarted, even
            // though the previous hit's drops were still running one frame later.
            Assert.Equal(0f, drops.Time);
            // The knock just started is the one whose animation time is still exactly zero;
            // sorting descending on that test puts it first. The step that follows moves it off
            // zero, without which the next pass could not tell old knocks from new.
            played.Add(effects.PlayingKnocks().OrderByDescending(static knock => knock.Knock!.GetCurrentAnimatorStateInfo(0).NormalizedTime == 0f).First());
            battle.Step();
        }

        Assert.Equal(4, effects.PlayingKnocks().Count);
        // The first four hits must have taken four different knocks, so reuse begins only with the
        // fifth.
        Assert.Equal(4, played.Take(4).Distinct().Count());
        Assert.Equal(2, played[0].OnComplete.ListenerCount);
        // Sixty frames are one second, enough for the knocks and words to end and hide themselves.
        battle.Step(60);
        Assert.Empty(effects.PlayingKnocks());
        Assert.Empty(effects.PlayingLetters());
    }

    [Fact]
    public void A_rush_tap_only_bleeds_where_it_was_tapped_even_outside_the_knock_box()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        battle.Controller.SetInterruptStartTurn(true);
        var rush = new HeldRush();
        battle.Controller.BeginPhase(rush);
        // This point lies outside the knock box on both axes. Had the blood been clamped as for a
        // blow, it would stand at (520, -220) instead.
        rush.Data.HitEffectPosition = new Vector2(600f, -300f);

        rush.Tap();

        Assert.Equal(new Vector3(600f, -300f, 0f), effects.Hits.Blood!.Transform.LocalPosition);
        Assert.All(effects.Hits.Blood.Particles, static system => Assert.True(system!.IsEmitting));
        Assert.Empty(effects.PlayingKnocks());
        Assert.Empty(effects.PlayingLetters());
    }

    /// <summary>
    /// The player opened the clash, so a false result makes the player, as attacker, the loser.
    /// Null is a draw without a loser, and the last case has a winner whose card is a buff; neither
    /// strikes anyone.
    /// </summary>
    [Theory]
    [InlineData(false, SkillType.Attack, true)]
    [InlineData(null, SkillType.Attack, false)]
    [InlineData(true, SkillType.Buff, false)]
    public void A_clash_won_by_a_blow_knocks_the_loser_as_a_megaton_with_a_large_word_on_its_half_and_a_draw_or_a_buffs_win_shows_nothing(bool? playerWins, SkillType winner, bool shown)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        // Both sides get a card of the same type, so the winner's type is as given whichever side
        // wins.
        var clash = new ScriptedClash(Card(winner), Card(winner), playerWins);
        battle.Controller.BeginPhase(clash);
        var blood = effects.Hits.Blood!.Particles[0]!;

        // EndCutin writes the win flags, the damage and the loser before it raises OnEndCutin, so
        // listeners find the clash already settled.
        clash.EndCutin(50f);

        Assert.Equal(shown, blood.IsEmitting);
        Assert.Equal(shown ? 1 : 0, effects.PlayingKnocks().Count);
        if (shown)
        {
            Assert.Equal(KnockEffect.MegatonEffectName, effects.PlayingKnocks()[0].Knock!.GetCurrentAnimatorStateInfo(0).Name);
            var letter = Assert.Single(effects.PlayingLetters());
            Assert.Equal(1.5f, letter.Transform.LocalScale.X);
            // The enemy won: the player, on the left, was struck.
            Assert.InRange(letter.Transform.Position.X / Canvas.DesignResolution.X, 0.1375f, 0.457f);
        }
        else
        {
            Assert.Empty(effects.PlayingLetters());
        }
    }

    [Theory]
    [InlineData(true, 0.1375f, 0.457f)]
    [InlineData(false, 0.543f, 0.8625f)]
    public void A_fighter_striking_the_wall_gets_a_megaton_knock_and_a_word_on_its_own_side(bool player, float minX, float maxX)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        // The rush belongs to the side opposite the fighter who hits the wall: when the player is
        // thrown, the turn is the enemy's. The word must then appear on the struck fighter's half.
        battle.Controller.SetInterruptStartTurn(!player);
        var rush = new HeldRush();
        battle.Controller.BeginPhase(rush);

        rush.OnHitWall.Invoke(player ? battle.Player : battle.Enemy);

        Assert.Equal(KnockEffect.MegatonEffectName, Assert.Single(effects.PlayingKnocks()).Knock!.GetCurrentAnimatorStateInfo(0).Name);
        var letter = Assert.Single(effects.PlayingLetters());
        Assert.Equal(0.75f, letter.Transform.LocalScale.X);
        Assert.InRange(letter.Transform.Position.X / Canvas.DesignResolution.X, minX, maxX);
    }

    private static global::Battle.Data.CardData Card(SkillType type)
    {
        // The type is overwritten on the wire record before CardData is built from it, so the card
        // is made with the wanted type from the start.
        var wire = SkillCards.Wire(901, 3, SkillAttributeType.None, global::Battle.Data.SkillBlowType.Normal);
        wire.type = (int)type;
        return new global::Battle.Data.CardData(wire, 0);
    }
}
