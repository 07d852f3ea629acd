/*
 * Checks the stepping, interpolation and clamping helpers at ordinary values and at the limits
 * where they must stop. Results are compared without a tolerance, so the inputs are chosen to give
 * exact floats.
 */
using System.Numerics;
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class MathUtilTests
{
    [Theory]
    [InlineData(0f, 10f, 3f, 3f)]
    [InlineData(10f, 0f, 3f, 7f)]
    [InlineData(0f, 10f, 20f, 10f)]
    [InlineData(5f, 5f, 1f, 5f)]
    public void MoveTowards_steps_by_at_most_the_delta_and_never_past_the_target(float current, float target, float delta, float expected) =>
        Assert.Equal(expected, MathUtil.MoveTowards(current, target, delta));

    [Fact]
    public void Vectors_move_along_the_line_to_the_target()
    {
        // The target is 5 away, so a step of 2.5 covers half of each component. In the next line a
        // step of 10 exceeds that distance and lands on the target.
        Assert.Equal(new Vector2(1.5f, 2f), MathUtil.MoveTowards(Vector2.Zero, new Vector2(3f, 4f), 2.5f));
        Assert.Equal(new Vector3(3f, 4f, 0f), MathUtil.MoveTowards(Vector3.Zero, new Vector3(3f, 4f, 0f), 10f));
    }

    [Theory]
    [InlineData(0.5f, 5f)]
    [InlineData(1.5f, 10f)]
    [InlineData(-1f, 0f)]
    public void Lerp_clamps_its_parameter(float t, float expected) => Assert.Equal(expected, MathUtil.Lerp(0f, 10f, t));

    [Fact]
    public void Clamp_and_InverseLerp_stay_in_range()
    {
        Assert.Equal(3f, MathUtil.Clamp(5f, 0f, 3f));
        Assert.Equal(0f, MathUtil.Clamp(-2f, 0f, 3f));
        Assert.Equal(0.5f, MathUtil.InverseLerp(10f, 20f, 15f));
        Assert.Equal(1f, MathUtil.InverseLerp(10f, 20f, 30f));
        // A range of no width would divide zero by zero, so the result is defined as 0.
        Assert.Equal(0f, MathUtil.InverseLerp(4f, 4f, 4f));
    }
}
