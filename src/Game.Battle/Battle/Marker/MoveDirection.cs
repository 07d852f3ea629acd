namespace Battle.Marker;

/// <summary>The four directions a swipe may take.</summary>
public enum MoveDirection
{
    Left = 0,
    Up = 1,
    Right = 2,
    Down = 3,
}
