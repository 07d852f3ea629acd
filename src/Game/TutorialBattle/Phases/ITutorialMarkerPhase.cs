using Battle.Controllers;
using TutorialBattle.Data;

namespace TutorialBattle.Phases;

/// <summary>A phase that shows lecture markers: the tutorial marker manager shows, grades and releases each one it starts.</summary>
public interface ITutorialMarkerPhase
{
    MutableTask<TutorialMarkerData> TutorialMarkerTask { get; }
}
