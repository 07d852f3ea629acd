namespace Engine.Skeletons;

/// <summary>
/// One play of an animation on a track. <see cref="Start"/> fires with its first update, <see cref="Event"/> at each
/// of the animation's events, <see cref="Complete"/> each time it reaches the animation's end (every loop), and
/// <see cref="End"/> once, when it is replaced, cleared or reaches <see cref="TrackEnd"/>.
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;

    internal TrackEntry(int trackIndex, SkeletonClip animation, bool loop)
    {
        TrackIndex = trackIndex;
        Animation = animation;
        Loop = loop;
    }

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public int TrackIndex { get; }

    public SkeletonClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>Seconds played, loops included. Setting it jumps there without raising the events passed over.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = value;
            LastTime = value;
        }
    }

    /// <summary>The track time at which the entry ends and leaves the track; none (the largest float) unless set.</summary>
    public float TrackEnd { get; set; } = float.MaxValue;

    /// <summary>Multiplies the state's time scale for this entry.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>For a queued entry: the track time of the entry before it at which it starts.</summary>
    public float Delay { get; internal set; }

    /// <summary>The entry queued to follow this one, or null.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>The time into the animation that is shown: within the loop, or held at the end.</summary>
    public float AnimationTime
    {
        get
        {
            var duration = Animation.Duration;
            if (duration <= 0f)
            {
                return 0f;
            }
            return Loop ? trackTime % duration : Math.Min(trackTime, duration);
        }
    }

    /// <summary>True once the animation has reached its end at least once.</summary>
    public bool IsComplete { get; internal set; }

    internal bool IsStarted { get; set; }

    internal float LastTime { get; private set; }

    /// <summary>Moves the clock on without passing the old time on to <see cref="LastTime"/>.</summary>
    internal void Advance(float delta) => trackTime += delta;

    internal void Settle() => LastTime = trackTime;

    internal void RaiseStart() => Start?.Invoke(this);

    internal void RaiseEvent(SkeletonEvent e) => Event?.Invoke(this, e);

    internal void RaiseComplete() => Complete?.Invoke(this);

    internal void RaiseEnd() => End?.Invoke(this);
}
