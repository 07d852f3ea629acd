namespace TutorialBattle.Phases;

/// <summary>The fourth battle, which teaches the flick.</summary>
public sealed class TutorialPhaseController04 : MarkerLectureController<TutorialFlickMarkerPhase>;
