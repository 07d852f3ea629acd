namespace PVPBase.Packets;

/// <summary>A connection that packet record types can be bound to by packet id, as the packet tables bind theirs.</summary>
public interface IPacketRegistry
{
    /// <summary>Binds <typeparamref name="T"/> to <paramref name="packetId"/> on this connection.</summary>
    void Register<T>(ushort packetId)
        where T : new();
}
