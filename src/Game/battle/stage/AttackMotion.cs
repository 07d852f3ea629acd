using Engine.Skeletons;
using Engine.UI;

namespace Battle.Stage;

/// <summary>
/// An attack motion's two moments: the blow lands ("AttackHit") and the motion may be cut by the next
/// ("AttackCancel", which also makes it cancelable, so the motions of a combo chain there).
/// </summary>
public sealed class AttackMotion : IDisposable
{
    public const string HitEventName = "AttackHit";
    public const string CancelEventName = "AttackCancel";

    public AttackMotion(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        Motion = motion;
        motion.OnEvent.AddListener(OnMotionEvent);
    }

    public Motion Motion { get; }

    public UIEvent OnHit { get; } = new();

    public UIEvent OnCancel { get; } = new();

    public void Dispose()
    {
        Motion.OnEvent.RemoveListener(OnMotionEvent);
        OnHit.RemoveAllListeners();
        OnCancel.RemoveAllListeners();
    }

    private void OnMotionEvent(SkeletonEvent e)
    {
        if (e.Name == HitEventName)
        {
            OnHit.Invoke();
        }
        else if (e.Name == CancelEventName)
        {
            Motion.IsCancelable = true;
            OnCancel.Invoke();
        }
    }
}
