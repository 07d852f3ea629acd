namespace Orvik.Utility;

/// <summary>
/// An easing curve set per screen: keys joined by cubic Hermite segments, flat before the first key and after the last.
/// </summary>
public sealed class EasingCurve
{
    private readonly EasingKey[] keys;

    public EasingCurve(params EasingKey[] keys)
    {
        if (keys.Length == 0)
        {
            throw new ArgumentException("An easing curve needs at least one key.", nameof(keys));
        }
        this.keys = [.. keys.OrderBy(k => k.Time)];
    }

    public IReadOnlyList<EasingKey> Keys => keys;

    /// <summary>Slow at both ends, from 0 at time 0 to 1 at time 1: the pagers' curve unless a screen sets another.</summary>
    public static EasingCurve EaseInOut() => new(new EasingKey(0f, 0f), new EasingKey(1f, 1f));

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        for (var i = 1; i < keys.Length; i++)
        {
            var to = keys[i];
            if (time > to.Time)
            {
                continue;
            }
            var from = keys[i - 1];
            var span = to.Time - from.Time;
            if (span <= 0f)
            {
                return to.Value;
            }
            var s = (time - from.Time) / span;
            var s2 = s * s;
            var s3 = s2 * s;
            return (2f * s3 - 3f * s2 + 1f) * from.Value
                + (s3 - 2f * s2 + s) * span * from.OutTangent
                + (-2f * s3 + 3f * s2) * to.Value
                + (s3 - s2) * span * to.InTangent;
        }
        return keys[^1].Value;
    }
}
