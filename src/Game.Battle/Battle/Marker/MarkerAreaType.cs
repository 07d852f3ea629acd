namespace Battle.Marker;

/// <summary>Which list of screen spots places a marker.</summary>
public enum MarkerAreaType
{
    /// <summary>The tap spots, a 3 × 3 grid that follows the enemy.</summary>
    Right = 0,

    /// <summary>The flick spots, a column of three.</summary>
    Flick = 1,
}
