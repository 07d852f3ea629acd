using Battle.Marker;
using Common.Tutorial;

namespace TutorialBattle.Phases;

/// <summary>The first battle's tap lecture; its finishing blow is slowed.</summary>
public sealed class TutorialTapMarkerPhase : MarkerLecturePhase
{
    private static readonly MarkerLecture tap = new(MarkerType.Tap, 6, MarkerAreaType.Right, HasAfterWindow: true, 0f, TutorialStatus.Battle01TapMarkerEnd);

    public override MarkerLecture Lecture => tap;
}
