namespace Battle.Data;

/// <summary>How the receiver takes an attack step: its motion, the hit sound and the attacker's voice.</summary>
public enum ReceiveWeight
{
    /// <summary>No motion; the light hit sound; a light or heavy voice at random.</summary>
    None = 0,

    /// <summary>"Defense"; the guard sound; no voice.</summary>
    Guard = 1,

    /// <summary>"Damage_Low"; the light hit sound and voice.</summary>
    Light = 2,

    /// <summary>"Damage_Middle"; the heavy hit sound and voice.</summary>
    Heavy = 3,

    /// <summary>"After_Down"; heavy.</summary>
    DownResist = 4,

    /// <summary>"Damage_Nage_After", then "Recovery"; heavy.</summary>
    Throw = 5,

    /// <summary>"Damage_Kick_Sweep_After", then "Recovery"; heavy.</summary>
    Sweep = 6,

    /// <summary>"Damage_KoteGaeshi_After", then "Recovery"; heavy.</summary>
    KoteGaeshi = 7,
}
