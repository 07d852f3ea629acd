using Battle.Phases;
using Data.Master;
using Engine.UI;

namespace Battle.Interface;

/// <summary>A phase whose attacker lands blows on the receiver: the hits, the finishing motion and the motion after it, as the stage follows them.</summary>
public interface IBlowPhase
{
    /// <summary>Raised for each blow that hits.</summary>
    UIEvent<MotionMaster> OnHitAttack { get; }

    UIEvent<MotionMaster> OnHitFinishAttack { get; }

    UIEvent OnStartFinishMotion { get; }

    FighterEvent OnStartAfterMotion { get; }
}
