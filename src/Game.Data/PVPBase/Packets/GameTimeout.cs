using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>Reports that the rival stopped answering.</summary>
public sealed class GameTimeout
{
    [DataMember(1)]
    public int RoomID { get; set; }

    /// <summary>The room token.</summary>
    [DataMember(2, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
