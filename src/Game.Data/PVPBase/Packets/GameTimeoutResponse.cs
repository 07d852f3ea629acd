using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>The game server's answer to a reported silence; only logged.</summary>
public sealed class GameTimeoutResponse
{
    [DataMember(1)]
    public int RoomID { get; set; }

    [DataMember(2, Size = 32)]
    public string HostUserID { get; set; } = string.Empty;

    [DataMember(3, Size = 32)]
    public string GuestUserID { get; set; } = string.Empty;
}
