namespace PVPBase.InGameNet;

/// <summary>What a peer message is; the values travel on the wire and never change.</summary>
public enum EchoTag
{
    /// <summary>Never sent: what a wait that ended without a message reads as.</summary>
    None = 0,

    /// <summary>The relay's reply: the request with this id is accepted.</summary>
    Accept = 1,

    /// <summary>The relay's reply: the request is held back and accepted later.</summary>
    Pending = 2,

    /// <summary>A keep-alive (false) that only resets the peer's watchdog; nobody reads it.</summary>
    Ping = 3,

    /// <summary>The host's value of a value synchronisation.</summary>
    SyncData = 4,

    SkillRequest = 5,

    /// <summary>The receiving fighter's HP after an attack, extra attack or rush, as the attacker computed it.</summary>
    SyncHP = 6,

    SharePhase = 7,
    AttackTap = 8,
    AttackData = 9,
    AttackEnd = 10,
    AttackBreak = 11,
    ExtraReadyData = 12,
    ExtraAttackTap = 13,
    ExtraAttackData = 14,
    ExtraAttackEnd = 15,
    ExtraAttackBreak = 16,
    RushData = 17,
    RushFinish = 18,
    EndMarkerRate = 19,

    /// <summary>Part of the vocabulary; the battle never sends it.</summary>
    EndResult = 20,
}
