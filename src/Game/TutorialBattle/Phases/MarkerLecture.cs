using Battle.Marker;
using Common.Tutorial;

namespace TutorialBattle.Phases;

/// <summary>
/// What one marker lecture teaches: the kind of marker, the spot and area it shows at, whether the lecture's markers
/// keep the player's after window, a long tap's hold (a flick's angle) and the step reported once it is passed.
/// </summary>
public sealed record MarkerLecture(MarkerType Kind, int Spot, MarkerAreaType Area, bool HasAfterWindow, float LongTapTime, TutorialStatus PassedStep);
