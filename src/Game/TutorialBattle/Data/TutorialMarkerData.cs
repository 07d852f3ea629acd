using Battle.Marker;

namespace TutorialBattle.Data;

/// <summary>A lecture marker: a battle marker that may also be pointed at by the tap hint.</summary>
public sealed class TutorialMarkerData(int spot, float beforeTime, float afterTime, MarkerAreaType area, MarkerType type, float longTapTime)
    : MarkerData(spot, beforeTime, afterTime, area, type, longTapTime)
{
    /// <summary>The tap hint points at this marker.</summary>
    public bool IsEnableAttention { get; set; }
}
