using Battle.Marker;

namespace Game.Tests.Battle;

/// <summary>
/// Grading a press against a marker's windows: the player's marker shows 0.9 s before its ideal moment and stays
/// 0.6 s after; the sample borders are 20 % (Excellent) and 50 % (Great), the long tap's lenient press window 100 %.
/// </summary>
public sealed class MarkerGradingTests : IDisposable
{
    private const float Before = 0.9f;
    private const float After = 0.6f;

    private BattleRig? rig;

    [Theory]
    // The moment of the tap after the marker showed: Excellent spans 0.72 … 1.02, Great 0.45 … 1.2.
    [InlineData(0.9f, MarkerResult.Excellent)]
    [InlineData(0.72f, MarkerResult.Excellent)]
    [InlineData(0.71f, MarkerResult.Great)]
    [InlineData(1.2f, MarkerResult.Great)]
    [InlineData(1.21f, MarkerResult.Good)]
    [InlineData(0f, MarkerResult.Good)]
    public void A_tap_is_graded_by_the_window_its_moment_falls_in_both_edges_included(float moment, MarkerResult grade)
    {
        var battle = Rig();

        Assert.Equal(grade, battle.Hub.Calc.GradeTap(Marker(MarkerType.Tap), isTapped: true, moment));
        Assert.Equal(MarkerResult.Miss, battle.Hub.Calc.GradeTap(Marker(MarkerType.Tap), isTapped: false, moment));
    }

    [Theory]
    [InlineData(0, 0.87f, MarkerResult.Great)]
    [InlineData(30, 0.87f, MarkerResult.Excellent)]
    [InlineData(30, 0.9f, MarkerResult.Great)]
    public void The_tap_timing_offset_moves_every_press_so_30_ms_early_counts_as_on_time(int offset, float moment, MarkerResult grade)
    {
        // With no Excellent border only the ideal moment itself is Excellent.
        var battle = Rig(offset, ("MarkerBorderTapExcellent", "0"));

        Assert.Equal(grade, battle.Hub.Calc.GradeTap(Marker(MarkerType.Tap), isTapped: true, moment));
    }

    [Theory]
    // Offset, press and release moments. The press windows: Excellent 0.72 … 1.02, Great 0.45 … 1.2, lenient 0 … 1.5;
    // the ideal release is 1.9, its Excellent window 1.72 … 2.02, Great 1.45 … 2.2.
    [InlineData(0, 0.9f, 1.9f, MarkerResult.Excellent)] // both on time
    [InlineData(0, 1.1f, 1.9f, MarkerResult.Great)] // a Great press
    [InlineData(0, 1.5f, 2.1f, MarkerResult.Great)] // a late press in the lenient window, a Great release
    [InlineData(0, 1.51f, 1.9f, MarkerResult.Good)] // a press past the lenient window
    [InlineData(0, 0.9f, 2.3f, MarkerResult.Good)] // a perfect press, a release too late
    [InlineData(-30, 0.01f, 1.93f, MarkerResult.Good)] // a press below 0 once offset, a perfect release
    public void A_long_tap_needs_both_moments_in_Excellent_for_Excellent_and_a_Great_release_after_any_press_for_Great(
        int offset, float press, float release, MarkerResult grade)
    {
        var battle = Rig(offset);

        Assert.Equal(grade, battle.Hub.Calc.GradeLongTap(Marker(MarkerType.LongTap), isTapped: true, press, release));
        Assert.Equal(MarkerResult.Miss, battle.Hub.Calc.GradeLongTap(Marker(MarkerType.LongTap), isTapped: false, press, release));
    }

    [Fact]
    public void A_flick_is_graded_by_its_press_with_the_swipe_borders_and_only_when_swiped_far_enough()
    {
        var battle = Rig(0, ("MarkerBorderSwipeExcellent", "40"));

        Assert.Equal(MarkerResult.Excellent, battle.Hub.Calc.GradeFlick(Marker(MarkerType.Flick), isFlicked: true, 0.6f));
        Assert.Equal(MarkerResult.Great, battle.Hub.Calc.GradeTap(Marker(MarkerType.Tap), isTapped: true, 0.6f));
        Assert.Equal(MarkerResult.Miss, battle.Hub.Calc.GradeFlick(Marker(MarkerType.Flick), isFlicked: false, 0.9f));
    }

    [Theory]
    [InlineData(1.9f, 0.68f, MarkerResult.Excellent)]
    [InlineData(-1.5f, 0.75f, MarkerResult.Great)]
    [InlineData(0f, 0.75f, MarkerResult.Excellent)]
    public void The_player_s_marker_status_truncated_selects_the_borders(float status, float moment, MarkerResult grade)
    {
        // Level 1 widens Excellent to 25 % (0.675 …); level −1 narrows it to 15 % (0.765 …).
        var battle = Rig();
        if (status != 0f)
        {
            battle.Player.Params.Status.Marker.Add(status, 3);
        }

        Assert.Equal(grade, battle.Hub.Calc.GradeTap(Marker(MarkerType.Tap), isTapped: true, moment));
    }

    [Theory]
    [InlineData(-9, 10f, 30f, 10f, 30f)]
    [InlineData(-2, 10f, 30f, 10f, 30f)]
    [InlineData(-1, 15f, 40f, 15f, 40f)]
    [InlineData(0, 20f, 50f, 24f, 54f)]
    [InlineData(1, 25f, 60f, 25f, 60f)]
    [InlineData(2, 30f, 70f, 30f, 70f)]
    [InlineData(7, 30f, 70f, 30f, 70f)]
    public void Each_status_level_has_its_own_borders_and_levels_past_two_take_the_last(
        int status, float tapExcellent, float tapGreat, float swipeExcellent, float swipeGreat)
    {
        var borders = Rig(0, ("MarkerBorderSwipeExcellent", "24"), ("MarkerBorderSwipeGreat", "54")).Hub.MarkerSettings;

        Assert.Equal(
            (tapExcellent, tapGreat, swipeExcellent, swipeGreat),
            (borders.GetBorderTapExcellent(status), borders.GetBorderTapGreat(status), borders.GetBorderSwipeExcellent(status), borders.GetBorderSwipeGreat(status)));
    }

    public void Dispose() => rig?.Dispose();

    private static MarkerData Marker(MarkerType type) =>
        new(1, Before, After, MarkerAreaType.Right, type, type == MarkerType.LongTap ? 1f : 0f);

    private BattleRig Rig(int offset = 0, params (string Key, string Value)[] settings) => rig = new BattleRig(prepare: env =>
    {
        env.Option.TapTiming = offset;
        foreach (var (key, value) in settings)
        {
            BattleSettingsTable.Set(key, value);
        }
    });
}
