namespace Common;

/// <summary>The kind of event an event stage belongs to.</summary>
public enum EventType
{
    LimitedPoint = 0,
    LimitedWinOut = 1,
    Daily = 2,
}
