using System.Collections;
using Battle.Controllers;
using Battle.Data;
using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>
/// A card played in a lecture of the second battle. Here the card is turned over without a clash: the player's goes
/// back to the stack, the enemy's is dropped, and the finishing lecture of the free part brings the enemy down. The
/// skill-battle lecture plays its talk first.
/// </summary>
public sealed class TutorialSkillPhase(CardData? skill, bool isByPlayer, TutorialSkillPhase.LectureType lecture) : Phase, ITalkDemoPhase
{
    public enum LectureType
    {
        TutorialSkill = 1,
        RobTurn = 2,
        SkillBattle = 3,
        StepUpToRush = 4,
        ForceEndFree = 5,
    }

    public CardData? Skill { get; } = skill;

    public bool IsPlayerFirst { get; } = isByPlayer;

    public LectureType Lecture { get; } = lecture;

    public MutableTask TalkDemoTask { get; private set; } = new();

    public override void Ready() => TalkDemoTask = new MutableTask();

    public override IEnumerator Run()
    {
        if (Lecture == LectureType.SkillBattle)
        {
            yield return TalkDemoTask.Start();
        }
        if (IsPlayerFirst)
        {
            Hub.Skill.UseCard(Skill);
            Hub.Skill.Requested = null;
        }
        else if (Hub.Env.EnemyAI is { } mind)
        {
            mind.Requested = null;
        }
        if (Lecture == LectureType.ForceEndFree && Hub.Env.Enemy is { } enemy)
        {
            enemy.Params.CurrentHP.Value = 0f;
        }
        yield return null;
    }
}
