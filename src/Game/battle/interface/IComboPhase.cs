using Battle.Marker;
using Engine.UI;

namespace Battle.Interface;

/// <summary>A combo of marker steps, the attack's or the extra attack's: what the enemy's mind watches in it.</summary>
public interface IComboPhase
{
    /// <summary>The player is the attacking side.</summary>
    bool IsAttackTurn { get; }

    /// <summary>A card may be played now.</summary>
    bool CanUseSkill { get; }

    /// <summary>Raised for each blow that hits.</summary>
    UIEvent OnHitAttack { get; }

    /// <summary>Raised when the combo's last blow hits.</summary>
    UIEvent OnHitLastAttack { get; }

    /// <summary>The grade of each step's marker so far; none before the steps are laid.</summary>
    IReadOnlyList<MarkerResult>? StepResults { get; }
}
