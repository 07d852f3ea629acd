namespace PVPBase.RealNet;

/// <summary>
/// Binds packet record types to packet ids on one connection, each with a converter of its own, and sends and pulls
/// records instead of bodies. A type used without being registered fails before anything is written.
/// </summary>
public sealed class MiddleNet : IDisposable
{
    private readonly RealNet net = new();
    private readonly Dictionary<Type, ushort> idTable = [];
    private readonly Dictionary<Type, IDisposable> converters = [];

    public bool IsConnected => net.IsConnected;

    public event Action? OnClose
    {
        add => net.OnClose += value;
        remove => net.OnClose -= value;
    }

    /// <summary>Binds <typeparamref name="T"/> to <paramref name="packetId"/>; registering a type twice fails.</summary>
    public void Register<T>(ushort packetId)
        where T : new()
    {
        net.RegisterPacket(packetId);
        idTable[typeof(T)] = packetId;
        converters.Add(typeof(T), new PacketConverter<T>());
    }

    public void Connect(string host, int port)
    {
        net.Host = host;
        net.Port = port;
        net.Initialize();
    }

    public void Send<T>(T data)
        where T : new()
    {
        var id = IdOf<T>();
        net.Send(id, Converter<T>().Serialize(data));
    }

    /// <summary>The earliest received <typeparamref name="T"/>, or the default when none waits.</summary>
    public T? Pull<T>()
        where T : class, new()
    {
        var packet = net.PullPacket(IdOf<T>());
        return packet is null ? null : Converter<T>().Deserialize(packet.Data);
    }

    /// <summary>Whether a received <typeparamref name="T"/> waits to be pulled.</summary>
    public bool IsQueued<T>()
        where T : class, new()
    {
        var id = IdOf<T>();
        return net.ReceivedPackets.Exists(packet => packet.PacketId == id);
    }

    public void Dispose()
    {
        net.Dispose();
        idTable.Clear();
        foreach (var converter in converters.Values)
        {
            converter.Dispose();
        }
        converters.Clear();
    }

    private ushort IdOf<T>() => idTable.TryGetValue(typeof(T), out var id)
        ? id
        : throw new KeyNotFoundException($"the packet type {typeof(T).Name} is not registered on this connection");

    private PacketConverter<T> Converter<T>()
        where T : new()
        => (PacketConverter<T>)converters[typeof(T)];
}
