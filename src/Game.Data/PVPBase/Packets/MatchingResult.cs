using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>The match found: the room on the game server, host and guest (a bot's side is "0") and the room token.</summary>
public sealed class MatchingResult
{
    [DataMember(0)]
    public int RoomID { get; set; }

    [DataMember(1, Size = 32)]
    public string HostUserID { get; set; } = string.Empty;

    [DataMember(2, Size = 32)]
    public string GuestUserID { get; set; } = string.Empty;

    [DataMember(3, Size = 256)]
    public string GameServer { get; set; } = string.Empty;

    [DataMember(4)]
    public int Port { get; set; }

    /// <summary>The room token.</summary>
    [DataMember(5, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
