namespace Battle.Marker;

/// <summary>The kind of a timing marker.</summary>
public enum MarkerType
{
    None = 0,
    Tap = 1,
    LongTap = 2,
    Flick = 3,
    Miss = 4,
}
