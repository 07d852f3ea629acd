using System.Collections;
using Battle.Data;
using Battle.Phases;
using Common;
using Data.Master;
using Engine;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.Controller;

namespace PVPBattle.Phases;

/// <summary>
/// The extra combo of a PVP battle, run on both clients at once. The attacker's device draws the marker table, the
/// finishing motion and the finishing blow's damage and sends them; it strikes the markers and sends every tap and
/// close, which the defender's device replays. A bot's extra combo is graded on the one device and nothing is sent.
/// When the combo is over, or a card request cuts it, the receiver's HP comes from the attacker's device and both
/// clients meet at the extra attack's barrier.
/// </summary>
public sealed class PVPExtraAttackPhase : ExtraAttackPhase, IPVPPhase
{
    private static readonly EchoTag[] leftovers = [EchoTag.ExtraReadyData, EchoTag.SyncHP];

    private PVPComboLink? link;
    private bool? isSuccess;
    private int markerTableIndex;
    private int finishMotionIndex;

    public NetManager Net => Controller.Net;

    public InGameNetManager InGameNet => Controller.InGameNet;

    public EchoSkillManager SkillNet => Controller.SkillNet;

    public BattleLogManager BattleLog =>
        (Hub.Env as PVPBattleEnvironment ?? throw new InvalidOperationException("A PVP battle runs on a PVP battle environment.")).BattleLog;

    private PVPPhaseController Controller => PVPPhaseController.Of(Hub);

    private PVPComboLink Link => link ??= new PVPComboLink(this, InGameNet, nameof(PVPExtraAttackPhase),
        EchoTag.ExtraAttackTap, EchoTag.ExtraAttackData, EchoTag.ExtraAttackEnd, EchoTag.ExtraAttackBreak);

    private bool IsRequested => SkillNet.Requested is not null || SkillNet.EnemyRequested is not null;

    private TargetType Side => IsAttackTurn ? TargetType.Player : TargetType.Enemy;

    /// <summary>The attacker's own draws stand: its device's, a bot's, or this device's once the peer is lost.</summary>
    private bool DrawsHere => Net.BotBattle || InGameNet.Timeouted || Hub.Phase.IsByPlayer;

    /// <summary>The steps are laid in <see cref="SyncReady"/>, once the marker table is known.</summary>
    public override void Ready()
    {
    }

    /// <summary>The attacker's marker table and finishing motion reach the defender; the steps are laid between them.</summary>
    public IEnumerator SyncReady()
    {
        var attacker = (Hub.Phase.IsByPlayer ? Hub.Env.Player : Hub.Env.Enemy) ?? throw new InvalidOperationException("No rival is current.");
        var tables = MarkerTableMaster.GetDatas(attacker.Params.CharacterID, attacker.Params.BaseLevel);
        Log.Info($"characterID={attacker.Params.CharacterID}, baseLevel={attacker.Params.BaseLevel}, markerTableList.Count={tables.Count}");
        markerTableIndex = PVPComboLink.Draw(Hub.Random, tables.Count);
        yield return Exchange(markerTableIndex, settled => markerTableIndex = settled);
        Log.Info($"markerTableIndex: {markerTableIndex}");
        base.Ready();
        finishMotionIndex = PVPComboLink.Draw(Hub.Random, FinishChoices().Count);
        yield return Exchange(finishMotionIndex, settled => finishMotionIndex = settled);
    }

