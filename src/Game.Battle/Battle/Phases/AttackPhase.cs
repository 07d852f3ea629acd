using System.Collections;
using Battle.Data;
using Battle.Interface;
using Battle.Marker;
using Data.Master;
using Engine;
using Engine.UI;

namespace Battle.Phases;

/// <summary>
/// One attack turn: the attacker closes in and strikes its combo. Every step graded Great or better makes it a
/// success, which leads on to the extra attack; a stunned attacker misses every step.
/// </summary>
public class AttackPhase : ComboPhase, IAttackPhase, IThrowAttackPhase
{
    /// <summary>Seconds a stunned attacker stands dizzy.</summary>
    public const float StunTime = 2f;

    public float CounterDamage => 0f;

    public float FinishDamage { get; private set; }

    public UIEvent<MotionType> OnStartThrowMotion => Helper.OnStartThrowMotion;

    public UIEvent<MotionType> OnEndThrowMotion => Helper.OnEndThrowMotion;

    public override ReceiveWeight GetAttackWeight(AttackPhaseStep step) =>
        step.Marker.Result >= MarkerResult.Great ? ReceiveWeight.Light : ReceiveWeight.Guard;

    public override void OnCloseMarkerAction(AttackPhaseStep step)
    {
        Resolve(step);
        if (step.Marker.Result == MarkerResult.Miss)
        {
            CountMiss(step);
            if (IsLast(step) && Receiver.IsDied(FeatureDamage))
            {
                PlayFinish();
            }
            return;
        }
        DecideDamage(step);
        var isLongTap = step.Marker.Type == MarkerType.LongTap;
        if (!IsLast(step))
        {
            if (isLongTap)
            {
                PlayAttackLastMotionOnly(step);
            }
            else
            {
                step.PlayAttackAll(GetAttackWeight(step));
            }
            return;
        }
        if (!isLongTap)
        {
            step.PlayAttackWithoutLastMotion(GetAttackWeight(step));
        }
        if (Receiver.IsDied(FeatureDamage))
        {
            PlayFinish();
        }
        else
        {
            PlayAttackLastMotionOnly(step);
        }
    }

    /// <summary>The finisher connects: the receiver is down, whatever HP it had left.</summary>
    public override void OnHitFinishAction()
    {
        FinishDamage = FeatureDamage;
        OnHitRoundFinish.Invoke();
        Receiver.Params.CurrentHP.Value = 0f;
    }

    public override PhaseStackData GetStackData() => new()
    {
        BeforePhase = PhaseType.Attack, AttackCount = MarkerTapCount, IsSuccess = IsSuccess(), IsInstantRush = false,
    };

    protected override float CalcStepDamage(AttackPhaseStep step) => Hub.Calc.CalcDamage(this, step);

    protected override IEnumerator ChooseRoutine() =>
        Attacker.Params.Status.Stun.IsActive ? StunRoutine() : IsAttackTurn ? PlayerRoutine() : EnemyRoutine();

    protected override List<FinishMotionParamsMaster> FinishMotions() =>
        (Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).FinishMotions;

    /// <summary>The last step's held-back motion, played as a throw-capable finish when the combo succeeded.</summary>
    private void PlayAttackLastMotionOnly(AttackPhaseStep step) =>
        step.PlayAttackLastMotionOnly(IsLast(step) && IsSuccess() ? ReceiveWeight.DownResist : GetAttackWeight(step));

    /// <summary>The player's turn: in close, the markers one after another, then the ending.</summary>
    protected IEnumerator PlayerRoutine()
    {
        yield return WaitBaseMotion(Attacker);
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        BeforeMarkers();
        yield return ShowMarkers();
        AfterMarkers();
        yield return Ending();
    }

    /// <summary>The enemy's turn: in from afar, its drawn grades, then the ending.</summary>
    protected IEnumerator EnemyRoutine()
    {
        yield return WaitBaseMotion(Attacker);
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: false);
        yield return DrawEnemySteps(Hub.Calc.CalcEnemyAttackMarkerResult);
        yield return Ending();
    }

    /// <summary>The stunned attacker stands dizzy and every step counts as a miss.</summary>
    protected IEnumerator StunRoutine()
    {
        Attacker.Motion?.SetBaseMotion(MotionName.Stun);
        foreach (var step in Steps)
        {
            step.Marker.Result = MarkerResult.Miss;
            OnCloseMarkerAction(step);
        }
        yield return new WaitForSeconds(StunTime);
        Attacker.Motion?.SetBaseMotion(MotionName.Wait);
        IsEndRoutine = true;
    }

    /// <summary>Every queued blow played; a step-up for a success the receiver survives.</summary>
    protected IEnumerator Ending()
    {
        yield return WaitBaseMotion(Attacker);
        if (!Receiver.IsDied(FeatureDamage) && IsComboSuccess())
        {
            StepUpTextEffect.Start();
        }
        IsEndRoutine = true;
    }
}
