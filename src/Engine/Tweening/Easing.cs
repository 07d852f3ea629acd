/*
 * Turns linear progress into eased progress with stateless functions: the power shapes are built
 * on Power and InOut, the sine shapes on MathF. Function maps an Ease value to its delegate, which
 * a caller can keep for repeated use, while Evaluate looks it up on each call.
 */
namespace Engine.Tweening;

/// <summary>Easing functions from 0..1 to 0..1 (the input is clamped), in float32.</summary>
public static class Easing
{
    private const float HalfPi = MathF.PI / 2f;

    public static float Linear(float t) => MathUtil.Clamp01(t);

    public static float InQuad(float t) => Power(MathUtil.Clamp01(t), 2);

    /// <summary>
    /// The "in" shape flipped in both directions: at 0.25 it gives 1 - 0.75 * 0.75 = 0.4375, where
    /// InQuad gives 0.0625.
    /// </summary>
    public static float OutQuad(float t) => 1f - Power(1f - MathUtil.Clamp01(t), 2);

    public static float InOutQuad(float t) => InOut(t, 2);

    public static float InCubic(float t) => Power(MathUtil.Clamp01(t), 3);

    public static float OutCubic(float t) => 1f - Power(1f - MathUtil.Clamp01(t), 3);

    public static float InOutCubic(float t) => InOut(t, 3);

    public static float InQuart(float t) => Power(MathUtil.Clamp01(t), 4);

    public static float OutQuart(float t) => 1f - Power(1f - MathUtil.Clamp01(t), 4);

    public static float InOutQuart(float t) => InOut(t, 4);

    public static float InSine(float t) => 1f - MathF.Cos(MathUtil.Clamp01(t) * HalfPi);

    public static float OutSine(float t) => MathF.Sin(MathUtil.Clamp01(t) * HalfPi);

    public static float InOutSine(float t) => (1f - MathF.Cos(MathUtil.Clamp01(t) * MathF.PI)) / 2f;

    public static float Evaluate(Ease ease, float t) => Function(ease)(t);

    /// <summary>
    /// A new Ease member needs an arm here, or it throws when looked up.
    /// </summary>
    public static Func<float, float> Function(Ease ease) => ease switch
    {
        Ease.Linear => Linear,
        Ease.InQuad => InQuad,
        Ease.OutQuad => OutQuad,
        Ease.InOutQuad => InOutQuad,
        Ease.InCubic => InCubic,
        Ease.OutCubic => OutCubic,
        Ease.InOutCubic => InOutCubic,
        Ease.InQuart => InQuart,
        Ease.OutQuart => OutQuart,
        Ease.InOutQuart => InOutQuart,
        Ease.InSine => InSine,
        Ease.OutSine => OutSine,
        Ease.InOutSine => InOutSine,
        _ => throw new ArgumentOutOfRangeException(nameof(ease), ease, "Unknown easing."),
    };

    // The first half is the "in" shape scaled into 0..0.5, the second the mirrored "out" shape.
    private static float InOut(float t, int power)
    {
        t = MathUtil.Clamp01(t);
        // With power 2, 0.25 gives 0.5 * 0.5 / 2 = 0.125 and 0.75 gives 1 - 0.125 = 0.875; both
        // branches meet at 0.5.
        return t < 0.5f
            ? Power(2f * t, power) / 2f
            : 1f - Power(2f - 2f * t, power) / 2f;
    }

    private static float Power(float value, int power)
    {
        // Starts at the first power, so the loop multiplies power - 1 times; the callers pass 2 to
        // 4.
        var result = value;
        for (var i = 1; i < power; i++)
        {
            result *= value;
        }
        return result;
    }
}
