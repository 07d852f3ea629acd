using System.Collections;
using Battle.Controllers;
using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>
/// A one-talk skill lecture of the second battle: its talk, the gauge raised to what the first card in hand costs,
/// the tap on the lecture icon, and that card requested for the skill phase that follows.
/// </summary>
public abstract class SkillLecturePhase : Phase, ITalkDemoPhase, IWaitUseSkillPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public MutableTask WaitUseSkillTask { get; private set; } = new();

    public override void Ready()
    {
        TalkDemoTask = new MutableTask();
        WaitUseSkillTask = new MutableTask();
    }

    public override IEnumerator Run()
    {
        yield return BeforeTalk();
        yield return TalkDemoTask.Start();
        SkillLectureCost.TopUp(Hub);
        yield return WaitUseSkillTask.Start();
        SkillLectureCost.RequestFirstCard(Hub);
    }

    /// <summary>What comes before the talk; nothing here.</summary>
    protected virtual IEnumerator BeforeTalk()
    {
        yield break;
    }
}
