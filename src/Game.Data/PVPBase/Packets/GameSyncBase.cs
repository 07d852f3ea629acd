using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>Waits at a barrier of the battle until both players of the room reached it.</summary>
public sealed class GameSyncBase
{
    [DataMember(1)]
    public int RoomID { get; set; }

    [DataMember(2)]
    public int SyncID { get; set; }

    /// <summary>The PVP token.</summary>
    [DataMember(3, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
