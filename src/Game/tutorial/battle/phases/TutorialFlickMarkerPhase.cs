using Battle.Marker;

namespace TutorialBattle.Phases;

/// <summary>The fourth battle's flick lecture.</summary>
public sealed class TutorialFlickMarkerPhase : MarkerLecturePhase
{
    protected override MarkerType Kind => MarkerType.Flick;
}
