using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>The matching connection's round trip: sent empty and sent back by the server.</summary>
public sealed class MatchingEcho
{
    [DataMember(0)]
    public byte[] Data { get; set; } = [];
}
