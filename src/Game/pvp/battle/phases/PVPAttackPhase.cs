using System.Collections;
using Battle.Data;
using Battle.Marker;
using Battle.Phases;
using Common;
using Data.Master;
using Engine;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.Controller;
using PVPBattle.Data;
using PVPBattle.ShareData;
using R3;

namespace PVPBattle.Phases;

/// <summary>
/// One fighter's combo in a PVP battle, run on both clients at once. The marker table and the finishing motion are
/// the host's draws. The attacker's device strikes the markers, computes each step's damage and sends every tap and
/// close; the defender's device replays them without markers. A bot's combo is graded and damaged on the one device.
/// When the combo is over, or a card request cuts it, the attacker's device sends the receiver's HP, which the
/// defender's copy adopts.
/// </summary>
public sealed class PVPAttackPhase : AttackPhase, IPVPPhase
{
    private static readonly EchoTag[] attackTags = [EchoTag.AttackTap, EchoTag.AttackData, EchoTag.AttackEnd, EchoTag.AttackBreak];

    private readonly HashSet<int> closedSteps = [];
    private bool? isSuccess;
    private int markerTableIndex;
    private int finishMotionIndex;
    private int wiredSteps;

    public NetManager Net => Controller.Net;

    public InGameNetManager InGameNet => Controller.InGameNet;

    public EchoSkillManager SkillNet => Controller.SkillNet;

    public BattleLogManager BattleLog =>
        (Hub.Env as PVPBattleEnvironment ?? throw new InvalidOperationException("A PVP battle runs on a PVP battle environment.")).BattleLog;

    private PVPPhaseController Controller => PVPPhaseController.Of(Hub);

    private bool IsRequested => SkillNet.Requested is not null || SkillNet.EnemyRequested is not null;

    /// <summary>The steps are laid in <see cref="SyncReady"/>, once the marker table is settled.</summary>
    public override void Ready()
    {
    }

    /// <summary>Settles the marker table with the other client, lays the steps from it, then settles the finishing motion.</summary>
    public IEnumerator SyncReady()
    {
        var attacker = (Hub.Phase.IsByPlayer ? Hub.Env.Player : Hub.Env.Enemy) ?? throw new InvalidOperationException("No rival is current.");
        var tables = MarkerTableMaster.GetDatas(attacker.Params.CharacterID, attacker.Params.BaseLevel);
        Log.Info($"characterID={attacker.Params.CharacterID}, baseLevel={attacker.Params.BaseLevel}, markerTableList.Count={tables.Count}");
        // Both values are settled even when there is nothing to choose from, so both clients always make the same exchanges.
        yield return InGameNet.SyncData(Draw(tables.Count), settled => markerTableIndex = settled);
        Log.Info($"markerTableIndex: {markerTableIndex}");
        base.Ready();
        yield return InGameNet.SyncData(Draw(FinishMotions().Count), settled => finishMotionIndex = settled);
    }

    /// <summary>Runs the combo until it ends or a card is requested, then aligns the receiver's HP with the attacker's device.</summary>
    public override IEnumerator Run()
    {
        while (!IsEndRoutine && !IsRequested)
        {
            var stunned = Attacker.Params.Status.Stun.IsActive;
            var routine = ChooseRoutine();
            using (Idle())
            {
                yield return RunUntil(routine, () => IsRequested);
            }
            AddLog();
            if (!stunned && IsAttackTurn)
            {
                isSuccess = IsSuccess();
                InGameNet.Send(EchoTag.AttackBreak, isSuccess.Value);
            }
        }
        using (Idle())
        {
            if (!Net.BotBattle && !InGameNet.Timeouted)
            {
                if (IsAttackTurn)
                {
                    InGameNet.Send(EchoTag.SyncHP, Receiver.Params.CurrentHP.Value);
                }
                else
                {
                    yield return InGameNet.WaitAny(EchoTag.SyncHP);
                    if (!InGameNet.Timeouted)
                    {
                        Receiver.Params.CurrentHP.Value = InGameNet.Pull<float>(EchoTag.SyncHP);
                    }
                }
            }
        }
        InGameNet.Clear(attackTags);
    }

    public override void OnCloseMarkerAction(AttackPhaseStep step)
    {
        ArgumentNullException.ThrowIfNull(step);
        closedSteps.Add(step.Index);
        base.OnCloseMarkerAction(step);
    }

    public override PhaseStackData GetStackData() => new()
    {
        BeforePhase = PhaseType.Attack, AttackCount = MarkerTapCount, IsSuccess = isSuccess ?? IsSuccess(), IsInstantRush = false,
    };

    /// <summary>One log entry per routine pass: the damage this device's hits dealt, on the attacking side.</summary>
    public void AddLog() => BattleLog.AddLog(BattleLogType.Step1Damage, ParameterType.Value, (int)TotalDamage, IsAttackTurn);

    protected override int ChooseMarkerTable(int count) => Settled(markerTableIndex, count, "marker table");

    protected override int ChooseFinish(int count) => Settled(finishMotionIndex, count, "finishing motion");

