namespace Battle.Data;

/// <summary>One status effect entry: its strength (positive a buff, negative a debuff) and the turn ends it has left.</summary>
public sealed class StatusData(float value, int remainderTurn)
{
    public float Value { get; set; } = value;

    public int RemainderTurn { get; set; } = remainderTurn;
}
