using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>The heartbeat: sent with one zero byte and sent back by the game server.</summary>
public sealed class SelfEcho
{
    [DataMember(1)]
    public byte[] Data { get; set; } = [];

    /// <summary>The PVP token.</summary>
    [DataMember(2, Size = 27)]
    public string Token { get; set; } = string.Empty;
}
