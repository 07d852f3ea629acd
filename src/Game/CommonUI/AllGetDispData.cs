namespace CommonUI;

/// <summary>One line of the receive-all window: a name and a count (below 1: no count shown).</summary>
public sealed class AllGetDispData
{
    public string Name { get; set; } = string.Empty;

    public int Num { get; set; }
}
