/*
 * Checks the two parts of the rush display: the gauge that drains during the player's rush and the
 * chain counter that pops on taps. Most tests use Begin to make a HeldRush current for one side,
 * raise its events by hand and step the battle frame by frame, with 60 frames to the second. The
 * count limits, colours and captions are tested by calling PlayChainCount directly, without a
 * phase.
 */
using Battle.UI;
using Data.Master;
using Engine;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Effects;

/// <summary>The rush's bar and tap counter of the battle's rush file over headless rushes.</summary>
public sealed class RushHudTests
{
    [Fact]
    public void The_players_rush_shows_a_bar_draining_with_the_window_left_under_its_edge_spark_and_the_finish_empties_it()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var rush = Begin(battle, byPlayer: true);
        var gauge = effects.Gauge;
        Assert.False(gauge.GameObject.ActiveSelf);

        // HeldRush replaces Run with an endless wait, so the test supplies the start time from
        // which the remaining window is measured.
        rush.Data.StartTime = Time.CurrentTime;
        rush.OnStartRush.Invoke();
        Assert.True(gauge.GameObject.ActiveSelf);
        Assert.Equal(1f, gauge.Gauge!.FillAmount);
        // The spark's height is kept to show later that draining moves it only sideways.
        var edgeY = gauge.UseEffectTrans!.LocalPosition.Y;
        battle.Step(60);

        var width = gauge.Gauge.RectTransform.Rect.Width;
        // Sixty frames use up one second of the window, so a window of T seconds leaves (T - 1) /
        // T of the bar.
        var fill = (rush.Data.Time - 1f) / rush.Data.Time;
        Assert.Equal(fill, gauge.Gauge.FillAmount, 0.02f);
        // The bar is centred on its origin, so its filled end lies at width * fill - width / 2:
        // the right edge when full, the middle at one half.
        Assert.Equal((width * gauge.Gauge.FillAmount) - (width / 2f), gauge.UseEffectTrans.LocalPosition.X, 0.01f);
        Assert.Equal(edgeY, gauge.UseEffectTrans.LocalPosition.Y);

        rush.Data.OnClose.Invoke();
        Assert.False(gauge.GameObject.ActiveSelf);
        // The finishing hit comes after the window has closed; it must empty the bar without
        // showing it again.
        rush.OnHitFinishAttack.Invoke(new MotionMaster());
        battle.Step(2);
        Assert.Equal(0f, gauge.Gauge.FillAmount);
        Assert.False(gauge.GameObject.ActiveSelf);
    }

    [Fact]
    public void An_enemys_rush_shows_no_bar_and_its_counter_only_once_a_tap_is_reported()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var rush = Begin(battle, byPlayer: false);

        rush.OnStartRush.Invoke();
        battle.Step(10);
        Assert.False(effects.Gauge.GameObject.ActiveSelf);
        Assert.False(effects.Chain.IsShown);

        rush.Tap();
        Assert.True(effects.Chain.IsShown);
        Assert.Equal((1, "Green"), BattleEffectsRig.Digits(effects.Chain.Numbers!));
    }

    /// <summary>
    /// Counts above 999 are cut to 999, as 1234 shows. The type decides the rest: a rush is green
    /// without a plus, an extra attack chain is red with one, and each has its own caption picture.
    /// </summary>
    [Theory]
    [InlineData(1, ChainCountType.Rush, 1, "Green", "BattleUI/Effect/ChainCaption_1.png", false)]
    [InlineData(1234, ChainCountType.Rush, 999, "Green", "BattleUI/Effect/ChainCaption_1.png", false)]
    [InlineData(12, ChainCountType.AttackExtra, 12, "Red", "BattleUI/Effect/ChainCaption_0.png", true)]
    public void A_count_shows_at_most_999_in_its_colour_with_its_caption_and_a_plus_only_for_attack_chains(int count, ChainCountType type, int shown, string colour, string caption, bool plus)
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);

        effects.Chain.PlayChainCount(count, type);

        Assert.True(effects.Chain.IsShown);
        Assert.Equal((shown, colour), BattleEffectsRig.Digits(effects.Chain.Numbers!));
        var counter = effects.Hud.Transform.Find("ChainCount/Body")!;
        Assert.Equal(caption, counter.Find("Caption")!.GameObject.GetComponent<Engine.UI.Image>()!.Sprite!.Name);
        Assert.Equal(plus, counter.Find("Plus")!.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_count_below_one_shows_nothing()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);

        effects.Chain.PlayChainCount(0, ChainCountType.Rush);

        Assert.False(effects.Chain.IsShown);
        Assert.Empty(effects.Chain.Numbers!.Images);
    }

    /// <summary>
    /// The first tap falls at frame 0 and the second at frame 40. At frame 80 the counter still
    /// shows because the second tap restarted the pop; at frame 120, 80 frames after that tap, it
    /// is hidden. One pop therefore outlasts 40 frames but not 80.
    /// </summary>
    [Fact]
    public void Taps_quicker_than_the_pop_restart_it_with_the_new_count_and_the_counter_hides_once_the_last_pop_ends()
    {
        using var battle = new BattleRig();
        using var effects = new BattleEffectsRig(battle);
        var rush = Begin(battle, byPlayer: true);

        rush.Tap();
        battle.Step(40);
        rush.Tap();
        battle.Step(40);

        Assert.True(effects.Chain.IsShown);
        Assert.Equal((2, "Green"), BattleEffectsRig.Digits(effects.Chain.Numbers!));
        battle.Step(40);
        Assert.False(effects.Chain.IsShown);
    }

    private static HeldRush Begin(BattleRig battle, bool byPlayer)
    {
        // The side is set before the rush is created and begun, since the display depends on whose
        // rush it is.
        battle.Controller.SetInterruptStartTurn(byPlayer);
        var rush = new HeldRush();
        battle.Controller.BeginPhase(rush);
        return rush;
    }
}
