using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;
using Common.Tutorial;
using Engine;

namespace TutorialBattle.Phases;

/// <summary>
/// The end of the second battle's lecture part: its talk, the lecture window, the step reported with both gauges'
/// charge paused, then the enemy gets up as after a boss round.
/// </summary>
public sealed class TutorialBossRoundEndPhase : BossRoundEndPhase, ITalkDemoPhase, ILectureWindowPhase
{
    public MutableTask TalkDemoTask { get; private set; } = new();

    public MutableTask LectureWindowTask { get; private set; } = new();

    public IReadOnlyList<string> LecturePictures => TutorialBattleDescriptionData.GetLectureSkillStepupList();

    public Fighter Enemy => Hub.Env.Enemy ?? throw new InvalidOperationException("No enemy is current.");

    public override void Ready()
    {
        base.Ready();
        TalkDemoTask = new MutableTask();
        LectureWindowTask = new MutableTask();
    }

    public override IEnumerator Run()
    {
        yield return TalkDemoTask.Start();
        yield return LectureWindowTask.Start();
        yield return TutorialStatusController.SetTutorialStatus(Hub, TutorialStatus.Battle02SkillStepUpEnd);
        yield return new WaitForSeconds(0.5f);
        yield return DownTextTask.Start();
        if (Enemy.Motion is { } motions)
        {
            motions.Play(motions.GetMotion(MotionName.Recover));
            motions.SetBaseMotion(MotionName.Wait);
        }
        yield return WaitBaseMotion(Enemy);
    }
}
