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

    /// <summary>Binds every packet type of the game connection to its id on <paramref name="net"/>.</summary>
    public static void RegisterAll(IPacketRegistry net)
    {
        ArgumentNullException.ThrowIfNull(net);
        net.Register<ErrorResponse>(ErrorResponseId);
        net.Register<GameInitialize>(GameInitializeId);
        net.Register<GameInitializeResponse>(GameInitializeResponseId);
        net.Register<EchoPacket>(EchoPacketId);
        net.Register<GameFinish>(GameFinishId);
        net.Register<GameFinishResponse>(GameFinishResponseId);
        net.Register<GameSyncBase>(GameSyncBaseId);
        net.Register<GameSyncBaseResponse>(GameSyncBaseResponseId);
        net.Register<GameTimeout>(GameTimeoutId);
        net.Register<StampMessage>(StampMessageId);
        net.Register<GameTimeoutResponse>(GameTimeoutResponseId);
        net.Register<SelfEcho>(SelfEchoId);
    }
}