    /// <summary>
    /// Settles the finishing blow's damage, runs the combo until it ends or a card is requested, aligns the
    /// receiver's HP with the attacker's device and waits for the other client at the barrier.
    /// </summary>
    public override IEnumerator Run()
    {
        if (Controller.Stack.BeforePhase == PhaseType.Attack)
        {
            AddLog(BattleLogType.AriseStepUp);
        }
        FinishDamage = Hub.Calc.CalcFinishDamage(this);
        yield return Exchange(FinishDamage, settled => FinishDamage = settled);
        Log.Info("Run ExtraAttackPhase");
        while (!IsEndRoutine && !IsRequested)
        {
            var routine = ChooseRoutine();
            using (IdlingStep.Pair(Attacker, Receiver))
            {
                yield return RunUntil(routine, () => IsRequested);
            }
            Log.Info("Break ExtraAttack players routine");
            if (IsAttackTurn)
            {
                isSuccess = IsSuccess();
                InGameNet.Send(EchoTag.ExtraAttackBreak, isSuccess.Value);
            }
        }
        Log.Info("Exit ExtraAttackPhase");
        using (IdlingStep.Pair(Attacker, Receiver))
        {
            yield return PVPHitPoints.Align(Net, InGameNet, IsAttackTurn, Receiver);
            yield return InGameNet.Sync(SyncID.ExtraAttackEnd);
        }
        AddLog(BattleLogType.Step2Damage);
        InGameNet.Clear([.. Link.Tags, .. leftovers]);
    }

    public override void OnCloseMarkerAction(AttackPhaseStep step)
    {
        Link.Closed(step);
        base.OnCloseMarkerAction(step);
    }

    public override PhaseStackData GetStackData() => new()
    {
        BeforePhase = PhaseType.ExtraAttack, AttackCount = MarkerTapCount, IsSuccess = isSuccess ?? IsSuccess(), IsInstantRush = false,
    };

    /// <summary>
    /// A log entry on the attacking side: the damage this device's blows dealt for <see cref="BattleLogType.Step2Damage"/>,
    /// 0 for <see cref="BattleLogType.AriseStepUp"/>, nothing but the type for any other.
    /// </summary>
    public void AddLog(BattleLogType type)
    {
        BattleLog.AddLog(type switch
        {
            BattleLogType.Step2Damage => new BattleLogData { T = type, P = ParameterType.Value, V = (int)TotalDamage, O = Side },
            BattleLogType.AriseStepUp => new BattleLogData { T = type, P = ParameterType.Value, V = 0, O = Side },
            _ => new BattleLogData { T = type },
        });
    }

    protected override int ChooseMarkerTable(int count) => Link.Settled(markerTableIndex, count, "marker table");

    protected override int ChooseFinish(int count) => Link.Settled(finishMotionIndex, count, "finishing motion");

    protected override bool IsComboSuccess() => isSuccess ?? IsSuccess();

    /// <summary>The finishing blow deals the damage settled when the phase began.</summary>
    protected override float FinishBlowDamage() => FinishDamage;

    /// <summary>Only the attacker's device, or a bot battle's one device, computes step damage; elsewhere the shipped damage stands.</summary>
    protected override float CalcStepDamage(AttackPhaseStep step) =>
        IsAttackTurn || Net.BotBattle ? base.CalcStepDamage(step) : step.StepDamage;

    /// <summary>A stunned attacker strikes its extra combo all the same.</summary>
    protected override IEnumerator ChooseRoutine() =>
        IsAttackTurn ? PlayerRoutine()
        : Net.BotBattle ? EnemyRoutine()
        : ReplayRoutine();

    protected override void BeforeMarkers() => Link.WireSenders();

    protected override void AfterMarkers()
    {
        isSuccess = IsSuccess();
        InGameNet.Send(EchoTag.ExtraAttackEnd, isSuccess.Value);
    }

    /// <summary>The defender's device: the rival closes in at once, and its extra combo is replayed once this side stands.</summary>
    private IEnumerator ReplayRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        yield return Link.Replay(settled => isSuccess = settled, Ending, () => IsEndRoutine = true);
    }

    /// <summary>
    /// One of the attacker's set-up values: its device sends it (as does a bot's, where sending does nothing, and a
    /// device whose peer is lost keeps it); the defender's takes the next one to arrive, 0 when the peer is lost meanwhile.
    /// </summary>
    private IEnumerator Exchange<T>(T own, Action<T> settle)
        where T : struct
    {
        if (DrawsHere)
        {
            InGameNet.Send(EchoTag.ExtraReadyData, own);
            yield break;
        }
        yield return InGameNet.WaitAny(EchoTag.ExtraReadyData);
        settle(InGameNet.Pull<T>(EchoTag.ExtraReadyData));
    }
}
