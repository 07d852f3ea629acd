namespace Battle.Data;

/// <summary>The type of an attack motion. A Normal motion is played as a strike, any other value as a throw.</summary>
public enum MotionType
{
    Normal = 1,
    Throw = 2,
    Sweep = 3,
    KoteGaeshi = 4,
}
