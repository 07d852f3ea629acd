using System.Collections;
using Battle.Data;

namespace TutorialBattle.Phases;

/// <summary>
/// The second battle's first lecture: the skill icon and the gauge, then, once the gauge pays for the first card in
/// hand, the talk on using it; the card is requested for the skill phase that follows.
/// </summary>
public sealed class TutorialLectureSkillPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 2;

    protected override IEnumerator Lecture()
    {
        if (Hub.Skill.Hands.FirstOrDefault() is not { } card)
        {
            IsSuccess = true;
            yield break;
        }
        var sp = Hub.Env.Player.Params.SP;
        sp.Value = Math.Max(sp.Value, card.Cost * Hub.Settings.BaseValueSP);
        yield return TalkDemoTask.Start();
        Hub.Skill.Request(card);
        IsSuccess = true;
    }
}
