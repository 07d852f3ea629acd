using System.Collections;
using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Data.Master;

namespace Battle.Phases;

/// <summary>
/// The second combo after a successful attack, by the same attacker: its blows make the receiver reel harder, every
/// hit step plays all its motions, and a wholly successful extra combo (or pending damage that kills) ends in a
/// finishing blow of its own damage. Success leads to the rush.
/// </summary>
public class ExtraAttackPhase : ComboPhase, IExtraAttackPhase
{
    public float FinishDamage { get; private set; }

    public override void Ready()
    {
        base.Ready();
        FinishDamage = 0f;
        Helper.OnStartAfterMotion.AddListener(_ => OnStartAfterMotionAction());
    }

    public override ReceiveWeight GetAttackWeight(AttackPhaseStep step) =>
        step.Marker.Result >= MarkerResult.Great ? ReceiveWeight.Heavy : ReceiveWeight.Guard;

    public override void OnCloseMarkerAction(AttackPhaseStep step)
    {
        Resolve(step);
        if (step.Marker.Result == MarkerResult.Miss)
        {
            CountMiss(step);
        }
        else
        {
            DecideDamage(step);
            if (step.Marker.Type == MarkerType.LongTap)
            {
                step.PlayAttackLastMotionOnly(GetAttackWeight(step));
            }
            else
            {
                step.PlayAttackAll(GetAttackWeight(step));
            }
        }
        if (IsLast(step) && IsFinishing())
        {
            PlayFinish();
        }
    }

    /// <summary>The finisher connects: its own damage; cards close for the rest of the phase.</summary>
    public override void OnHitFinishAction()
    {
        FinishDamage = Hub.Calc.CalcFinishDamage(this);
        TotalDamage += FinishDamage;
        Receiver.Params.CurrentHP.Value -= FinishDamage;
        CanUseSkill = false;
        if (Receiver.IsDied(0))
        {
            OnHitRoundFinish.Invoke();
        }
        else
        {
            OnHitLastAttack.Invoke();
        }
    }

    /// <summary>The attacker's after-finish motion starts: a step-up while the receiver stands.</summary>
    public void OnStartAfterMotionAction()
    {
        if (!Receiver.IsDied(0))
        {
            StepUpTextEffect.Start();
        }
    }

    public override PhaseStackData GetStackData() => new()
    {
        BeforePhase = PhaseType.ExtraAttack, AttackCount = MarkerTapCount, IsSuccess = IsSuccess(), IsInstantRush = false,
    };

    protected override float CalcStepDamage(AttackPhaseStep step) => Hub.Calc.CalcDamage(this, step);

    protected override IEnumerator ChooseRoutine() => IsAttackTurn ? PlayerRoutine() : EnemyRoutine();

    protected override List<FinishMotionParamsMaster> FinishMotions() =>
        (Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).NormalFinishMotions;

    private bool IsFinishing() => IsSuccess() || Receiver.IsDied(FeatureDamage);

    private IEnumerator PlayerRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        yield return ShowMarkers();
        yield return IsFinishing() ? WaitBaseMotion(Attacker) : WaitBaseMotion(Attacker, Receiver);
        IsEndRoutine = true;
    }

    private IEnumerator EnemyRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        yield return DrawEnemySteps(Hub.Calc.CalcEnemyExtraMarkerResult);
        if (IsFinishing())
        {
            yield return WaitBaseMotion(Attacker);
        }
        else
        {
            yield return WaitBaseMotion(Attacker, Receiver);
            OnHitLastAttack.Invoke();
        }
        IsEndRoutine = true;
    }
}
