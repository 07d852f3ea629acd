using System.Collections;
using Battle.Controllers;
using Battle.Phases;
using Common.Tutorial;
using Engine.UI;

namespace TutorialBattle.Phases;

/// <summary>
/// An attack turn of the second battle's lecture part. The enemy's opens with its talk and reports the first card
/// lecture's stage; the player's opens with the talk on the step gauges while they are spotlighted, the picture
/// window on turns, and reports the rob-turn lecture's stage. Either turn then plays out its markers whatever card
/// is asked for meanwhile, and no card of the player's may be played. After the player's turn the enemy readies the
/// first card of its hand for the skill-clash lecture.
/// </summary>
public sealed class Tutorial02AttackPhase : AttackPhase, ITalkDemoPhase, ILectureWindowPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public MutableTask LectureWindowTask { get; private set; } = new();

    public UIEvent OnStartStepGaugeActive { get; private set; } = new();

    public UIEvent OnEndStepGaugeActive { get; private set; } = new();

    public IReadOnlyList<string> LecturePictures => TutorialBattleDescriptionData.GetLectureTurnList();

    public override void Ready()
    {
        base.Ready();
        CanUseSkill = false;
        TalkDemoTask = new MutableTask();
        LectureWindowTask = new MutableTask();
        OnStartStepGaugeActive = new UIEvent();
        OnEndStepGaugeActive = new UIEvent();
    }

    public override IEnumerator Run()
    {
        if (IsAttackTurn)
        {
            OnStartStepGaugeActive.Invoke();
            yield return TalkDemoTask.Start();
            OnEndStepGaugeActive.Invoke();
            yield return LectureWindowTask.Start();
            yield return TutorialStatusController.SetTutorialStatus(Hub, TutorialStatus.Battle02RobTurnEnd);
            yield return PlayerRoutine();
            if (Hub.Env.EnemyAI is { } mind)
            {
                mind.Requested = mind.BotAI.Hands.FirstOrDefault();
            }
            yield break;
        }
        yield return TalkDemoTask.Start();
        yield return TutorialStatusController.SetTutorialStatus(Hub, TutorialStatus.Battle02SkillEnd);
        yield return EnemyRoutine();
    }

    public override void Dispose()
    {
        OnStartStepGaugeActive.RemoveAllListeners();
        OnEndStepGaugeActive.RemoveAllListeners();
        base.Dispose();
    }
}
