namespace TutorialBattle.Phases;

/// <summary>The first battle's extra-attack demonstration, leading to the rush: one talk.</summary>
public sealed class Tutorial01ExtraAttackPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 1;
}
