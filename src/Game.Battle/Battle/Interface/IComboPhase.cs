using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Battle.Phases;
using Data.Master;
using Engine.UI;

namespace Battle.Interface;

/// <summary>
/// A combo of marker steps, the attack's or the extra attack's: its sides, its steps and damage, the moment
/// presentation may show a step-up, and the motion helper's events passed on.
/// </summary>
public interface IComboPhase : IBlowPhase
{
    /// <summary>Started when the combo succeeds and the receiver survives.</summary>
    MutableTask StepUpTextEffect { get; }

    /// <summary>The player is the attacking side.</summary>
    bool IsAttackTurn { get; }

    Fighter Attacker { get; }

    Fighter Receiver { get; }

    List<AttackPhaseStep> Steps { get; }

    /// <summary>Damage dealt by the combo's hits.</summary>
    float TotalDamage { get; }

    /// <summary>Damage decided and not yet dealt.</summary>
    float FeatureDamage { get; }

    /// <summary>The blow that ends the round has landed.</summary>
    UIEvent OnHitRoundFinish { get; }

    UIEvent<MotionMaster> OnAriseAttack { get; }

    UIEvent<ReceiveWeight> OnStartReceive { get; }

    /// <summary>Raised when the combo's last blow hits.</summary>
    UIEvent OnHitLastAttack { get; }

    /// <summary>A card may be played now.</summary>
    bool CanUseSkill { get; }

    /// <summary>The grade of each step's marker so far; none before the steps are laid.</summary>
    IReadOnlyList<MarkerResult>? StepResults { get; }
}
