using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>Asks the matching server for a bot rival once the player's wait has run out.</summary>
public sealed class MatchingTimeout
{
    [DataMember(0, Size = 32)]
    public string UserID { get; set; } = string.Empty;

    /// <summary>The PVP token.</summary>
    [DataMember(1, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
