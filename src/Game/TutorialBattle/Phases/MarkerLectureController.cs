using Battle.Phases;

namespace TutorialBattle.Phases;

/// <summary>The third and fourth battles: the opening, the marker lecture until it is passed, the close.</summary>
public abstract class MarkerLectureController<TLecture> : TutorialPhaseController
    where TLecture : MarkerLecturePhase, new()
{
    public override Phase? GetNextPhase(Phase ended) => ended switch
    {
        TutorialStartPhase => new TLecture(),
        TLecture lecture => lecture.IsSuccess ? new TutorialEndPhase(isWin: true) : new TLecture(),
        _ => null,
    };
}
