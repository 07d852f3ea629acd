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
    public float FinishDamage { get; protected set; }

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
        FinishDamage = FinishBlowDamage();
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

    /// <summary>The finishing blow's damage, drawn as it lands.</summary>
    protected virtual float FinishBlowDamage() => Hub.Calc.CalcFinishDamage(this);

    protected override IEnumerator ChooseRoutine() => IsAttackTurn ? PlayerRoutine() : EnemyRoutine();

    protected override List<FinishMotionParamsMaster> FinishMotions() =>
        (Attacker.ComboList ?? throw new InvalidOperationException("The attacker has no motion data.")).NormalFinishMotions;

    private bool IsFinishing() => IsSuccess() || Receiver.IsDied(FeatureDamage);

    /// <summary>The player's extra combo: in close, the markers once the receiver stands, then the blows played out.</summary>
    protected IEnumerator PlayerRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        BeforeMarkers();
        yield return ShowMarkers();
        AfterMarkers();
        yield return IsComboSuccess() || Receiver.IsDied(FeatureDamage) ? WaitBaseMotion(Attacker) : WaitBaseMotion(Attacker, Receiver);
        IsEndRoutine = true;
    }

    /// <summary>The enemy's extra combo: in close, its drawn grades once the receiver stands, then the ending.</summary>
    protected IEnumerator EnemyRoutine()
    {
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        yield return DrawEnemySteps(Hub.Calc.CalcEnemyExtraMarkerResult);
        yield return Ending();
    }

    /// <summary>
    /// Seen from the side struck: after a finishing combo the attacker's blows played out; after a failed one both
    /// fighters at rest, and the last blow told.
    /// </summary>
    protected IEnumerator Ending()
    {
        if (IsComboSuccess() || Receiver.IsDied(FeatureDamage))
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
