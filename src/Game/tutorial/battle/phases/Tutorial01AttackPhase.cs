namespace TutorialBattle.Phases;

/// <summary>The first battle's step-up lecture: its talk, and the failure talk passed over once the attack succeeds.</summary>
public sealed class Tutorial01AttackPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 1;

    protected override bool HasFailureTalk => true;
}
