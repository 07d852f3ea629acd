using Orvik.Utility;

namespace Orvik.Tests.Pager;

public sealed class EasingCurveTests
{
    private static readonly EasingCurve Linear = new(new EasingKey(0f, 0f, 1f, 1f), new EasingKey(1f, 1f, 1f, 1f));

    // Flat tangents give 3t² − 2t³.
    public static TheoryData<string, float, float> Values => new()
    {
        { "ease", -0.5f, 0f },
        { "ease", 0f, 0f },
        { "ease", 0.25f, 0.15625f },
        { "ease", 0.5f, 0.5f },
        { "ease", 0.75f, 0.84375f },
        { "ease", 1f, 1f },
        { "ease", 2f, 1f },
        { "linear", 0.3f, 0.3f },
        { "linear", 0.9f, 0.9f },
        { "steps", 0.5f, 0.25f },
        { "steps", 1f, 0.5f },
        { "steps", 1.5f, 0.75f },
        { "steps", 3f, 1f },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void A_curve_runs_through_its_keys_and_stays_flat_outside_them(string curve, float time, float expected)
    {
        var eased = curve switch
        {
            "ease" => EasingCurve.EaseInOut(),
            "linear" => Linear,
            _ => new EasingCurve(new EasingKey(2f, 1f), new EasingKey(0f, 0f), new EasingKey(1f, 0.5f)),
        };

        Assert.Equal(expected, eased.Evaluate(time), 5);
    }
}
