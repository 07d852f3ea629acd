using System.Collections;
using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Routines that move a value to a target over a span of scaled (or real) seconds; run them with
/// <see cref="Component.StartCoroutine"/>. The start value is read when the routine starts; each later frame sets the
/// eased value, and the frame in which the span is over sets the target exactly and ends the routine.
/// </summary>
public static class Tween
{
    // The clock's float deltas summed in double may fall short of a span by rounding; the routine waits agree on this slack.
    private const double Slack = 1e-6;

    public static IEnumerator To(Func<float> getter, Action<float> setter, float target, float seconds,
        Func<float, float>? easing = null, bool unscaled = false) =>
        Run(getter, setter, target, MathUtil.LerpUnclamped, seconds, easing, unscaled);

    public static IEnumerator To(Func<Vector2> getter, Action<Vector2> setter, Vector2 target, float seconds,
        Func<float, float>? easing = null, bool unscaled = false) =>
        Run(getter, setter, target, Vector2.Lerp, seconds, easing, unscaled);

    public static IEnumerator To(Func<Vector3> getter, Action<Vector3> setter, Vector3 target, float seconds,
        Func<float, float>? easing = null, bool unscaled = false) =>
        Run(getter, setter, target, Vector3.Lerp, seconds, easing, unscaled);

    public static IEnumerator To(Func<Color> getter, Action<Color> setter, Color target, float seconds,
        Func<float, float>? easing = null, bool unscaled = false) =>
        Run(getter, setter, target, Color.Lerp, seconds, easing, unscaled);

    private static IEnumerator Run<T>(Func<T> getter, Action<T> setter, T target, Func<T, T, float, T> lerp, float seconds,
        Func<float, float>? easing, bool unscaled)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        easing ??= Easing.Linear;
        var from = getter();
        var elapsed = 0.0;
        while (elapsed < seconds - Slack)
        {
            yield return null;
            elapsed += unscaled ? Time.UnscaledDeltaTime : Time.DeltaTime;
            if (elapsed < seconds - Slack)
            {
                setter(lerp(from, target, easing((float)(elapsed / seconds))));
            }
        }
        setter(target);
    }
}
