namespace Battle.UI;

/// <summary>What a chain count counts: the blows of an attack chain or the taps of a rush.</summary>
public enum ChainCountType
{
    AttackExtra = 0,
    Rush = 1,
}
