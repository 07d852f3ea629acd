namespace Battle.UI;

/// <summary>The badge of a side's cost lowered by its debuffs; the number comes negative.</summary>
public sealed class CostDown : CostBadge
{
    protected override bool Counts(int number) => number < 0;

    protected override int Magnitude(int number) => -number;
}
