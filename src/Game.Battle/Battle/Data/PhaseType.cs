namespace Battle.Data;

/// <summary>The kind of phase a stack record comes from.</summary>
public enum PhaseType
{
    Attack = 0,
    ExtraAttack = 1,
    Rush = 2,
    Others = 3,
}
