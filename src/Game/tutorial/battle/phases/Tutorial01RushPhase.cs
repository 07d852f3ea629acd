namespace TutorialBattle.Phases;

/// <summary>The first battle's rush lecture: its talk, then the rush; a failed rush plays the failure talk and is begun again.</summary>
public sealed class Tutorial01RushPhase : TutorialLecturePhase
{
    protected override int LectureTalks => 1;

    protected override bool HasFailureTalk => true;
}
