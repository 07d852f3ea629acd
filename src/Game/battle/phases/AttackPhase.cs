using Battle.Data;
using Battle.Interface;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The attacking side's combo. Its markers, damage and success test come with the combat phases; until then an
/// attack taps nothing and fails, which passes the attack to the other side.
/// </summary>
public class AttackPhase : ComboPhase, IAttackPhase, IMarkerPhase, IThrowAttackPhase
{
    public UIEvent OnStartThrowMotion { get; } = new();

    public override void Dispose()
    {
        OnStartThrowMotion.RemoveAllListeners();
        base.Dispose();
    }

    public override PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.Attack };
}
