namespace PVPBase.Packets;

/// <summary>The packet ids of the matching connection; each connection keeps its own table.</summary>
public static class MatchingPackets
{
    public const ushort ErrorResponseId = 0;
    public const ushort MatchingStartId = 1;
    public const ushort MatchingResultId = 2;
    public const ushort MatchingEchoId = 9;
    public const ushort MatchingTimeoutId = 39;
}
