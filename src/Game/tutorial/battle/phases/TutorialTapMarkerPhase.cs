using Battle.Marker;

namespace TutorialBattle.Phases;

/// <summary>The first battle's tap lecture.</summary>
public sealed class TutorialTapMarkerPhase : MarkerLecturePhase
{
    protected override MarkerType Kind => MarkerType.Tap;
}
