namespace Engine.Skeletons;

/// <summary>
/// Plays animations of one skeleton data on numbered tracks. <see cref="Update"/> moves the tracks' clocks on and
/// raises their entries' notifications (the entry's own listeners first, then the state's); <see cref="Apply"/>
/// poses a skeleton. Listeners may set, queue or clear animations while being notified: an entry that leaves its
/// track stops notifying at once.
/// </summary>
public sealed class AnimationState(SkeletonData data)
{
    private readonly List<TrackEntry?> tracks = [];

    public event Action<TrackEntry>? Start;

    public event Action<TrackEntry, SkeletonEvent>? Event;

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? End;

    public SkeletonData Data { get; } = data ?? throw new ArgumentNullException(nameof(data));

    /// <summary>Multiplies the time every track moves on by; 0 freezes the figure.</summary>
    public float TimeScale { get; set; } = 1f;

    public IReadOnlyList<TrackEntry?> Tracks => tracks;

    public TrackEntry? GetCurrent(int track) => track >= 0 && track < tracks.Count ? tracks[track] : null;

    /// <summary>Plays the named animation on a track at once, replacing (and ending) what it played; an unknown name throws.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => SetAnimation(track, Find(name), loop);

    public TrackEntry SetAnimation(int track, SkeletonClip animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        ArgumentOutOfRangeException.ThrowIfNegative(track);
        var entry = new TrackEntry(track, animation, loop);
        Replace(track, entry);
        return entry;
    }

    /// <summary>
    /// Queues the named animation after the track's last entry: it starts once that entry has played
    /// <paramref name="delay"/> seconds, or, for a delay of 0 or less, at the end of its animation plus the delay. On an
    /// empty track it plays at once.
    /// </summary>
    public TrackEntry AddAnimation(int track, string name, bool loop, float delay) => AddAnimation(track, Find(name), loop, delay);

    public TrackEntry AddAnimation(int track, SkeletonClip animation, bool loop, float delay)
    {
        ArgumentNullException.ThrowIfNull(animation);
        if (GetCurrent(track) is not { } last)
        {
            return SetAnimation(track, animation, loop);
        }
        while (last.Next is { } next)
        {
            last = next;
        }
        var entry = new TrackEntry(track, animation, loop)
        {
            Delay = delay > 0f ? delay : Math.Max(0f, last.Animation.Duration + delay),
        };
        last.Next = entry;
        return entry;
    }

    public void ClearTracks()
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            ClearTrack(i);
        }
    }

    /// <summary>Empties a track: its entry ends, and what was queued behind it never plays.</summary>
    public void ClearTrack(int track)
    {
        if (GetCurrent(track) is not { } entry)
        {
            return;
        }
        tracks[track] = null;
        entry.Next = null;
        RaiseEnd(entry);
    }

    /// <summary>Moves every track on by <paramref name="delta"/> seconds times the time scales and raises what they pass.</summary>
    public void Update(float delta)
    {
        for (var i = 0; i < tracks.Count; i++)
        {
            if (tracks[i] is { } entry)
            {
                Advance(entry, delta * TimeScale * entry.TimeScale);
            }
        }
    }

    /// <summary>
    /// Poses <paramref name="skeleton"/> from its setup pose with every track's animation at its current time, lower
    /// tracks first, so what an animation does not key shows as set up and what an update hook moved last time is
    /// undone. With every track empty the skeleton is left as it is.
    /// </summary>
    public void Apply(Skeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        if (tracks.TrueForAll(entry => entry is null))
        {
            return;
        }
        skeleton.SetToSetupPose();
        foreach (var entry in tracks)
        {
            entry?.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private SkeletonClip Find(string name) =>
        Data.FindAnimation(name) ?? throw new ArgumentException($"Skeleton '{Data.Name}' has no animation '{name}'.", nameof(name));

    private bool IsCurrent(TrackEntry entry) => GetCurrent(entry.TrackIndex) == entry;

    private void Replace(int track, TrackEntry entry)
    {
        while (tracks.Count <= track)
        {
            tracks.Add(null);
        }
        var old = tracks[track];
        tracks[track] = entry;
        if (old is not null)
        {
            old.Next = null;
            RaiseEnd(old);
        }
    }

    private void Advance(TrackEntry entry, float delta)
    {
        if (!entry.IsStarted)
        {
            entry.IsStarted = true;
            entry.RaiseStart();
            if (!IsCurrent(entry))
            {
                return;
            }
            Start?.Invoke(entry);
            if (!IsCurrent(entry))
            {
                return;
            }
        }
        var last = entry.LastTime;
        entry.Advance(delta);
        var now = entry.TrackTime;
        if (!Notify(entry, last, now))
        {
            return;
        }
        entry.Settle();
        if (entry.Next is { } next && now >= next.Delay)
        {
            Replace(entry.TrackIndex, next);
            if (IsCurrent(next))
            {
                Advance(next, now - next.Delay);
            }
            return;
        }
        if (now >= entry.TrackEnd)
        {
            ClearTrack(entry.TrackIndex);
        }
    }

    /// <summary>
    /// Raises, in time order, the events after <paramref name="last"/> up to and including <paramref name="now"/> (an
    /// event at 0 s with the first step) and a completion at each end of the animation passed; false once the entry
    /// has left its track.
    /// </summary>
    private bool Notify(TrackEntry entry, float last, float now)
    {
        var animation = entry.Animation;
        var duration = animation.Duration;
        if (entry.Loop && duration > 0f)
        {
            var firstCycle = (long)MathF.Floor(last / duration);
            var lastCycle = (long)MathF.Floor(now / duration);
            for (var cycle = firstCycle; cycle <= lastCycle; cycle++)
            {
                var start = cycle * duration;
                foreach (var e in animation.Events)
                {
                    if (Due(start + e.Time, last, now) && !RaiseEvent(entry, e))
                    {
                        return false;
                    }
                }
                if (cycle < lastCycle && !RaiseComplete(entry))
                {
                    return false;
                }
            }
            return true;
        }
        foreach (var e in animation.Events)
        {
            if (Due(e.Time, last, now) && !RaiseEvent(entry, e))
            {
                return false;
            }
        }
        return now < duration || entry.IsComplete || RaiseComplete(entry);
    }

    private static bool Due(float time, float last, float now) =>
        time <= now && (time > last || (time == 0f && last == 0f && now > 0f));

    private bool RaiseEvent(TrackEntry entry, SkeletonEvent e)
    {
        entry.RaiseEvent(e);
        if (IsCurrent(entry))
        {
            Event?.Invoke(entry, e);
        }
        return IsCurrent(entry);
    }

    private bool RaiseComplete(TrackEntry entry)
    {
        entry.IsComplete = true;
        entry.RaiseComplete();
        if (IsCurrent(entry))
        {
            Complete?.Invoke(entry);
        }
        return IsCurrent(entry);
    }

    private void RaiseEnd(TrackEntry entry)
    {
        entry.RaiseEnd();
        End?.Invoke(entry);
    }
}
