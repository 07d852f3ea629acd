using System.Collections;
using Battle.Controllers;
using Battle.Phases;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// A lecture of a tutorial battle in its plainest form: its talk segments, then the lecture itself. A lecture with a
/// failure talk passes over that talk when the player succeeded; otherwise it plays it and asks the talk to go back
/// over every segment it played, so the lecture begun afresh plays them again.
/// </summary>
/// <remarks>
/// The second battle's lectures stand on it until their own phases (skills taught with their windows) come; the marker
/// lectures and the first battle's attack phases have theirs.
/// </remarks>
public abstract class TutorialLecturePhase : Phase, IRewindDemoPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public UIEvent OnSkipDemo { get; private set; } = new();

    public UIEvent OnRewindDemo { get; private set; } = new();

    public bool IsSuccess { get; protected internal set; }

    /// <summary>The talk segments played before the lecture.</summary>
    protected abstract int LectureTalks { get; }

    /// <summary>Whether a failure talk follows the lecture in the talk script.</summary>
    protected virtual bool HasFailureTalk => false;

    public override void Ready()
    {
        TalkDemoTask = new MutableTask();
        OnSkipDemo = new UIEvent();
        OnRewindDemo = new UIEvent();
    }

    public override IEnumerator Run()
    {
        for (var i = 0; i < LectureTalks; i++)
        {
            yield return TalkDemoTask.Start();
        }
        yield return Lecture();
        if (!HasFailureTalk)
        {
            yield break;
        }
        if (IsSuccess)
        {
            OnSkipDemo.Invoke();
            yield break;
        }
        yield return TalkDemoTask.Start();
        OnRewindDemo.Invoke();
    }

    public override void Dispose()
    {
        OnSkipDemo.RemoveAllListeners();
        OnRewindDemo.RemoveAllListeners();
        base.Dispose();
    }

    /// <summary>The lecture itself; it sets <see cref="IsSuccess"/>. Here it is passed at once.</summary>
    protected virtual IEnumerator Lecture()
    {
        IsSuccess = true;
        yield break;
    }
}
