using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Interface;
using Battle.Phases;
using Common;
using Engine;
using Engine.UI;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.ShareData;

namespace PVPBattle.Phases;

/// <summary>
/// Runs a PVP battle's phases on this client and keeps them in step with the other client's copy: a server barrier
/// before the attack, rush, skill and end phases, the host's clock after every phase but an attack and the end, and
/// the same next phase on both, the host's choice or, after an attack, the attacker's. Against a bot every barrier
/// passes at once and every settled value is the local one. Once the peer is gone (the watchdog expired, or the game
/// server said so) the phase running is the last before the end phase. The battle has one round and no continue.
/// </summary>
public sealed class PVPPhaseController : IPhaseController
{
    private BattleManager? manager;
    private Coroutine? runner;
    private EchoSkillManager? skillNet;
    private bool isDisposed;

    public bool IsByPlayer { get; private set; }

    public UIEvent<Phase> OnStartPhase { get; } = new();

    public UIEvent<Phase> OnEndPhase { get; } = new();

    public UIEvent OnEndTurn { get; } = new();

    public Phase? CurrentPhase { get; private set; }

    public PhaseStackData Stack { get; private set; } = new();

    /// <summary>The game server's connection; set by the battle scene before the battle is initialised.</summary>
    public required NetManager Net { get; init; }

    /// <summary>The messaging with the other client; set by the battle scene before the battle is initialised.</summary>
    public required InGameNetManager InGameNet { get; init; }

    /// <summary>Both players' card requests, made when the battle is initialised.</summary>
    public EchoSkillManager SkillNet => skillNet ?? throw new InvalidOperationException("The PVP phase controller is not initialised.");

    private BattleManager Manager => manager ?? throw new InvalidOperationException("The PVP phase controller is not initialised.");

    private PVPBattleEnvironment Env => Manager.Env as PVPBattleEnvironment ?? throw new InvalidOperationException("A PVP battle runs on a PVP battle environment.");

    /// <summary>The PVP controller a battle runs under.</summary>
    public static PVPPhaseController Of(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        return manager.Phase as PVPPhaseController ?? throw new InvalidOperationException("The battle does not run under the PVP phase controller.");
    }

    public void Initialize(BattleManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        this.manager = manager;
        skillNet = new EchoSkillManager(manager, InGameNet, Env.RivalDeck);
        manager.Disposables.Add(this);
    }

    public void Start()
    {
        var enemy = Manager.Env.Enemy ?? throw new InvalidOperationException("No rival is current.");
        IsByPlayer = PVPPhaseChain.IsPlayerFirst(Manager.Env.Player.Params.BaseSpd, enemy.Params.BaseSpd, Net.IsHost);
        BeginPhase(new PVPStartPhase());
    }

    /// <summary>A PVP battle offers no continue.</summary>
    public void Continue() => throw new NotSupportedException("A PVP battle has no continue.");

