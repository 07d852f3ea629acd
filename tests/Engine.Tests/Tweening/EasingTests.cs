/*
 * Compares easing functions with values computed from their formulas, then sweeps the whole enum
 * for its end points and range. The table pins the shape of particular curves, and the sweep
 * covers any value added to the enum later without a new row.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

/// <summary>
/// The last two table rows show that time is clamped to 0..1 first. Unclamped, InQuad at -1 would
/// give 1 and OutCubic at 2 would give 2.
/// </summary>
public sealed class EasingTests
{
    // Expected values worked out by hand: t², 1 − (1 − t)², the in-out halves, 1 − cos(tπ/2), sin(tπ/2), (1 − cos tπ)/2.
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutQuad, 0.75f, 0.875f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.25f, 0.0625f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuart, 0.5f, 0.9375f)]
    [InlineData(Ease.InOutQuart, 0.25f, 0.03125f)]
    [InlineData(Ease.InOutQuart, 0.75f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289322f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70710678f)]
    [InlineData(Ease.InOutSine, 0.25f, 0.14644661f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, -1f, 0f)]
    [InlineData(Ease.OutCubic, 2f, 1f)]
    public void Easings_match_their_formulas(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 6);

    [Fact]
    public void Every_easing_runs_from_0_to_1_without_leaving_that_range()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 6);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 6);
            // The end points are checked above with rounding, so the loop takes only the
            // hundredths between them. An easing that overshoots, even briefly, would fail here.
            for (var i = 1; i < 100; i++)
            {
                Assert.InRange(Easing.Evaluate(ease, i / 100f), 0f, 1f);
            }
        }
    }
}
