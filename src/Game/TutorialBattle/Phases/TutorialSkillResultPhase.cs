using System.Collections;
using Common.Tutorial;

namespace TutorialBattle.Phases;

/// <summary>The second battle's lecture after the clash, on the card that leads into a rush; the clash's stage is reported first.</summary>
public sealed class TutorialSkillResultPhase : SkillLecturePhase
{
    protected override IEnumerator BeforeTalk() => TutorialStatusController.SetTutorialStatus(Hub, TutorialStatus.Battle02SkillBattleEnd);
}
