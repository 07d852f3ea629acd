using Battle.Marker;
using Common.Tutorial;

namespace TutorialBattle.Phases;

/// <summary>The fourth battle's flick lecture, on the middle flick spot with no after window: a late flick is never Great.</summary>
public sealed class TutorialFlickMarkerPhase : MarkerLecturePhase
{
    private static readonly MarkerLecture flick = new(MarkerType.Flick, 2, MarkerAreaType.Flick, HasAfterWindow: false, 0f, TutorialStatus.Battle04FlickMarkerEnd);

    public override MarkerLecture Lecture => flick;
}
