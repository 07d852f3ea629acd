namespace Battle.Data;

/// <summary>How the receiver takes a finishing blow.</summary>
public enum ReceiveFinishWeight
{
    Blown = 0,
    Throw = 1,
    Sweep = 2,
    KoteGaeshi = 3,

    /// <summary>Knocked into the wall, as by the rush finish.</summary>
    SuperBlown = 4,
}
