using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>A barrier's answer: 1 keeps the client waiting, any other value ends the wait (2 a failed barrier).</summary>
public sealed class GameSyncBaseResponse
{
    [DataMember(1)]
    public int SyncID { get; set; }

    [DataMember(2)]
    public int SyncResult { get; set; }

    [DataMember(3, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
