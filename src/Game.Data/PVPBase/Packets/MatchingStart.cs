using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>Enters the player into the matching server's queue with the PVP token of the standby answer.</summary>
public sealed class MatchingStart
{
    /// <summary>Always 1.</summary>
    [DataMember(0)]
    public int Version { get; set; }

    /// <summary>The player's id in decimal.</summary>
    [DataMember(1, Size = 32)]
    public string UserID { get; set; } = string.Empty;

    [DataMember(2)]
    public int Level { get; set; }

    /// <summary>The standby answer's match point.</summary>
    [DataMember(3)]
    public int Point { get; set; }

    /// <summary>The selected fighter's build-up steps summed.</summary>
    [DataMember(4)]
    public int TotalPower { get; set; }

    [DataMember(5)]
    public int CharacterID { get; set; }

    /// <summary>The previous rival's id in decimal, or empty.</summary>
    [DataMember(6, Size = 32)]
    public string PreUserID { get; set; } = string.Empty;

    /// <summary>The PVP token.</summary>
    [DataMember(7, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
