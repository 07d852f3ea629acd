namespace PVPBase.Packets;

/// <summary>The packet ids of the game connection; id 9 means something else here than on the matching connection.</summary>
public static class GamePackets
{
    public const ushort ErrorResponseId = 0;
    public const ushort GameInitializeId = 7;
    public const ushort GameInitializeResponseId = 8;
    public const ushort EchoPacketId = 9;
    public const ushort GameFinishId = 10;
    public const ushort GameFinishResponseId = 11;
    public const ushort GameSyncBaseId = 12;
    public const ushort GameSyncBaseResponseId = 13;
    public const ushort GameTimeoutId = 14;
    public const ushort StampMessageId = 15;
    public const ushort GameTimeoutResponseId = 40;
    public const ushort SelfEchoId = 45;
}
