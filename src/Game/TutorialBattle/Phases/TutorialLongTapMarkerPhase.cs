using Battle.Marker;
using Common.Tutorial;

namespace TutorialBattle.Phases;

/// <summary>The third battle's long-tap lecture: each marker held for a second.</summary>
public sealed class TutorialLongTapMarkerPhase : MarkerLecturePhase
{
    private static readonly MarkerLecture longTap = new(MarkerType.LongTap, 6, MarkerAreaType.Right, HasAfterWindow: true, 1f, TutorialStatus.Battle03LongTapMarkerEnd);

    public override MarkerLecture Lecture => longTap;
}
