using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common.Tutorial;
using Engine;
using Engine.UI;
using R3;

namespace TutorialBattle.Phases;

/// <summary>
/// What the four tutorial controllers share: the player always attacks first, one phase runs at a time and, the
/// moment its routine ends, the battle's script picks the next from the phase that ended; the closing phase ends
/// the battle. There is no continue offer, no resume and no retire.
/// </summary>
public abstract class TutorialPhaseController : IPhaseController
{
    private BattleManager? manager;
    private IDisposable? runnerToken;
    private bool isDisposed;

    /// <summary>The tutorial progress the battle's lecture stages are reported to.</summary>
    public required TutorialManager Tutorial { get; init; }

    public bool IsByPlayer { get; protected set; }

    public UIEvent<Phase> OnStartPhase { get; } = new();

    public UIEvent<Phase> OnEndPhase { get; } = new();

    public UIEvent OnEndTurn { get; } = new();

    public Phase? CurrentPhase { get; private set; }

    public PhaseStackData Stack { get; protected set; } = new();

    protected BattleManager Manager => manager ?? throw new InvalidOperationException("The tutorial controller is not initialised.");

    /// <summary>The current round's enemy.</summary>
    protected Fighter Enemy => Manager.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");

    public void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        manager.Disposables.Add(this);
        IsByPlayer = true;
    }

    public void Start() => BeginPhase(new TutorialStartPhase());

    /// <summary>A tutorial battle cannot be lost, so it offers no continue.</summary>
    public void Continue() => throw new NotSupportedException("A tutorial battle has no continue.");

    public void AddObserver<TPhase>(Action<TPhase> action)
        where TPhase : class => PhaseChain.Observe(OnStartPhase, action);

    /// <summary>Makes the phase current, readies it, announces it and starts its routine.</summary>
    public void BeginPhase(Phase phase)
    {
        ArgumentNullException.ThrowIfNull(phase);
        if (isDisposed)
        {
            return;
        }
        CurrentPhase = phase;
        Phase.Setup(phase, Manager);
        phase.Ready();
        OnStartPhase.Invoke(phase);
        var scene = Manager.Scene;
        Coroutine? runner = null;
        // The token is in place before the routine starts: a phase that ends in its first step begins the next one
        // at once, whose token must stay the current one. The routine that ended finishes on its own.
        runnerToken = Disposable.Create(() =>
        {
            if (runner is not null && !scene.IsDestroyed)
            {
                scene.StopCoroutine(runner);
            }
        });
        runner = scene.StartCoroutine(RunPhase(phase));
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }
        isDisposed = true;
        OnStartPhase.RemoveAllListeners();
        OnEndPhase.RemoveAllListeners();
        OnEndTurn.RemoveAllListeners();
        if (CurrentPhase is { } phase)
        {
            phase.Dispose();
            phase.DisposeAll();
        }
        runnerToken?.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>The phase the battle's script begins after <paramref name="ended"/>; none stops the battle where it stands.</summary>
    public abstract Phase? GetNextPhase(Phase ended);

    private void OnPhaseComplete(Phase ended)
    {
        if (ended is TutorialEndPhase)
        {
            Manager.End();
            return;
        }
        if (GetNextPhase(ended) is { } next)
        {
            BeginPhase(next);
        }
    }

    private IEnumerator RunPhase(Phase phase)
    {
        yield return phase.Run();
        OnEndPhase.Invoke(phase);
        phase.Dispose();
        phase.DisposeAll();
        if (!isDisposed)
        {
            OnPhaseComplete(phase);
        }
    }
}
