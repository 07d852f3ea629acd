using Battle.Interface;
using Battle.Marker;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// What the attack and extra-attack phases share: the attacking side, taken when the phase is readied, whether a
/// card may be played, the blows' events and the steps' grades.
/// </summary>
public abstract class ComboPhase : Phase, IComboPhase
{
    public bool IsAttackTurn { get; private set; }

    public bool CanUseSkill { get; protected set; } = true;

    public UIEvent OnHitAttack { get; } = new();

    public UIEvent OnHitLastAttack { get; } = new();

    public IReadOnlyList<MarkerResult>? StepResults { get; protected set; }

    public override void Ready()
    {
        IsAttackTurn = Hub.Phase.IsByPlayer;
        base.Ready();
    }

    public override void Dispose()
    {
        OnHitAttack.RemoveAllListeners();
        OnHitLastAttack.RemoveAllListeners();
        base.Dispose();
    }
}
