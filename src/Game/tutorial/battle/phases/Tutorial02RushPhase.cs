using System.Collections;

namespace TutorialBattle.Phases;

/// <summary>The rush that ends the second battle's lecture part: the enemy, whose floor is gone, is brought down.</summary>
public sealed class Tutorial02RushPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 0;

    protected override IEnumerator Lecture()
    {
        if (Hub.Env.Enemy is { } enemy)
        {
            enemy.Params.CurrentHP.Value = enemy.Params.CurrentHP.MinValue;
        }
        IsSuccess = true;
        yield break;
    }
}
