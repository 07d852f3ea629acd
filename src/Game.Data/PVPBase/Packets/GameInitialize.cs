using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>Enters the player into the room of the match on the game server.</summary>
public sealed class GameInitialize
{
    [DataMember(0)]
    public int RoomID { get; set; }

    /// <summary>1 a bot battle, 0 a battle between two players.</summary>
    [DataMember(1)]
    public int GameMode { get; set; }

    [DataMember(2, Size = 32)]
    public string UserID { get; set; } = string.Empty;

    [DataMember(3, Size = 32)]
    public string HostUserID { get; set; } = string.Empty;

    [DataMember(4, Size = 32)]
    public string GuestUserID { get; set; } = string.Empty;

    /// <summary>The room token.</summary>
    [DataMember(5, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
