using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>A stamp shown to the rival, relayed by the game server.</summary>
public sealed class StampMessage
{
    [DataMember(1)]
    public int RoomID { get; set; }

    [DataMember(2)]
    public int StampID { get; set; }

    /// <summary>The room token.</summary>
    [DataMember(3, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
