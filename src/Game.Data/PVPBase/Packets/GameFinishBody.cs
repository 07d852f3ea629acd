using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>The fields the end of a battle and its answer share, 127 bytes.</summary>
public abstract class GameFinishBody
{
    [DataMember(1)]
    public int RoomID { get; set; }

    /// <summary>The winner's id ("0" for a bot).</summary>
    [DataMember(2, Size = 32)]
    public string Result { get; set; } = string.Empty;

    [DataMember(3, Size = 32)]
    public string HostUserID { get; set; } = string.Empty;

    [DataMember(4, Size = 32)]
    public string GuestUserID { get; set; } = string.Empty;

    /// <summary>The room token.</summary>
    [DataMember(5, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
