using Engine.Skeletons;
using Engine.UI;

namespace Battle.Stage;

/// <summary>
/// One play of one animation of a fighter's skeleton on track 0: it reports its start, the animation's events and
/// its end (completed, stopped, replaced or cleared), and after each of these an update. A motion whose animation the
/// skeleton lacks starts and ends at once.
/// </summary>
public sealed class Motion : IDisposable
{
    private AnimationState? state;
    private SkeletonClip? motion;
    private TrackEntry? track;

    /// <summary>The animation of that name in the state's skeleton data; none when it has none.</summary>
    public Motion(AnimationState state, string? motionName)
        : this(state, string.IsNullOrEmpty(motionName) ? null : state?.Data.FindAnimation(motionName))
    {
        Name = motionName;
    }

    public Motion(AnimationState state, SkeletonClip? animation)
    {
        ArgumentNullException.ThrowIfNull(state);
        this.state = state;
        motion = animation;
        Name = animation?.Name;
    }

    public UIEvent<Motion> OnStart { get; } = new();

    /// <summary>The animation passed one of its named events.</summary>
    public UIEvent<SkeletonEvent> OnEvent { get; } = new();

    public UIEvent<Motion> OnEnd { get; } = new();

    /// <summary>Raised after each of the other three.</summary>
    public UIEvent<Motion> OnUpdate { get; } = new();

    public bool Loop { get; set; }

    /// <summary>A motion queued behind this one may cut it.</summary>
    public bool IsCancelable { get; set; }

    public bool IsStarted { get; private set; }

    public bool IsEnded { get; private set; }

    /// <summary>True only while the motion handles its track entry's end.</summary>
    public bool IsEnding { get; private set; }

    /// <summary>The animation's name, or none.</summary>
    public string? Name { get; }

    /// <summary>The track entry, once played with an animation.</summary>
    public TrackEntry? Track => track;

    public void Play()
    {
        if (IsStarted)
        {
            return;
        }
        IsStarted = true;
        if (motion is not null && state is not null)
        {
            track = state.SetAnimation(0, motion, Loop);
            track.Event += OnTrackEvent;
            track.Complete += OnTrackComplete;
            track.End += OnTrackEnd;
            OnStart.Invoke(this);
        }
        else
        {
            OnStart.Invoke(this);
            OnUpdate.Invoke(this);
            IsEnded = true;
            OnEnd.Invoke(this);
        }
        OnUpdate.Invoke(this);
    }

    /// <summary>Ends the motion where it stands.</summary>
    public void Stop()
    {
        if (track is { } entry)
        {
            entry.Loop = false;
            entry.TrackEnd = entry.TrackTime;
        }
    }

    /// <summary>Jumps to that many seconds into the animation.</summary>
    public void SetTime(float time)
    {
        if (track is { } entry)
        {
            entry.TrackTime = time;
        }
    }

    public void Dispose()
    {
        state = null;
        motion = null;
        OnStart.RemoveAllListeners();
        OnEvent.RemoveAllListeners();
        OnEnd.RemoveAllListeners();
        OnUpdate.RemoveAllListeners();
        if (track is { } entry)
        {
            entry.Event -= OnTrackEvent;
            entry.Complete -= OnTrackComplete;
            entry.End -= OnTrackEnd;
            track = null;
        }
    }

    private void OnTrackEvent(TrackEntry entry, SkeletonEvent e)
    {
        OnEvent.Invoke(e);
        OnUpdate.Invoke(this);
    }

    private void OnTrackComplete(TrackEntry entry) => End();

    private void OnTrackEnd(TrackEntry entry)
    {
        IsEnding = true;
        try
        {
            End();
        }
        finally
        {
            IsEnding = false;
        }
    }

    private void End()
    {
        if (IsEnded)
        {
            return;
        }
        IsEnded = true;
        OnEnd.Invoke(this);
        OnUpdate.Invoke(this);
    }
}
