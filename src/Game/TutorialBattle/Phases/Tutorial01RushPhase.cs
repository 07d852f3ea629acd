using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Engine;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// The first battle's rush lecture: the dizzy enemy, the lecture talk, the player stepping in, then the rush. Three
/// taps or more win it: the finishing blow takes the enemy down. Fewer bring the failure talk, rewind the talk over
/// this lecture and put the enemy's HP back where it stood, to be begun afresh; with no talk left to teach it again
/// they win it all the same.
/// </summary>
public sealed class Tutorial01RushPhase : RushPhase, IRewindDemoPhase
{
    /// <summary>Taps that pass the lecture.</summary>
    public const int SuccessTapCount = 3;

    /// <summary>What the finishing blow takes beyond the enemy's HP.</summary>
    public const float FinishMargin = 20f;

    /// <summary>The pause after the failure talk, in seconds.</summary>
    public const float FailurePause = 0.5f;

    private bool passedUntaught;

    public MutableTask TalkDemoTask { get; private set; } = new();

    public UIEvent OnSkipDemo { get; private set; } = new();

    public UIEvent OnRewindDemo { get; private set; } = new();

    public bool IsSuccess => Data.TapCount >= SuccessTapCount || passedUntaught;

    public Func<bool> CanTeachAgain { get; set; } = static () => true;

    public override void Ready()
    {
        base.Ready();
        TalkDemoTask = new MutableTask();
        OnSkipDemo = new UIEvent();
        OnRewindDemo = new UIEvent();
    }

    public override IEnumerator Run()
    {
        Receiver.Motion?.SetBaseMotion(MotionName.Stun);
        yield return TalkDemoTask.Start();
        yield return Hub.PositionManager.MoveForwardAndWait(Attacker, isRangeNear: true);
        yield return WaitBaseMotion(Receiver);
        OnStartRush.Invoke();
        yield return RushTapTask.Start(Data);
        passedUntaught = Data.TapCount < SuccessTapCount && !CanTeachAgain();
        if (IsSuccess)
        {
            TotalDamage += Receiver.Params.CurrentHP.Value + FinishMargin;
            yield return FinishingBlow();
            OnSkipDemo.Invoke();
        }
        else
        {
            yield return TalkDemoTask.Start();
            OnRewindDemo.Invoke();
            yield return new WaitForSeconds(FailurePause);
            Receiver.Params.CurrentHP.Value = ReceiverHPSnapshot;
        }
        OnEndRush.Invoke();
        yield return WaitBaseMotion(Attacker, Receiver);
    }

    public override void Dispose()
    {
        OnSkipDemo.RemoveAllListeners();
        OnRewindDemo.RemoveAllListeners();
        base.Dispose();
    }
}
