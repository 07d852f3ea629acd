/*
 * Writes special-move points, steps the battle and reads what the gauge's parts then show: fills,
 * sounds, glow state, counter text and border marks. The bar and counter tests hand over their own
 * Parameter, while the glow and the pressed card's share follow a fighter's Params.SP. Each part
 * is initialised by the test that uses it, and frames are stepped before reading whatever eases,
 * animates or needs laying out. One unit is 100 points throughout, and fractions of a unit are
 * dropped, not rounded.
 */
using Battle.Data;
using Battle.UI;
using Engine.UI;
using Game.Tests.Battle;

namespace Game.Tests.BattleScene.Skill;

/// <summary>
/// The special-move displays on the shipped gauge piece over a headless battle (100 points a cost unit): the bar and
/// its whole units, the full-gauge sound, the glow, the share a pressed card would spend and the whole-point counter.
/// </summary>
public sealed class SkillGaugeTests : IDisposable
{
    private readonly BattleRig battle = new();
    private readonly SkillViews views = new();
    /// <summary>
    /// Five units long, which makes each whole unit a fifth of the bar. The test owns it and
    /// releases it in Dispose.
    /// </summary>
    private readonly Parameter points = new() { MaxValue = 500f };
    private readonly SkillGaugeSet set;

    public SkillGaugeTests() => set = views.Place<SkillGaugeSet>("SkillGauge.prefab.yaml");

    private SkillGauge Gauge => set.Gauge!;

