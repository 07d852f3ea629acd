using Battle.Marker;

namespace TutorialBattle.Phases;

/// <summary>The third battle's long-tap lecture.</summary>
public sealed class TutorialLongTapMarkerPhase : MarkerLecturePhase
{
    protected override MarkerType Kind => MarkerType.LongTap;
}
