namespace Data;

/// <summary>The stat values that a set of build-up points gives.</summary>
public sealed class BuildUpData
{
    public int Hp;
    public int Attack;
    public int Defense;
    public int Speed;
    public int Mind;
}
