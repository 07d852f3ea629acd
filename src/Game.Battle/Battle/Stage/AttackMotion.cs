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

    private readonly MotionMoments moments;

    public AttackMotion(Motion motion)
    {
        ArgumentNullException.ThrowIfNull(motion);
        Motion = motion;
        moments = new MotionMoments(motion, HitEventName, CancelEventName, beforeSecond: () => motion.IsCancelable = true);
    }

    public Motion Motion { get; }

    public UIEvent OnHit => moments.First;

    public UIEvent OnCancel => moments.Second;

    public void Dispose() => moments.Dispose();
}
