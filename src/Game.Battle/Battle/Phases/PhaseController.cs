using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Common;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// The single-player phase controller: begins one phase at a time and, the moment a phase's routine ends, chooses
/// and begins the next from the fighters' HP, the finished phase and what it reports, without a frame between them.
/// </summary>
public sealed class PhaseController : IPhaseController
{
    private BattleManager? manager;
    private Coroutine? runnerCourotine;
    private bool isSkillFinish;
    private bool isDisposed;

    public bool IsByPlayer { get; private set; }

    public UIEvent<Phase> OnStartPhase { get; } = new();

    public UIEvent<Phase> OnEndPhase { get; } = new();

    public UIEvent OnEndTurn { get; } = new();

    public Phase? CurrentPhase { get; private set; }

    public PhaseStackData Stack { get; private set; } = new();

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The phase controller is not initialised.");

    private StageType StageType => Manager.Env.Stage.StageType;

    public void Initialize(BattleManager manager)
    {
        this.manager = manager;
        manager.Disposables.Add(this);
        isSkillFinish = false;
    }

    public void Start()
    {
        if (Manager.Env is BattleEnvironment { IsInterrupt: true })
        {
            // A resumed battle keeps the attacking side its snapshot restored.
            BeginPhase(new NormalStartPhase());
            return;
        }
        IsByPlayer = PlayerAttacksFirst();
        BeginPhase(StageType switch
        {
            StageType.Normal => new NormalStartPhase(),
            StageType.Boss => new BossStartPhase(),
            _ => new StartPhase(),
        });
    }

    public void Continue()
    {
        Manager.Music.Play(Manager.Env.Stage.StageBGM);
        IsByPlayer = true;
        BeginPhase(new AttackPhase());
    }

    public void AddObserver<TPhase>(Action<TPhase> action)
        where TPhase : class => PhaseChain.Observe(OnStartPhase, action);

    /// <summary>Makes the phase current, readies it, announces it and starts its routine on the scene.</summary>
    public void BeginPhase(Phase phase)
    {
        CurrentPhase = phase;
        phase.manager = Manager;
        phase.Ready();
        OnStartPhase.Invoke(phase);
        runnerCourotine = Manager.Scene.StartCoroutine(RunPhase(phase));
    }

    /// <summary>Chooses and begins the phase after the current one, or ends the battle or the round.</summary>
    public void OnPhaseComplete()
    {
        var current = CurrentPhase;
        switch (current)
        {
            case EndPhase:
            case IRoundEndPhase:
                End();
                return;
            case ContinuePhase offer:
                if (offer.IsContinued)
                {
                    Continue();
                }
                else
                {
                    BeginPhase(new EndPhase(isWin: false));
                }
                return;
        }
        if (Manager.Env.Player.Params.CurrentHP.Value <= 0)
        {
            BeginPhase(new ContinuePhase());
        }
        else if (Manager.Env.Enemy is { } enemy && enemy.Params.CurrentHP.Value <= 0)
        {
            BeginPhase(GetEndPhase());
        }
        else if (current is SkillPhase skill)
        {
            BeginPhase(GetNextPhaseAfterSkill(skill));
        }
        else
        {
            Stack = current?.GetStackData() ?? new PhaseStackData { BeforePhase = PhaseType.Others };
            BeginPhase(GetNextPhase());
        }
    }

    /// <summary>
    /// The phase after one that is neither a skill phase nor a fall: a requested card, the player's before the
    /// enemy's, else by the finished phase's record.
    /// </summary>
    public Phase GetNextPhase()
    {
        if (Manager.Skill.Requested is { } playerCard)
        {
            return new SkillPhase(isByPlayer: true, playerCard);
        }
        if (Manager.Env.EnemyAI?.Requested is { } enemyCard)
        {
            return new SkillPhase(isByPlayer: false, enemyCard);
        }
        return PhaseChain.ByRecord(Stack, ChangeAttacker);
    }

    /// <summary>The phase after a skill phase, by who won the clash, an instant rush and the phase before the skill.</summary>
    public Phase GetNextPhaseAfterSkill(SkillPhase skillPhase) => PhaseChain.AfterClash(skillPhase, Stack, ChangeAttacker) ?? GetNextPhase();

    /// <summary>The phase after the enemy's fall: the won end on the final round, else the stage's round end.</summary>
    public Phase GetEndPhase()
    {
        if (Manager.Round.IsFinalRound)
        {
            return new EndPhase(isWin: true);
        }
        isSkillFinish = CurrentPhase is SkillPhase;
        // Stages of other kinds have no round end of their own; they move on like a normal stage, and their next
        // round begins with the plain start phase.
        return StageType == StageType.Boss ? new BossRoundEndPhase() : new NormalRoundEndPhase();
    }

    public void ChangeAttacker()
    {
        IsByPlayer = !IsByPlayer;
        OnEndTurn.Invoke();
    }

    /// <summary>Begins a new round the round controller has made current.</summary>
    public void RoundStart()
    {
        switch (StageType)
        {
            case StageType.Normal:
                IsByPlayer = isSkillFinish && !IsByPlayer;
                BeginPhase(new NormalRoundStartPhase());
                break;
            case StageType.Boss:
                IsByPlayer = PlayerAttacksFirst();
                BeginPhase(new BossRoundStartPhase());
                break;
            default:
                BeginPhase(new StartPhase());
                break;
        }
    }

    /// <summary>Hands the finished battle or round to the round controller.</summary>
    public void End() => Manager.Round.End(CurrentPhase ?? throw new InvalidOperationException("No phase has run."));

    /// <summary>Sets the attacking side of a resumed battle.</summary>
    public void SetInterruptStartTurn(bool isPlayerTurn) => IsByPlayer = isPlayerTurn;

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
        if (runnerCourotine is not null && manager is { Scene.IsDestroyed: false })
        {
            manager.Scene.StopCoroutine(runnerCourotine);
        }
    }

    /// <summary>On a tie of speed the player attacks first.</summary>
    private bool PlayerAttacksFirst() =>
        Manager.Env.Player.Params.BaseSpd >= (Manager.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.")).Params.BaseSpd;

    private IEnumerator RunPhase(Phase phase)
    {
        yield return phase.Run();
        OnEndPhase.Invoke(phase);
        phase.Dispose();
        phase.DisposeAll();
        OnPhaseComplete();
    }
}
