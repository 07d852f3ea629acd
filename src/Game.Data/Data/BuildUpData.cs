namespace Data;

/// <summary>The stat values that a set of build-up points gives.</summary>
public sealed class BuildUpData
{
    public int Hp { get; set; }

    public int Attack { get; set; }

    public int Defense { get; set; }

    public int Speed { get; set; }

    public int Mind { get; set; }
}
