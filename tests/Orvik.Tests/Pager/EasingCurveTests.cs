using Orvik.Utility;

namespace Orvik.Tests.Pager;

public sealed class EasingCurveTests : CanvasTest
{
    // The pagers' default curve is flat at both ends: 3t² − 2t³ between 0 and 1, held outside.
    [Theory]
    [InlineData(-0.5f, 0f)]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.15625f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.84375f)]
    [InlineData(1f, 1f)]
    [InlineData(2f, 1f)]
    public void The_default_page_curve_eases_in_and_out(float time, float expected)
    {
        var curve = new Engine.GameObject("pager").AddComponent<UISideScrollNonLoop>().animationCurve;
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }
}
