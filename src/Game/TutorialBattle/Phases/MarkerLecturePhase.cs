using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Marker;
using Engine;
using Engine.UI;
using TutorialBattle.Data;

namespace TutorialBattle.Phases;

/// <summary>
/// A marker lecture: the demonstration talk, two markers that play themselves with the hint on them, the lecture
/// talk, then markers for the player until four are struck Great or better, which brings the finishing blow and the
/// step reported; four weaker ones first bring the failure talk, rewind the talk over this lecture, refill the
/// enemy's HP and end the lecture failed, to be begun afresh, or pass it when no talk is left to teach it again.
/// Each marker struck Good or better is a blow.
/// </summary>
public abstract class MarkerLecturePhase : TutorialStrikePhase, IMarkerLecturePhase, ITutorialMarkerPhase, IRewindDemoPhase
{
    public const int DemoEndCount = 2;
    public const int SuccessEndCount = 4;
    public const int MissEndCount = 4;

    /// <summary>The pause after each marker, in seconds.</summary>
    public const float MarkerPause = 0.3f;

    /// <summary>The pause after a failed lecture's refill, in seconds.</summary>
    public const float FailurePause = 0.5f;

    /// <summary>What a finishing blow takes beyond the enemy's HP.</summary>
    public const float FinishMargin = 20f;

    public int DemoCount { get; private set; }

    /// <summary>Markers struck Great or better.</summary>
    public int SuccessCount { get; private set; }

    /// <summary>Markers graded Good or Miss.</summary>
    public int MissCount { get; private set; }

    public MutableTask<TutorialMarkerData> TutorialMarkerTask { get; private set; } = new();

    /// <summary>The damage of the next hit: the enemy's base HP ÷ 5 from the first Great on; a Good before it deals none.</summary>
    public UIEvent OnHitRoundFinish { get; private set; } = new();

    public MutableTask TalkDemoTask { get; private set; } = new();

    public UIEvent OnSkipDemo { get; private set; } = new();

    public UIEvent OnRewindDemo { get; private set; } = new();

    public bool IsSuccess { get; protected internal set; }

    public Func<bool> CanTeachAgain { get; set; } = static () => true;

    /// <summary>The kind of marker taught, where it shows and the step it reports.</summary>
    public abstract MarkerLecture Lecture { get; }

    /// <summary>The receiver's reaction to a blow: guarded below Great, light from Great on.</summary>
    public static ReceiveWeight GetAttackWeight(MarkerResult result) => result < MarkerResult.Great ? ReceiveWeight.Guard : ReceiveWeight.Light;

    public override void Ready()
    {
        base.Ready();
        TutorialMarkerTask = new MutableTask<TutorialMarkerData>();
        DemoCount = SuccessCount = MissCount = 0;
        IsSuccess = false;
        OnHitRoundFinish = new UIEvent();
        TalkDemoTask = new MutableTask();
        OnSkipDemo = new UIEvent();
        OnRewindDemo = new UIEvent();
    }

    public override IEnumerator Run()
    {
        yield return TalkDemoTask.Start();
        while (DemoCount < DemoEndCount)
        {
            yield return TutorialMarkerTask.Start(NewMarker(afterTime: 0f, isEnable: false));
            DemoCount++;
            yield return new WaitForSeconds(MarkerPause);
        }
        yield return TalkDemoTask.Start();
        while (true)
        {
            if (SuccessCount >= SuccessEndCount)
            {
                yield return Pass();
                yield break;
            }
            if (MissCount >= MissEndCount)
            {
                yield return CanTeachAgain() ? Fail() : Pass();
                yield break;
            }
            var marker = NewMarker(Lecture.HasAfterWindow ? Attacker.Params.MarkerAfter : 0f, isEnable: true);
            yield return TutorialMarkerTask.Start(marker);
            OnCloseMarkerAction(marker);
            if (marker.Result > MarkerResult.Good)
            {
                SuccessCount++;
            }
            else
            {
                MissCount++;
            }
            yield return new WaitForSeconds(MarkerPause);
        }
    }

    /// <summary>A blow for a marker struck Good or better; a Great or Excellent sets the damage first.</summary>
    public void OnCloseMarkerAction(MarkerData data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Result == MarkerResult.Miss)
        {
            return;
        }
        if (data.Result != MarkerResult.Good)
        {
            Damage = Receiver.Params.BaseHP / 5f;
        }
        Striker.Strike(GetAttackWeight(data.Result), () => Damage);
    }

    public override void Dispose()
    {
        OnHitRoundFinish.RemoveAllListeners();
        OnSkipDemo.RemoveAllListeners();
        OnRewindDemo.RemoveAllListeners();
        base.Dispose();
    }

    private TutorialMarkerData NewMarker(float afterTime, bool isEnable) =>
        new(Lecture.Spot, Attacker.Params.MarkerBefore, afterTime, Lecture.Area, Lecture.Kind, Lecture.LongTapTime)
        {
            IsEnable = isEnable,
            IsEnableAttention = true,
        };

    /// <summary>The finishing blow takes the enemy to its lowest HP; the step is reported; the lecture ends once the player stands at rest.</summary>
    private IEnumerator Pass()
    {
        Striker.Finish(() =>
        {
            var hp = Receiver.Params.CurrentHP;
            hp.Value -= hp.Value + FinishMargin;
            OnHitRoundFinish.Invoke();
        });
        OnSkipDemo.Invoke();
        IsSuccess = true;
        yield return TutorialStatusController.SetTutorialStatus(Hub, Lecture.PassedStep);
        yield return WaitBaseMotion(Attacker);
    }

    private IEnumerator Fail()
    {
        yield return TalkDemoTask.Start();
        OnRewindDemo.Invoke();
        var hp = Receiver.Params.CurrentHP;
        hp.Value = hp.MaxValue;
        yield return new WaitForSeconds(FailurePause);
    }
}
