namespace Battle.Marker;

/// <summary>The grade of a marker.</summary>
public enum MarkerResult
{
    Miss = 0,
    Good = 1,
    Great = 2,
    Excellent = 3,
}