    protected override bool IsComboSuccess() => isSuccess ?? IsSuccess();

    /// <summary>Only the attacker's device, or a bot battle's one device, computes step damage; elsewhere the shipped damage stands.</summary>
    protected override float CalcStepDamage(AttackPhaseStep step) =>
        IsAttackTurn || Net.BotBattle ? base.CalcStepDamage(step) : step.StepDamage;

    protected override IEnumerator ChooseRoutine() =>
        Attacker.Params.Status.Stun.IsActive ? StunRoutine()
        : IsAttackTurn ? PlayerRoutine()
        : Net.BotBattle ? EnemyRoutine()
        : ReplayRoutine();

    /// <summary>Each step still to show sends its tap and, after the phase has computed its damage, its close.</summary>
    protected override void BeforeMarkers()
    {
        for (var i = Math.Max(wiredSteps, MarkerTapCount); i < Steps.Count; i++)
        {
            var index = i;
            var step = Steps[i];
            step.OnMarkerTap.AddListener(_ => InGameNet.Send(EchoTag.AttackTap, index));
            step.OnMarkerClose.AddListener(_ => InGameNet.Send(EchoTag.AttackData, new ShareAttackData
            {
                MarkerResult = (int)step.Marker.Result, Damage = step.StepDamage, Index = index,
            }));
        }
        wiredSteps = Steps.Count;
    }

    protected override void AfterMarkers()
    {
        isSuccess = IsSuccess();
        InGameNet.Send(EchoTag.AttackEnd, isSuccess.Value);
    }

    /// <summary>
    /// The defender's device: the rival closes in and its combo is replayed from the attacker's messages, oldest
    /// first. When the peer is lost, the steps not closed yet count as misses.
    /// </summary>
    private IEnumerator ReplayRoutine()
    {
        yield return WaitBaseMotion(Attacker);
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: false);
        while (true)
        {
            var wait = InGameNet.WaitAny(attackTags);
            yield return wait;
            switch (wait.Result)
            {
                case EchoTag.AttackTap:
                    ReplayTap(InGameNet.Pull<int>(EchoTag.AttackTap));
                    break;
                case EchoTag.AttackData:
                    ReplayClose(InGameNet.Pull<ShareAttackData>(EchoTag.AttackData));
                    break;
                case EchoTag.AttackEnd:
                    isSuccess = InGameNet.Pull<bool>(EchoTag.AttackEnd);
                    yield return Ending();
                    yield break;
                case EchoTag.AttackBreak:
                    isSuccess = InGameNet.Pull<bool>(EchoTag.AttackBreak);
                    IsEndRoutine = true;
                    yield break;
            }
            if (InGameNet.Timeouted)
            {
                MissOpenSteps();
                yield return new WaitForSeconds(0.5f);
                yield return Ending();
                yield break;
            }
        }
    }

    private void ReplayTap(int index)
    {
        if ((uint)index >= (uint)Steps.Count)
        {
            Log.Error("PVPAttackPhase.EnemyRoutine AttackTap index >= Steps.Count");
            return;
        }
        OnTapMarkerAction(Steps[index]);
    }

    private void ReplayClose(ShareAttackData? attack)
    {
        if (attack is null || (uint)attack.Index >= (uint)Steps.Count)
        {
            Log.Error("PVPAttackPhase.EnemyRoutine AttackData attack.Index >= Steps.Count");
            return;
        }
        if (closedSteps.Contains(attack.Index))
        {
            Log.Error($"PVPAttackPhase.EnemyRoutine AttackData closes step {attack.Index} again; dropped");
            return;
        }
        var step = Steps[attack.Index];
        step.Marker.Result = Enum.IsDefined((MarkerResult)attack.MarkerResult) ? (MarkerResult)attack.MarkerResult : MarkerResult.Miss;
        step.SetDamage(attack.Damage);
        OnCloseMarkerAction(step);
    }

    /// <summary>Each step the attacker's messages never closed counts as a miss, once.</summary>
    private void MissOpenSteps()
    {
        foreach (var step in Steps.Where(step => !closedSteps.Contains(step.Index)).ToList())
        {
            step.Marker.Result = MarkerResult.Miss;
            step.SetDamage(0f);
            OnCloseMarkerAction(step);
        }
    }

    /// <summary>Both fighters idle while the routine runs or the client waits; the receiver's idling goes first.</summary>
    private IDisposable Idle()
    {
        var attackerIdle = new IdlingStep(Attacker);
        var receiverIdle = new IdlingStep(Receiver);
        return Disposable.Create(() =>
        {
            receiverIdle.Dispose();
            attackerIdle.Dispose();
        });
    }

    private int Draw(int count) => count > 0 ? Hub.Random.Range(0, count) : 0;

    private static int Settled(int index, int count, string what)
    {
        if ((uint)index < (uint)count)
        {
            return index;
        }
        Log.Error($"PVPAttackPhase: the settled {what} {index} is not one of {count}; the first is taken");
        return 0;
    }
}
