namespace Engine.Skeletons;

/// <summary>A named motion of a skeleton: its length in seconds, its timelines and its events in time order.</summary>
public sealed class SkeletonClip
{
    public SkeletonClip(string name, float duration, IReadOnlyList<Timeline> timelines, IReadOnlyList<SkeletonEvent> events)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!(duration >= 0f) || float.IsInfinity(duration))
        {
            throw new ArgumentOutOfRangeException(nameof(duration), duration, $"SkeletonClip '{name}' needs a finite length of 0 s or more.");
        }
        Name = name;
        Duration = duration;
        Timelines = timelines;
        Events = events.OrderBy(e => e.Time).ToArray();
    }

    public string Name { get; }

    public float Duration { get; }

    public IReadOnlyList<Timeline> Timelines { get; }

    public IReadOnlyList<SkeletonEvent> Events { get; }

    /// <summary>Poses <paramref name="skeleton"/> at <paramref name="time"/> seconds into the animation.</summary>
    public void Apply(Skeleton skeleton, float time)
    {
        foreach (var timeline in Timelines)
        {
            timeline.Apply(skeleton, time);
        }
    }
}
