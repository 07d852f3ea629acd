using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>The game server's answer to the room entry; only its arrival counts.</summary>
public sealed class GameInitializeResponse
{
    [DataMember(0)]
    public int ResultCode { get; set; }

    [DataMember(1)]
    public int RoomID { get; set; }

    [DataMember(2, Size = 32)]
    public string HostUserID { get; set; } = string.Empty;

    [DataMember(3, Size = 32)]
    public string GuestUserID { get; set; } = string.Empty;

    [DataMember(4, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