    /// <summary>
    /// For 250 points the bar is 250 / 500 = 0.5, while the second fill keeps only the two whole
    /// units, 200 / 500 = 0.4. At 99 no unit is whole, so the second fill stays empty.
    /// </summary>
    [Theory]
    [InlineData(250f, 0.5f, 0.4f)]
    [InlineData(99f, 0.198f, 0f)]
    [InlineData(500f, 1f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void With_a_maximum_of_500_the_bar_shows_the_points_and_the_second_fill_the_whole_units(float value, float main, float units)
    {
        Gauge.Initialize(battle.Hub, 500f, enableMaxSE: true);
        // The subscription ends with the test method, before Dispose releases the parameter it
        // listens to.
        using var subscription = Gauge.SetSkillPoint(points);

        points.Value = value;
        // Longer than the ease, which takes 20 frames, so both fills have reached their ends.
        battle.Step(25);

        Assert.Equal(main, Gauge.GaugeMain!.FillAmount, 4);
        Assert.Equal(units, Gauge.GaugeFilled!.FillAmount, 4);
    }

    [Fact]
    public void Only_the_player_s_bar_sounds_and_only_when_the_points_reach_the_maximum()
    {
        var enemy = views.Place<SkillGaugeSet>("SkillGauge.prefab.yaml").Gauge!;
        var enemyPoints = new Parameter { MaxValue = 500f };
        Gauge.Initialize(battle.Hub, 500f, enableMaxSE: true);
        enemy.Initialize(battle.Hub, 500f, enableMaxSE: false);
        using var mine = Gauge.SetSkillPoint(points);
        using var theirs = enemy.SetSkillPoint(enemyPoints);

        points.Value = 499f;
        // The enemy's bar fills completely but was initialised with enableMaxSE false, so it adds
        // nothing to the sounds played.
        enemyPoints.Value = 500f;
        battle.Step(3);
        points.Value = 500f;
        // A second write, made when the maximum has already been reached, must not sound again:
        // one entry is expected in all.
        points.Value = 900f;
        battle.Step(3);

        Assert.Equal([SkillGauge.MaxSoundID], battle.Sound.Played);
    }

    [Fact]
    public void A_second_change_during_the_ease_sets_the_first_one_s_ends_and_eases_on_from_the_fill_shown()
    {
        Gauge.Initialize(battle.Hub, 500f, enableMaxSE: false);
        using var subscription = Gauge.SetSkillPoint(points);
        points.Value = 500f;
        battle.Step(10);
        // Ten of the ease's 20 frames bring the bar halfway to 1. The second fill does not move
        // with it and is still 0.
        Assert.Equal(0.5f, Gauge.GaugeMain!.FillAmount, 3);
        Assert.Equal(0f, Gauge.GaugeFilled!.FillAmount);

        // Interrupting the ease puts the second fill at the first change's end at once, 500 / 500
        // = 1, while the bar carries on from where it stands.
        points.Value = 100f;
        Assert.Equal(1f, Gauge.GaugeFilled.FillAmount, 4);
        battle.Step();
        // A twentieth of the way from the 0.5 shown towards 0.2.
        Assert.Equal(0.485f, Gauge.GaugeMain.FillAmount, 3);

        // Both fills finish at 100 / 500 = 0.2.
        battle.Step(25);
        Assert.Equal(0.2f, Gauge.GaugeMain.FillAmount, 4);
        Assert.Equal(0.2f, Gauge.GaugeFilled.FillAmount, 4);
    }

    /// <summary>
    /// A null state means that the glow is hidden. One buff plays its own state, both together play
    /// the double state, and 800 points, a full gauge for this fighter, play the max state with or
    /// without buffs.
    /// </summary>
    [Theory]
    [InlineData(false, false, 100f, null)]
    [InlineData(true, false, 100f, SkillGaugeEffect.AutoAnimationName)]
    [InlineData(false, true, 100f, SkillGaugeEffect.DeffenseAnimationName)]
    [InlineData(true, true, 100f, SkillGaugeEffect.DoubleAnimationName)]
    [InlineData(true, true, 800f, SkillGaugeEffect.MaxAnimationName)]
    [InlineData(false, false, 800f, SkillGaugeEffect.MaxAnimationName)]
    public void The_glow_plays_the_state_of_the_fighter_s_buffs_and_full_beats_them(bool auto, bool defence, float sp, string? state)
    {
        var player = battle.Player;
        if (auto)
        {
            player.Params.Status.SPStepAuto.Add(10f, 3);
        }
        if (defence)
        {
            player.Params.Status.SPDeffenseCharge.Add(10f, 3);
        }
        player.Params.SP.Value = sp;
        var effect = set.Effect!;
        effect.Initialize();
        // Buffs and points are in place before the round starts, and the state is read two frames
        // later.
        effect.OnStartRoundAction(true, player);

        battle.Step(2);

        var glow = GlowOf(set);
        Assert.Equal(state is not null, glow.GameObject.ActiveSelf);
        // The animator state is read only when a glow is expected, as a hidden one has no state to
        // compare.
        if (state is not null)
        {
            Assert.Equal(state, glow.GetCurrentAnimatorStateInfo(0).Name);
        }
    }

    [Fact]
    public void A_glow_switched_off_for_the_round_stays_hidden_whatever_the_fighter_does()
    {
        var effect = set.Effect!;
        effect.Initialize();
        effect.OnStartRoundAction(false, battle.Enemy);

        // A full gauge would normally bring the max glow, so this is the strongest test of the
        // round's switch being off.
        battle.Enemy.Params.SP.Value = battle.Enemy.Params.SP.MaxValue;
        battle.Step(3);

        Assert.False(GlowOf(set).GameObject.ActiveSelf);
        Assert.Equal(SkillGaugeEffect.AnimationType.None, effect.CurrentAnimation);
    }

    /// <summary>
    /// A cost of 3 is 300 of 500 points, a fill of 0.6; the points the player holds play no part.
    /// </summary>
    [Theory]
    [InlineData(3, 0.6f)]
    [InlineData(1, 0.2f)]
    [InlineData(5, 1f)]
    public void A_pressed_card_s_share_of_a_500_point_gauge_is_its_cost_in_units_of_a_fifth(int cost, float fill)
    {
        battle.Player.Params.SP.MaxValue = 500f;
        var hand = views.Place<SkillIconDirector>("SkillHand.prefab.yaml");
        // The share gauge belongs to the hand prefab, not to the gauge piece the other tests use.
        var use = hand.GameObject.GetComponentInChildren<SkillUseGauge>(includeInactive: true)!;
        use.Initialize(battle.Hub);
        Assert.False(use.UseGauge!.GameObject.ActiveSelf);

        use.ShowGauge(cost);

        Assert.True(use.UseGauge.GameObject.ActiveSelf);
        Assert.Equal(fill, use.UseGauge.FillAmount, 4);
        use.HideGauge();
        Assert.False(use.UseGauge.GameObject.ActiveSelf);
    }

    /// <summary>
    /// 199.5 shows 1 and 99.9 shows 0, where rounding would give 2 and 1.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(900f, "9")]
    [InlineData(199.5f, "1")]
    [InlineData(250f, "2")]
    [InlineData(99.9f, "0")]
    public void The_counter_shows_whole_points_of_100(float value, string shown)
    {
        var cost = set.Cost!;
        cost.Initialize();
        var text = cost.GameObject.GetComponentInChildren<Text>()!;
        Assert.Equal("0", text.Content);
        var first = new Parameter { MaxValue = 1000f };
        cost.SetPoint(first);
        var second = new Parameter { MaxValue = 1000f };

        // Setting a second parameter replaces the first. The later write of 700 to the first must
        // therefore leave the text alone instead of showing 7.
        cost.SetPoint(second);
        second.Value = value;
        first.Value = 700f;

        Assert.Equal(shown, text.Content);
    }

    /// <summary>
    /// The count is the whole units less one, since the bar's ends carry no mark: 800 gives 8 units
    /// and 7 marks, 299.9 gives 2 units and 1 mark.
    /// </summary>
    [Theory]
    [InlineData(500f, 4)]
    [InlineData(800f, 7)]
    [InlineData(299.9f, 1)]
    public void The_marks_cut_the_bar_into_equal_units_the_centre_of_mark_k_at_k_units_from_the_left(float maximum, int marks)
    {
        var layout = Gauge.BorderLayout!;
        layout.Initialize(maximum);
        // Gives the layout a frame to put the marks in place before their corners are read.
        battle.Step();

        Assert.Equal(marks, layout.Borders.Count);
        var bar = Corners((RectTransform)layout.Transform);
        var units = marks + 1;
        for (var k = 1; k <= marks; k++)
        {
            // Borders counts from 0, so mark k is at k - 1. For 500 points, mark 2 belongs at two
            // fifths of the bar's width, give or take 1.
            var mark = Corners(layout.Borders[k - 1].RectTransform);
            var centre = ((mark.Left + mark.Right) / 2f) - bar.Left;
            Assert.InRange(centre, (k * (bar.Right - bar.Left) / units) - 1f, (k * (bar.Right - bar.Left) / units) + 1f);
        }
    }

    [Theory]
    [InlineData(150f)]
    [InlineData(99f)]
    [InlineData(0f)]
    public void A_gauge_of_fewer_than_two_whole_points_has_no_mark_and_a_new_layout_leaves_none_of_the_old(float maximum)
    {
        var layout = Gauge.BorderLayout!;
        layout.Initialize(500f);
        battle.Step();
        // Copied, because the next Initialize empties Borders and the old marks must still be at
        // hand to check that they were destroyed.
        var old = layout.Borders.ToList();

        layout.Initialize(maximum);
        battle.Step();

        Assert.Empty(layout.Borders);
        Assert.All(old, mark => Assert.True(mark.IsDestroyed));
        layout.Initialize(300f);
        battle.Step();
        Assert.Equal(2, layout.Borders.Count);
        // Counting the live images as well as the list would reveal marks that were dropped from
        // Borders but left on the bar.
        Assert.Equal(2, layout.GameObject.GetComponentsInChildren<Image>().Count(image => image.GameObject.ActiveSelf && !image.IsDestroyed));
    }

    private static (float Left, float Right) Corners(RectTransform rect)
    {
        Span<System.Numerics.Vector2> corners = stackalloc System.Numerics.Vector2[4];
        rect.GetWorldCorners(corners);
        // Corner 0 is the lower left and corner 2 the upper right, so their X values are the
        // rectangle's sides as long as it is not rotated or mirrored.
        return (corners[0].X, corners[2].X);
    }

    public void Dispose()
    {
        views.Dispose();
        points.Dispose();
        battle.Dispose();
    }

    /// <summary>
    /// Inactive objects are searched too, because several tests expect the glow to be switched off.
    /// </summary>
    private static Engine.Animation.Animator GlowOf(SkillGaugeSet set) => set.Effect!.GameObject.GetComponentInChildren<Engine.Animation.Animator>(includeInactive: true)!;
}
