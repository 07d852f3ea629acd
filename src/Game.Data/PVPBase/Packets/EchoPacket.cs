using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>One peer message, relayed by the game server to the other player of the room.</summary>
public sealed class EchoPacket
{
    /// <summary>The message as MessagePack.</summary>
    [DataMember(0)]
    public byte[] Data { get; set; } = [];
}
