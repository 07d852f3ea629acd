using System.Collections;

namespace TutorialBattle.Phases;

/// <summary>The second battle's rob-turn lecture: its talk while the enemy steps up, then the first card in hand is requested.</summary>
public sealed class TutorialLectureRobTurnPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 1;

    protected override IEnumerator Lecture()
    {
        if (Hub.Skill.Hands.FirstOrDefault() is { } card)
        {
            Hub.Skill.Request(card);
        }
        IsSuccess = true;
        yield break;
    }
}
