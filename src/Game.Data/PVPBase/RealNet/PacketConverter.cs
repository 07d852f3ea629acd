using Orvik.SocketAPI;

namespace PVPBase.RealNet;

/// <summary>
/// Turns a packet record into its body bytes and back: the wire fields one after another in their order, nothing
/// between them. A body shorter than the fields reads the missing ones as zero (a uint8 as 255, strings empty); bytes
/// left over are ignored. One stream per converter, reused for every call, so a converter serves one thread.
/// </summary>
public sealed class PacketConverter<T> : IDisposable
    where T : new()
{
    private readonly IReadOnlyList<Action<PacketDataStream, T>> writers = PacketFields<T>.Writers;
    private readonly IReadOnlyList<Action<PacketDataStream, T>> readers = PacketFields<T>.Readers;
    private readonly PacketDataStream stream = new();
    private bool isDisposed;

    /// <summary>The body of <paramref name="tree"/>; a string or array field holding nothing fails and nothing is written.</summary>
    public byte[] Serialize(T tree)
    {
        ThrowIfDisposed();
        stream.ClearStream();
        foreach (var write in writers)
        {
            write(stream, tree);
        }
        return stream.ToArray();
    }

    /// <summary>A new record filled from <paramref name="data"/>.</summary>
    public T Deserialize(byte[] data)
    {
        ThrowIfDisposed();
        var tree = new T();
        stream.SetBinaryData(data);
        foreach (var read in readers)
        {
            read(stream, tree);
        }
        return tree;
    }

    public void Dispose()
    {
        if (isDisposed)
        {
            return;
        }
        isDisposed = true;
        stream.Dispose();
    }

    private void ThrowIfDisposed()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
    }
}
