using Engine.Tweening;

namespace Engine.Skeletons;

/// <summary>Keys of one property over an animation's time, applied to a skeleton at a time.</summary>
public abstract class Timeline
{
    public abstract void Apply(Skeleton skeleton, float time);

    /// <summary>
    /// The key at or before <paramref name="time"/> and how far (eased, 0..1) the time lies towards the next key; the
    /// first key holds before it and the last after it. −1 when there are no keys.
    /// </summary>
    protected static int Segment<T>(IReadOnlyList<TimelineKey<T>> keys, float time, out float blend)
    {
        blend = 0f;
        if (keys.Count == 0)
        {
            return -1;
        }
        if (time < keys[0].Time)
        {
            return 0;
        }
        var i = keys.Count - 1;
        while (i > 0 && keys[i].Time > time)
        {
            i--;
        }
        if (i < keys.Count - 1)
        {
            var span = keys[i + 1].Time - keys[i].Time;
            blend = span > 0f ? Easing.Evaluate(keys[i].Ease, (time - keys[i].Time) / span) : 1f;
        }
        return i;
    }
}