    public void AddObserver<TPhase>(Action<TPhase> action)
        where TPhase : class => PhaseChain.Observe(OnStartPhase, action);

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
            Guarded(phase.Dispose);
            Guarded(phase.DisposeAll);
        }
        if (runner is not null && manager is { Scene.IsDestroyed: false } hub)
        {
            hub.Scene.StopCoroutine(runner);
        }
        if (skillNet is { } requests)
        {
            Guarded(requests.Dispose);
        }
    }

    private static void Guarded(Action action)
    {
        try
        {
            action();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    private void BeginPhase(Phase phase) => runner = Manager.Scene.StartCoroutine(BeginPhaseRoutine(phase));

    private IEnumerator BeginPhaseRoutine(Phase phase)
    {
        var name = phase.GetType().Name;
        Log.Info($"PVPPhase BeginPhase({name})");
        CurrentPhase = phase;
        Phase.Setup(phase, Manager);
        phase.Ready();
        if (phase is not (IStartPhase or IExtraAttackPhase))
        {
            yield return InGameNet.Sync(SyncID.BeginPhase);
        }
        if (!Net.IsConnected && Manager.Env.Stage.ShareData.BattleType != BattleType.TutorialPVP)
        {
            // The battle scene's connection-lost handling takes over.
            yield break;
        }
        if (phase is IPVPPhase shared)
        {
            yield return shared.SyncReady();
        }
        OnStartPhase.Invoke(phase);
        yield return phase.Run();
        if (phase is not (IEndPhase or IAttackPhase) && Manager.Timer.RemainderTime is { } clock)
        {
            yield return InGameNet.SyncData(clock.Value, settled =>
            {
                clock.Value = settled;
                Log.Info($"remainder time = ({settled})");
            });
        }
        Log.Info($"OnEndPhase.Invoke({name})");
        OnEndPhase.Invoke(phase);
        phase.Dispose();
        phase.DisposeAll();
        if (phase is IEndPhase)
        {
            End();
            yield break;
        }
        var record = GetNextPhaseData();
        if (Net.BotBattle || InGameNet.Timeouted || phase is not IAttackPhase attack)
        {
            yield return InGameNet.SyncData(record, settled => record = settled);
        }
        else if (attack.IsAttackTurn)
        {
            InGameNet.Send(EchoTag.SharePhase, record);
            InGameNet.Clear(EchoTag.SharePhase);
        }
        else
        {
            yield return InGameNet.WaitAny(EchoTag.SharePhase);
            // A peer lost while this side waits sends nothing: the battle goes on with the phase chosen here.
            record = InGameNet.Pull<ShareNextPhaseData>(EchoTag.SharePhase) ?? record;
            InGameNet.Clear(EchoTag.SharePhase);
        }
        if (InGameNet.Timeouted && record.PhaseType != (int)SharePhaseType.End)
        {
            // Nobody is left to fight: the battle is settled now, on this device's own copy, not played on to the clock.
            Log.Warning($"PVPPhase the peer is gone; the battle ends after {name}");
            record = new ShareNextPhaseData(SharePhaseType.End);
        }
        OnPhaseComplete(record);
    }

    /// <summary>The phase this client would choose after the current one.</summary>
    private ShareNextPhaseData GetNextPhaseData()
    {
        var env = Manager.Env;
        if (Manager.Timer.RemainderTime is { Value: <= 0f } || env.Player.IsDied(0f) || env.Enemy?.IsDied(0f) != false)
        {
            return new ShareNextPhaseData(SharePhaseType.End);
        }
        if (CurrentPhase is PVPSkillPhase skill)
        {
            if (PVPPhaseChain.AfterSkill(skill.IsAttackTurnCharacterWin(), skill.IsAttackTurnCharacterFirst, Stack) is { } afterSkill)
            {
                return afterSkill;
            }
        }
        else if (CurrentPhase is { } phase)
        {
            Stack = phase.GetStackData();
        }
        return PVPPhaseChain.Next(SkillNet.Requested is not null, SkillNet.EnemyRequested is not null, Net.IsHost, Stack);
    }

    private void OnPhaseComplete(ShareNextPhaseData data)
    {
        Log.Info("OnPhaseComplete");
        if (data.ChangeAttacker)
        {
            ChangeAttacker();
        }
        switch ((SharePhaseType)data.PhaseType)
        {
            case SharePhaseType.None:
                End();
                break;
            case SharePhaseType.Attack:
                BeginPhase(new PVPAttackPhase());
                break;
            case SharePhaseType.ExtraAttack:
                BeginPhase(new PVPExtraAttackPhase());
                break;
            case SharePhaseType.Rush:
                BeginPhase(new PVPRushPhase());
                break;
            case SharePhaseType.Skill:
                runner = Manager.Scene.StartCoroutine(BeginSkillRoutine(Net.IsHost == data.ByHost));
                break;
            case SharePhaseType.End:
                BeginPhase(new PVPEndPhase(isWin: false));
                break;
        }
    }

    /// <summary>
    /// Begins the settled clash with its opening card. The rival's request can reach this client a frame or two after
    /// the settled phase that names it; it is waited for, at most as long as the watchdog lets a silent peer be.
    /// </summary>
    private IEnumerator BeginSkillRoutine(bool mine)
    {
        var began = Time.UnscaledTime;
        CardData? Card() => mine ? SkillNet.Requested : SkillNet.EnemyRequested;
        while (Card() is null && !Net.BotBattle && !InGameNet.Timeouted && Time.UnscaledTime - began < TimeoutTimer.Span.TotalSeconds)
        {
            yield return null;
        }
        if (Card() is { } card)
        {
            BeginPhase(new PVPSkillPhase(card, mine));
            yield break;
        }
        // Without the card there is no clash to play; the battle ends here rather than on a phase that cannot run.
        Log.Error($"PVPPhase OnPhaseComplete: a skill of the {(mine ? "player" : "rival")} is settled, but no such card was requested");
        End();
    }

    private void ChangeAttacker()
    {
        IsByPlayer = !IsByPlayer;
        OnEndTurn.Invoke();
    }

    /// <summary>Hands the finished battle to the round controller, which ends it.</summary>
    private void End() => Manager.Round.End(CurrentPhase ?? throw new InvalidOperationException("No phase has run."));
}
