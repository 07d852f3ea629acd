using Battle.Controllers;
using Battle.Marker;

namespace Battle.Interface;

/// <summary>A phase that lays timing markers: the marker manager shows each marker the phase starts on its task.</summary>
public interface IMarkerPhase
{
    MutableTask<MarkerData> MarkerTask { get; }

    Fighter Attacker { get; }
}
