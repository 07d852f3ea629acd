using Battle.Marker;
using TapAdjust.Marker;

namespace Game.Tests.TapAdjust;

/// <summary>
/// The screen's grading with the sample borders (Excellent 20 %, Great 50 %) around the ideal tap 0.7 s after a marker
/// shows, which stays 0.8 s after: Excellent 0.56 … 0.86 s, Great 0.35 … 1.1 s; and the offset an auto run's taps give.
/// </summary>
public sealed class AdjustMarkerGradingTests
{
    [Theory]
    [InlineData(0.559f, MarkerResult.Great)]
    [InlineData(0.561f, MarkerResult.Excellent)]
    [InlineData(0.7f, MarkerResult.Excellent)]
    [InlineData(0.859f, MarkerResult.Excellent)]
    [InlineData(0.861f, MarkerResult.Great)]
    [InlineData(0.349f, MarkerResult.Good)]
    [InlineData(0.351f, MarkerResult.Great)]
    [InlineData(1.099f, MarkerResult.Great)]
    [InlineData(1.101f, MarkerResult.Good)]
    [InlineData(0f, MarkerResult.Good)]
    public void A_tap_is_graded_by_the_window_its_moment_falls_in(float time, MarkerResult grade)
    {
        Assert.Equal(grade, AdjustMarkerManager.Judge(isTapped: true, time, offset: 0, 20f, 50f));
        Assert.Equal(MarkerResult.Miss, AdjustMarkerManager.Judge(isTapped: false, time, offset: 0, 20f, 50f));
    }

    [Theory]
    // +20 judges a tap at 0.68 s as 0.70 s, and one at 0.85 s as 0.87 s, past Excellent.
    [InlineData(20, 0.68f, MarkerResult.Excellent)]
    [InlineData(20, 0.85f, MarkerResult.Great)]
    [InlineData(0, 0.85f, MarkerResult.Excellent)]
    [InlineData(-20, 0.575f, MarkerResult.Great)]
    public void The_offset_moves_the_tap_before_it_is_judged(int offset, float time, MarkerResult grade) =>
        Assert.Equal(grade, AdjustMarkerManager.Judge(isTapped: true, time, offset, 20f, 50f));

    public static TheoryData<float[], int> Offsets() => new()
    {
        { [], 0 },
        // Two frames late at 60 a second: 44 frames after the marker showed.
        { [44f / 60f, 44f / 60f, 44f / 60f], 33 },
        { [0.72f], 20 },
        { [0.68f], -20 },
        { [0.71f, 0.75f], 30 },
        { [0.69f, 0.7f], -5 },
        { [0.9f], 50 },
        { [0.4f, 0.56f], -50 },
    };

    [Theory]
    [MemberData(nameof(Offsets))]
    public void The_offset_is_the_mean_lateness_in_whole_milliseconds_toward_zero_within_50(float[] times, int offset) =>
        Assert.Equal(offset, AdjustMarkerManager.CalcAdjustValue(times));
}
