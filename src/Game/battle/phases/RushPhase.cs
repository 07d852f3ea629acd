using Battle.Data;
using Battle.Interface;

namespace Battle.Phases;

/// <summary>The tap rush after a successful extra attack; its taps, hits and window come with the combat phases.</summary>
public class RushPhase : Phase, IRushPhase, ISuperBlownPhase, IThrowAttackPhase
{
    public FighterEvent OnHitWall { get; } = new();

    public override void Dispose()
    {
        OnHitWall.RemoveAllListeners();
        base.Dispose();
    }

    public override PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.Rush };
}
