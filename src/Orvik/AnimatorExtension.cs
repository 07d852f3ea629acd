using Engine;
using Engine.Animation;
using R3;

/// <summary>Waits on animators.</summary>
public static class AnimatorExtension
{
    /// <summary>
    /// Calls <paramref name="callback"/> once, in the first frame after this call whose update finds the current state
    /// of <paramref name="layer"/> at a normalized time of 1 or more (the next frame when it has ended already). The wait
    /// ends without a call when the animator or its object is destroyed; disposing the result ends it too.
    /// </summary>
    /// <exception cref="ArgumentOutOfRangeException">The animator has no such layer.</exception>
    public static IDisposable OnComplete(this Animator animator, Action callback, int layer = 0)
    {
        ArgumentNullException.ThrowIfNull(animator);
        ArgumentNullException.ThrowIfNull(callback);
        // A layer the animator does not have is refused here rather than in every frame's check.
        animator.GetCurrentAnimatorStateInfo(layer);
        var startFrame = Time.FrameCount;
        return Observable.EveryUpdate()
            .Where(_ => Time.FrameCount != startFrame)
            .TakeWhile(_ => !animator.IsDestroyed)
            .Where(_ => animator.GetCurrentAnimatorStateInfo(layer).NormalizedTime >= 1f)
            .Take(1)
            .Subscribe(_ => callback());
    }
}
