namespace Engine.Animation;

/// <summary>A named state of an animator: a length in seconds, a loop flag, an optional tag, tracks and events.</summary>
public sealed class AnimatorState
{
    private AnimationEvent[]? eventsByTime;

    public string Name { get; init; } = "";

    /// <summary>Seconds; a state of length 0 has ended as soon as it plays.</summary>
    public float Length { get; init; }

    public bool Loop { get; init; }

    public string Tag { get; init; } = "";

    public IReadOnlyList<AnimatorTrack> Tracks { get; init; } = [];

    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];

    internal AnimationEvent[] EventsByTime => eventsByTime ??= Events.OrderBy(e => e.Time).ToArray();

    internal float NormalizedTime(double time) => Length > 0f ? (float)(time / Length) : 1f;

    /// <summary>The time within the current pass: wrapped for a loop, held at the end otherwise.</summary>
    internal float LocalTime(double time) =>
        Length <= 0f ? 0f : Loop ? (float)(time % Length) : (float)Math.Min(time, Length);
}
