using R3;

namespace Battle.Stage;

/// <summary>
/// Plays a fighter's motions by name, one after another, and keeps a base motion that loops whenever no other
/// motion plays; with no base motion the last pose holds.
/// </summary>
public sealed class MotionPlayer : IDisposable
{
    private readonly IFighterSkeleton skeleton;
    private readonly Queue<Motion> queue = new();
    private readonly ReactiveProperty<bool> isBaseMotion = new(true);
    private string baseMotion = string.Empty;
    private Motion? current;
    private bool isFinishing;
    private bool isDisposed;

    public MotionPlayer(IFighterSkeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        this.skeleton = skeleton;
    }

    /// <summary>True while only the base motion plays.</summary>
    public ReadOnlyReactiveProperty<bool> IsBaseMotion => isBaseMotion;

    public string BaseMotion => baseMotion;

    /// <summary>Makes the motion of that name the one played whenever nothing else plays; empty for none.</summary>
    public void SetBaseMotion(string name)
    {
        var changed = baseMotion != name;
        baseMotion = name;
        if (current is null && changed && !isDisposed)
        {
            PlayBase();
        }
    }

    public Motion GetMotion(string name) => new(name);

    /// <summary>
    /// Plays the motion now, cutting short a cancelable one, or after the one playing; one played while a motion's
    /// end is being told waits behind the motions already queued.
    /// </summary>
    public void Play(Motion motion)
    {
        if (isDisposed)
        {
            return;
        }
        if (current is null && !isFinishing)
        {
            Begin(motion);
        }
        else if (current is null)
        {
            queue.Enqueue(motion);
        }
        else if (current.IsCancelable)
        {
            Finish(current, next: motion);
        }
        else
        {
            queue.Enqueue(motion);
        }
    }

    /// <summary>Drops the motion playing and those queued and the base motion; the last pose holds.</summary>
    public void Clear()
    {
        queue.Clear();
        current = null;
        baseMotion = string.Empty;
        if (!isDisposed)
        {
            isBaseMotion.Value = true;
        }
    }

    public void Dispose()
    {
        isDisposed = true;
        queue.Clear();
        current = null;
        isBaseMotion.Dispose();
    }

    private void Begin(Motion motion)
    {
        current = motion;
        isBaseMotion.Value = false;
        var track = skeleton.Play(motion.Name, looping: false);
        motion.Track = track;
        track.OnEvent.AddListener(name =>
        {
            if (current == motion)
            {
                motion.OnEvent.Invoke(name);
            }
        });
        track.OnComplete.AddListener(() =>
        {
            if (current == motion)
            {
                Finish(motion, queue.Count > 0 ? queue.Dequeue() : null);
            }
        });
        motion.OnStart.Invoke();
    }

    private void Finish(Motion motion, Motion? next)
    {
        current = null;
        motion.IsEnded = true;
        isFinishing = true;
        try
        {
            motion.OnEnd.Invoke();
        }
        finally
        {
            isFinishing = false;
        }
        next ??= queue.Count > 0 ? queue.Dequeue() : null;
        if (isDisposed)
        {
            return;
        }
        if (next is not null)
        {
            Begin(next);
        }
        else
        {
            PlayBase();
        }
    }

    private void PlayBase()
    {
        if (baseMotion.Length > 0)
        {
            skeleton.Play(baseMotion, looping: true);
        }
        isBaseMotion.Value = true;
    }
}
