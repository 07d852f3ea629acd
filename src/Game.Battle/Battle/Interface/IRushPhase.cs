using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Data.Master;
using Engine.UI;

namespace Battle.Interface;

/// <summary>The tap rush that follows a successful extra attack. Presentation observes it by this interface.</summary>
public interface IRushPhase : IBlowPhase
{
    /// <summary>The player is the one rushing.</summary>
    bool IsAttackTurn { get; }

    float TotalDamage { get; }

    float FinishDamage { get; }

    MutableTask<RushTapColliderData> RushTapTask { get; }

    /// <summary>The rush's tap window.</summary>
    RushTapColliderData Data { get; }

    Fighter Attacker { get; }

    Fighter Receiver { get; }

    UIEvent OnStartRush { get; }

    UIEvent OnEndRush { get; }

    UIEvent OnTap { get; }

    UIEvent OnHitRoundFinish { get; }

    UIEvent<MotionMaster> OnAriseAttack { get; }

    UIEvent<MotionType> OnDownThrowMotion { get; }

    /// <summary>A finishing blow follows the tap window.</summary>
    bool IsFinishEnabled { get; }
}
