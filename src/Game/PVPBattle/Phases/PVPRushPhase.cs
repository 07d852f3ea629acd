using System.Collections;
using Battle.Controllers;
using Battle.Phases;
using Common;
using Engine;
using PVPBase.Data;
using PVPBase.InGameNet;
using PVPBase.Net;
using PVPBattle.ShareData;

namespace PVPBattle.Phases;

/// <summary>
/// The rush of a PVP battle. Only the attacker's device opens the tap window: it deals every tap and sends it with
/// the rush motion it started, then whether the finishing blow follows; the defender's device replays them as they
/// arrive. The finishing blow's motion and damage are the host's, settled before the rush. A bot rushes with a drawn
/// number of blows and always finishes. Afterwards the receiver's HP comes from the attacker's device and both
/// clients meet at the rush's barrier. Unlike the single-player rush, a card request does not cut it.
/// </summary>
public sealed class PVPRushPhase : RushPhase, IPVPPhase
{
    /// <summary>Seconds the defender's replay goes on after the peer is lost.</summary>
    public const float LostPeerWait = 0.5f;

    private static readonly EchoTag[] rushTags = [EchoTag.RushData, EchoTag.RushFinish, EchoTag.SyncHP];

    private int finishMotionIndex;

    public NetManager Net => Controller.Net;

    public InGameNetManager InGameNet => Controller.InGameNet;

    public BattleLogManager BattleLog =>
        (Hub.Env as PVPBattleEnvironment ?? throw new InvalidOperationException("A PVP battle runs on a PVP battle environment.")).BattleLog;

    private PVPPhaseController Controller => PVPPhaseController.Of(Hub);

    /// <summary>The rush is readied in <see cref="SyncReady"/>, after the controller's barrier.</summary>
    public override void Ready()
    {
    }

    /// <summary>Readies the rush, then settles the finishing blow's motion and damage with the host's.</summary>
    public IEnumerator SyncReady()
    {
        base.Ready();
        var own = new ShareRushData { FinishMotionIndex = PVPComboLink.Draw(Hub.Random, FinishChoices().Count), FinishDamage = FinishDamage };
        var settled = own;
        yield return InGameNet.SyncData(own, value => settled = value ?? own);
        finishMotionIndex = settled.FinishMotionIndex;
        SettleFinish(settled.FinishDamage);
    }

    public override IEnumerator Run()
    {
        BattleLog.AddLog(BattleLogType.AriseRush, ParameterType.Value, 0, IsAttackTurn);
        Receiver.Motion?.SetBaseMotion(Battle.Data.MotionName.Stun);
        yield return IsAttackTurn ? PlayerRoutine() : Net.BotBattle ? EnemyRoutine() : DefenderRoutine();
        OnEndRush.Invoke();
        BattleLog.AddLog(BattleLogType.HitCount, ParameterType.Value, Data.TapCount, IsAttackTurn);
        BattleLog.AddLog(BattleLogType.RushDamage, ParameterType.Value, (int)TotalDamage, IsAttackTurn);
        yield return PVPHitPoints.Align(Net, InGameNet, IsAttackTurn, Receiver);
        yield return InGameNet.Sync(SyncID.RushEnd);
        InGameNet.Clear(rushTags);
    }

    /// <summary>The wall's damage counts in the rush's total too.</summary>
    public override void OnHitWallAction(Fighter fighter)
    {
        TotalDamage += WallHitDamage;
        base.OnHitWallAction(fighter);
    }

    protected override int ChooseFinish(int count)
    {
        if ((uint)finishMotionIndex < (uint)count)
        {
            return finishMotionIndex;
        }
        Log.Error($"PVPRushPhase: the settled finishing motion {finishMotionIndex} is not one of {count}; the first is taken");
        return 0;
    }

    protected override void OnTapped(float damage, int motionIndex) =>
        InGameNet.Send(EchoTag.RushData, new ShareRushAttackData { MotionIndex = motionIndex, Damage = damage });

    protected override void OnTapWindowClosed(bool finish) => InGameNet.Send(EchoTag.RushFinish, finish);

    /// <summary>
    /// The defender's device: the attacker's taps as they arrive, then its finishing blow when it earned one. When the
    /// peer is lost the replay ends half a second later, without a finishing blow.
    /// </summary>
    private IEnumerator DefenderRoutine()
    {
        Log.Info("OnStartRush.Invoke()");
        OnStartRush.Invoke();
        while (true)
        {
            var wait = InGameNet.WaitAny(EchoTag.RushData, EchoTag.RushFinish);
            yield return wait;
            if (wait.Result == EchoTag.RushFinish)
            {
                IsFinishEnabled = InGameNet.Pull<bool>(EchoTag.RushFinish);
                break;
            }
            if (wait.Result == EchoTag.RushData && InGameNet.Pull<ShareRushAttackData>(EchoTag.RushData) is { } tap)
            {
                ReplayTap(tap);
            }
            if (InGameNet.Timeouted)
            {
                yield return new WaitForSeconds(LostPeerWait);
                break;
            }
        }
        if (IsFinishEnabled)
        {
            yield return FinishingBlow();
        }
        yield return WaitBaseMotion(Attacker, Receiver);
    }

    private void ReplayTap(ShareRushAttackData tap)
    {
        DealTap(tap.Damage);
        Data.TapCount++;
        if (tap.MotionIndex < 0)
        {
            return;
        }
        if (tap.MotionIndex < RushMotions.Count)
        {
            PlayRushMotion(tap.MotionIndex);
        }
        else
        {
            Log.Error($"PVPRushPhase.EnemyRoutine RushData MotionIndex {tap.MotionIndex} is not one of {RushMotions.Count}; no motion is played");
        }
    }
}
