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
/// One fighter's combo in a PVP battle, run on both clients at once. The marker table and the finishing motion are
/// the host's draws. The attacker's device strikes the markers, computes each step's damage and sends every tap and
/// close; the defender's device replays them without markers. A bot's combo is graded and damaged on the one device.
/// When the combo is over, or a card request cuts it, the attacker's device sends the receiver's HP, which the
/// defender's copy adopts.
/// </summary>
public sealed class PVPAttackPhase : AttackPhase, IPVPPhase
{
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

    private PVPComboLink Link => link ??= new PVPComboLink(this, InGameNet, nameof(PVPAttackPhase),
        EchoTag.AttackTap, EchoTag.AttackData, EchoTag.AttackEnd, EchoTag.AttackBreak);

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
        yield return InGameNet.SyncData(PVPComboLink.Draw(Hub.Random, tables.Count), settled => markerTableIndex = settled);
        Log.Info($"markerTableIndex: {markerTableIndex}");
        base.Ready();
        yield return InGameNet.SyncData(PVPComboLink.Draw(Hub.Random, FinishChoices().Count), settled => finishMotionIndex = settled);
    }

    /// <summary>Runs the combo until it ends or a card is requested, then aligns the receiver's HP with the attacker's device.</summary>
    public override IEnumerator Run()
    {
        while (!IsEndRoutine && !IsRequested)
        {
            var stunned = Attacker.Params.Status.Stun.IsActive;
            var routine = ChooseRoutine();
            using (IdlingStep.Pair(Attacker, Receiver))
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
        using (IdlingStep.Pair(Attacker, Receiver))
        {
            yield return PVPHitPoints.Align(Net, InGameNet, IsAttackTurn, Receiver);
        }
        InGameNet.Clear([.. Link.Tags]);
    }

    public override void OnCloseMarkerAction(AttackPhaseStep step)
    {
        Link.Closed(step);
        base.OnCloseMarkerAction(step);
    }

    public override PhaseStackData GetStackData() => new()
    {
        BeforePhase = PhaseType.Attack, AttackCount = MarkerTapCount, IsSuccess = isSuccess ?? IsSuccess(), IsInstantRush = false,
    };

    /// <summary>One log entry per routine pass: the damage this device's hits dealt, on the attacking side.</summary>
    public void AddLog() => BattleLog.AddLog(BattleLogType.Step1Damage, ParameterType.Value, (int)TotalDamage, IsAttackTurn);

    protected override int ChooseMarkerTable(int count) => Link.Settled(markerTableIndex, count, "marker table");

    protected override int ChooseFinish(int count) => Link.Settled(finishMotionIndex, count, "finishing motion");

    protected override bool IsComboSuccess() => isSuccess ?? IsSuccess();

    /// <summary>Only the attacker's device, or a bot battle's one device, computes step damage; elsewhere the shipped damage stands.</summary>
    protected override float CalcStepDamage(AttackPhaseStep step) =>
        IsAttackTurn || Net.BotBattle ? base.CalcStepDamage(step) : step.StepDamage;

    protected override IEnumerator ChooseRoutine() =>
        Attacker.Params.Status.Stun.IsActive ? StunRoutine()
        : IsAttackTurn ? PlayerRoutine()
        : Net.BotBattle ? EnemyRoutine()
        : ReplayRoutine();

    protected override void BeforeMarkers() => Link.WireSenders();

    protected override void AfterMarkers()
    {
        isSuccess = IsSuccess();
        InGameNet.Send(EchoTag.AttackEnd, isSuccess.Value);
    }

    /// <summary>The defender's device: the rival closes in from afar and its combo is replayed from the attacker's messages.</summary>
    private IEnumerator ReplayRoutine()
    {
        yield return WaitBaseMotion(Attacker);
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: false);
        yield return Link.Replay(settled => isSuccess = settled, Ending, () => IsEndRoutine = true);
    }
}
