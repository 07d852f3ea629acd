namespace TutorialBattle.Phases;

/// <summary>The second battle's lecture on the clash's outcome: one talk.</summary>
public sealed class TutorialSkillResultPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 1;
}
