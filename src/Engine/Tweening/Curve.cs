namespace Engine.Tweening;

/// <summary>
/// A value over time through keyframes: cubic Hermite segments shaped by the keys' slopes, held at the first and last
/// key's value outside the keys' range. Immutable, so templates and their copies share one instance.
/// </summary>
public sealed class Curve
{
    private readonly Keyframe[] keys;

    public Curve(IEnumerable<Keyframe> keyframes)
    {
        var sorted = keyframes.OrderBy(k => k.Time).ToArray();
        foreach (var key in sorted)
        {
            if (!float.IsFinite(key.Time) || !float.IsFinite(key.Value) || float.IsInfinity(key.InTangent) || float.IsInfinity(key.OutTangent))
            {
                throw new ArgumentException($"Keyframe {key} has a time, value or slope that is not a finite number.", nameof(keyframes));
            }
        }
        for (var i = 0; i < sorted.Length; i++)
        {
            var key = sorted[i];
            var after = i < sorted.Length - 1 ? Slope(key, sorted[i + 1]) : 0f;
            var before = i > 0 ? Slope(sorted[i - 1], key) : after;
            sorted[i] = key with
            {
                InTangent = float.IsNaN(key.InTangent) ? before : key.InTangent,
                OutTangent = float.IsNaN(key.OutTangent) ? (i < sorted.Length - 1 ? after : before) : key.OutTangent,
            };
        }
        keys = sorted;
    }

    public IReadOnlyList<Keyframe> Keys => keys;

    public float StartTime => keys.Length == 0 ? 0f : keys[0].Time;

    public float EndTime => keys.Length == 0 ? 0f : keys[^1].Time;

    /// <summary>Straight segments through (time, value) points.</summary>
    public static Curve Linear(params (float Time, float Value)[] points) =>
        new(points.Select(p => new Keyframe(p.Time, p.Value)));

    /// <summary>From <paramref name="startValue"/> to <paramref name="endValue"/>, flat at both ends.</summary>
    public static Curve EaseInOut(float startTime, float startValue, float endTime, float endValue) =>
        new([new Keyframe(startTime, startValue, 0f, 0f), new Keyframe(endTime, endValue, 0f, 0f)]);

    /// <summary>The value at <paramref name="time"/>; 0 for a curve without keys.</summary>
    public float Evaluate(float time)
    {
        if (keys.Length == 0)
        {
            return 0f;
        }
        if (keys.Length == 1 || time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        var next = 1;
        while (keys[next].Time < time)
        {
            next++;
        }
        var a = keys[next - 1];
        var b = keys[next];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        var s = (time - a.Time) / span;
        var s2 = s * s;
        var s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value
            + (s3 - 2f * s2 + s) * span * a.OutTangent
            + (-2f * s3 + 3f * s2) * b.Value
            + (s3 - s2) * span * b.InTangent;
    }

    private static float Slope(Keyframe a, Keyframe b) => b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;
}
