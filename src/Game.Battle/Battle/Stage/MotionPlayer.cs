using Engine;
using Engine.Skeletons;
using R3;

namespace Battle.Stage;

/// <summary>
/// Plays a fighter's motions one after another on its skeleton and loops an idle animation whenever nothing is
/// queued. A cancelable motion is cut as soon as another is queued behind it; a motion whose end is being told hands
/// over at the end of the frame. Without an idle animation the last pose holds.
/// </summary>
public sealed class MotionPlayer : IDisposable
{
    private readonly Queue<Motion> motionQueue = new();
    private readonly ReactiveProperty<bool> isBaseMotion = new(true);
    private SkeletonAnimation? skeleton;
    private SkeletonClip? baseMotion;
    private Motion? currentMotion;
    private bool isRetryPending;
    private bool isUpdating;
    private bool isUpdatePending;

    public MotionPlayer(SkeletonAnimation skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        this.skeleton = skeleton;
    }

    /// <summary>True while only the idle animation plays.</summary>
    public ReadOnlyReactiveProperty<bool> IsBaseMotion => isBaseMotion;

    /// <summary>The idle animation's name; empty for none.</summary>
    public string BaseMotion => baseMotion?.Name ?? string.Empty;

    /// <summary>The motion playing, or none.</summary>
    public Motion? CurrentMotion => currentMotion;

    /// <summary>Makes the animation of that name the idle one (none when the skeleton lacks it) and updates.</summary>
    public void SetBaseMotion(string motionName)
    {
        baseMotion = string.IsNullOrEmpty(motionName) ? null : skeleton?.SkeletonData?.FindAnimation(motionName);
        OnMotionUpdate(null);
    }

    /// <summary>A new, unplayed motion of this fighter; a motion without an animation when the name finds none.</summary>
    public Motion GetMotion(string? motionName) => new(State, motionName);

    public Motion GetMotion(SkeletonClip? animation) => new(State, animation);

    /// <summary>Queues the motion and updates: it starts at once when nothing plays or what plays may be cut.</summary>
    public Motion Play(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        motionQueue.Enqueue(motion);
        OnMotionUpdate(motion);
        return motion;
    }

    public Motion Play(string motionName) => Play(GetMotion(motionName));

    public Motion Play(SkeletonClip animation) => Play(GetMotion(animation));

    /// <summary>Empties the queue; the motions taken out never play. The motion playing plays on.</summary>
    public void ClearQueue() => motionQueue.Clear();

    /// <summary>Stops every animation on the skeleton: the motion playing ends, and the player goes on with what is queued.</summary>
    public void ClearTracks() => skeleton?.AnimationState?.ClearTracks();

    /// <summary>Drops the queue, the idle animation and the motion playing; the skeleton holds its last pose.</summary>
    public void Clear()
    {
        motionQueue.Clear();
        baseMotion = null;
        ClearTracks();
    }

    public void Dispose()
    {
        skeleton = null;
        baseMotion = null;
        currentMotion?.Dispose();
        currentMotion = null;
        foreach (var motion in motionQueue)
        {
            motion.Dispose();
        }
        motionQueue.Clear();
        isBaseMotion.Dispose();
    }

    /// <summary>
    /// Moves the queue on: a current motion that has ended goes, a cancelable one is cut when something waits, and the
    /// next queued motion starts from the setup pose, or else the idle animation loops from its first frame.
    /// </summary>
    public void OnMotionUpdate(Motion? motion)
    {
        // A motion's notifications raised while the queue moves on (a cut motion's end, a missing animation's start
        // and end) move it on again once this pass is over, never from inside it.
        if (isUpdating)
        {
            isUpdatePending = true;
            return;
        }
        isUpdating = true;
        try
        {
            do
            {
                isUpdatePending = false;
                MoveOn(motion);
            }
            while (isUpdatePending);
        }
        finally
        {
            isUpdating = false;
        }
    }

    private void MoveOn(Motion? motion)
    {
        if (skeleton is not { IsDestroyed: false } figure || figure.AnimationState is not { } state || figure.Skeleton is not { } pose)
        {
            return;
        }
        var old = currentMotion;
        if (old is not null)
        {
            if (old.IsEnding)
            {
                RetryAtEndOfFrame(motion);
                return;
            }
            if (!old.IsEnded && (motionQueue.Count == 0 || !old.IsCancelable))
            {
                return;
            }
            currentMotion = null;
        }
        if (motionQueue.Count > 0)
        {
            isBaseMotion.Value = false;
            var next = motionQueue.Dequeue();
            currentMotion = next;
            next.OnUpdate.AddListener(OnMotionUpdate);
            pose.SetToSetupPose();
            state.ClearTracks();
            next.Play();
            figure.Update(0f);
        }
        else
        {
            isBaseMotion.Value = true;
            if (baseMotion is not null)
            {
                pose.SetToSetupPose();
                state.ClearTracks();
                state.SetAnimation(0, baseMotion, loop: true);
                figure.Update(0f);
            }
        }
        old?.Dispose();
    }

    private AnimationState State =>
        skeleton?.AnimationState ?? throw new InvalidOperationException("The fighter's skeleton is gone.");

    private void RetryAtEndOfFrame(Motion? motion)
    {
        if (isRetryPending)
        {
            return;
        }
        isRetryPending = true;
        World.Current.RunAtEndOfFrame(() =>
        {
            isRetryPending = false;
            OnMotionUpdate(motion);
        });
    }
}
