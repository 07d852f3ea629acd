using Battle.Data;
using Battle.Interface;
using Engine.UI;

namespace Battle.Phases;

/// <summary>The tap rush after a successful extra attack; its taps, hits and window come with the combat phases.</summary>
public class RushPhase : Phase, IRushPhase, ISuperBlownPhase, IThrowAttackPhase
{
    public bool IsAttackTurn { get; private set; }

    public FighterEvent OnStartBlown { get; } = new();

    public FighterEvent OnHitWall { get; } = new();

    public UIEvent OnStartThrowMotion { get; } = new();

    public override void Ready()
    {
        IsAttackTurn = Hub.Phase.IsByPlayer;
        base.Ready();
    }

    public override void Dispose()
    {
        OnStartBlown.RemoveAllListeners();
        OnHitWall.RemoveAllListeners();
        OnStartThrowMotion.RemoveAllListeners();
        base.Dispose();
    }

    public override PhaseStackData GetStackData() => new() { BeforePhase = PhaseType.Rush };
}
