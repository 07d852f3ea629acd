using Battle.Data;
using Battle.Interface;

namespace Battle.Phases;

/// <summary>The extra attack after a successful combo; its markers and finish come with the combat phases.</summary>
public class ExtraAttackPhase : ComboPhase, IExtraAttackPhase, IMarkerPhase
{
    public override PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.ExtraAttack };
}
