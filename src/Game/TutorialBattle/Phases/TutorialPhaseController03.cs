namespace TutorialBattle.Phases;

/// <summary>The third battle, which teaches the long tap.</summary>
public sealed class TutorialPhaseController03 : MarkerLectureController<TutorialLongTapMarkerPhase>;
