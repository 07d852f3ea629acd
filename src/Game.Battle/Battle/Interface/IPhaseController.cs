using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Engine.UI;

namespace Battle.Interface;

/// <summary>
/// Runs a battle's phases one at a time and tells observers when each starts and ends. The single-player, PVP and
/// tutorial controllers all keep this contract.
/// </summary>
public interface IPhaseController : IDisposable
{
    /// <summary>The player is the attacking side.</summary>
    bool IsByPlayer { get; }

    /// <summary>Raised for every phase after its Ready and before its routine runs.</summary>
    UIEvent<Phase> OnStartPhase { get; }

    /// <summary>Raised for every phase after its routine has finished and before its Dispose.</summary>
    UIEvent<Phase> OnEndPhase { get; }

    /// <summary>Raised each time the attacking side changes.</summary>
    UIEvent OnEndTurn { get; }

    /// <summary>The phase begun last; it stays set after its routine ends until the next begins.</summary>
    Phase? CurrentPhase { get; }

    /// <summary>The record of the last finished phase other than a skill phase.</summary>
    PhaseStackData Stack { get; }

    void Initialize(BattleManager manager);

    /// <summary>Begins the battle's first phase.</summary>
    void Start();

    /// <summary>Resumes the fight after a bought continue.</summary>
    void Continue();

    /// <summary>Calls <paramref name="action"/> with every phase that starts and is a <typeparamref name="TPhase"/>.</summary>
    void AddObserver<TPhase>(Action<TPhase> action)
        where TPhase : class;
}
