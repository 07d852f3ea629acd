namespace Battle.UI;

/// <summary>The badge of a side's cost raised by its buffs.</summary>
public sealed class CostUp : CostBadge
{
    protected override bool Counts(int number) => number > 0;

    protected override int Magnitude(int number) => number;
}
