/*
 * Checks curve evaluation between, on and outside keys, for straight segments, for segments shaped
 * by slopes, and for curves with one key or none. Each case builds its own curve, so the tests
 * share no state.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class CurveTests
{
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 5f)]
    [InlineData(0.5f, 10f)]
    [InlineData(0.75f, 7f)]
    [InlineData(1f, 4f)]
    [InlineData(3f, 4f)]
    public void Keys_without_slopes_make_straight_segments_held_outside_the_range(float time, float expected)
    {
        // The keys are given out of time order on purpose: the curve has to sort them before it
        // can find a segment. At 0.75, halfway from 10 to 4, it gives 7.
        var curve = new Curve([new Keyframe(0.5f, 10f), new Keyframe(0f, 0f), new Keyframe(1f, 4f)]);
        Assert.Equal(expected, curve.Evaluate(time), 5);
        Assert.Equal(0f, curve.StartTime);
        Assert.Equal(1f, curve.EndTime);
    }

    [Theory]
    [InlineData(0.25f, 0.15625f, 0.0625f)]
    [InlineData(0.3f, 0.216f, 0.09f)]
    [InlineData(0.5f, 0.5f, 0.25f)]
    public void Slopes_shape_the_segment(float time, float smoothstep, float square)
    {
        // Flat ends give 3t² − 2t³; slopes 0 and 2 give exactly t².
        Assert.Equal(smoothstep, Curve.EaseInOut(0f, 0f, 1f, 1f).Evaluate(time), 5);
        Assert.Equal(square, new Curve([new Keyframe(0f, 0f, 0f, 0f), new Keyframe(1f, 1f, 2f, 2f)]).Evaluate(time), 5);
    }

    [Fact]
    public void A_curve_of_one_key_is_constant_and_one_of_none_is_zero()
    {
        Assert.Equal(3f, Curve.Linear((1f, 3f)).Evaluate(-5f));
        Assert.Equal(3f, Curve.Linear((1f, 3f)).Evaluate(5f));
        Assert.Equal(0f, new Curve([]).Evaluate(1f));
        // A NaN time cannot be ordered among the keys, so the constructor refuses it.
        Assert.Throws<ArgumentException>(() => new Curve([new Keyframe(float.NaN, 1f)]));
    }
}
