using System.Text;

namespace PVPBase.RealNet;

/// <summary>One received packet: its id and its body without the frame.</summary>
public sealed record RealPacket(ushort PacketId, byte[] Data)
{
    /// <summary>The body read as UTF-8, for logs only.</summary>
    public string DebugView => Encoding.UTF8.GetString(Data);
}
