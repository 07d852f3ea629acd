using Engine;
using Engine.Animation;
using Engine.UI;

namespace Battle.Controllers;

/// <summary>A short-lived effect of a pool: once its animation has played it hides itself and tells its listeners, once.</summary>
public abstract class PooledEffect : Component
{
    private IDisposable? completion;

    /// <summary>The animation has ended and the effect hidden itself; its listeners are dropped after each end.</summary>
    public UIEvent OnComplete { get; } = new();

    /// <summary>Hides the effect at the end of the animator's current state on layer 0, replacing an end still awaited.</summary>
    protected void HideAtEnd(Animator animator)
    {
        completion?.Dispose();
        completion = animator.OnComplete(Complete, 0);
    }

    /// <summary>Ends a showing effect at once, as its animation's end would; a hidden one is left alone.</summary>
    public void End()
    {
        if (!GameObject.ActiveSelf)
        {
            return;
        }
        completion?.Dispose();
        completion = null;
        Complete();
    }

    protected override void OnDestroy()
    {
        completion?.Dispose();
        OnComplete.RemoveAllListeners();
        base.OnDestroy();
    }

    private void Complete()
    {
        GameObject.SetActive(false);
        OnComplete.Invoke();
        OnComplete.RemoveAllListeners();
    }
}
