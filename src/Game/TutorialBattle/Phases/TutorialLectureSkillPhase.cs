using System.Collections;
using Battle.Controllers;
using Battle.Phases;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// The second battle's first lecture: a talk on the card hand while it is spotlighted, a talk on the gauge while it
/// is, then, once the fighters' own charge has filled the gauge for the first card in hand, the talk on using it and
/// the tap on the lecture icon; that card is requested for the skill phase that follows.
/// </summary>
public sealed class TutorialLectureSkillPhase : Phase, ITalkDemoPhase, IWaitUseSkillPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public MutableTask WaitUseSkillTask { get; private set; } = new();

    public UIEvent OnStartSkillIconActive { get; private set; } = new();

    public UIEvent OnEndSkillIconActive { get; private set; } = new();

    public UIEvent OnStartSkillGaugeActive { get; private set; } = new();

    public UIEvent OnEndSkillGaugeActive { get; private set; } = new();

    public override void Ready()
    {
        TutorialStatusController.SetAutoCharge(Hub, enabled: false);
        TalkDemoTask = new MutableTask();
        WaitUseSkillTask = new MutableTask();
        OnStartSkillIconActive = new UIEvent();
        OnEndSkillIconActive = new UIEvent();
        OnStartSkillGaugeActive = new UIEvent();
        OnEndSkillGaugeActive = new UIEvent();
    }

    public override IEnumerator Run()
    {
        OnStartSkillIconActive.Invoke();
        yield return TalkDemoTask.Start();
        OnEndSkillIconActive.Invoke();
        OnStartSkillGaugeActive.Invoke();
        yield return TalkDemoTask.Start();
        OnEndSkillGaugeActive.Invoke();
        // No top-up here: the gauge fills by the fighters' own charge, which each talk switches back on at its end.
        var sp = Hub.Env.Player.Params.SP;
        while (sp.Value < SkillLectureCost.NeededSP(Hub))
        {
            yield return null;
        }
        yield return TalkDemoTask.Start();
        yield return WaitUseSkillTask.Start();
        SkillLectureCost.RequestFirstCard(Hub);
    }

    public override void Dispose()
    {
        OnStartSkillIconActive.RemoveAllListeners();
        OnEndSkillIconActive.RemoveAllListeners();
        OnStartSkillGaugeActive.RemoveAllListeners();
        OnEndSkillGaugeActive.RemoveAllListeners();
        base.Dispose();
    }
}
