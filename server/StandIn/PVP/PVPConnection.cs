using System.Net.Sockets;
using System.Threading.Channels;
using PVPBase.RealNet;

namespace StandIn.PVP;

/// <summary>
/// One client of a PVP server: reads its frames one after another and hands each to <see cref="HandleAsync"/>;
/// packets for it wait in a queue of its own that one writer empties, so whoever sends (another client's task among
/// them) never waits for this client to read. A client whose queue is full reads too slowly to play and is dropped;
/// one that has not joined within the server's join limit is closed, and so may be one the server closes to make room
/// for a newcomer (<see cref="ConnectionSlots"/>); a client that has joined is never closed so. A malformed frame, or
/// one the handler refuses with <see cref="InvalidDataException"/>, closes this connection alone.
/// </summary>
public abstract class PVPConnection(TcpClient client, PVPServer server) : IDisposable
{
    private const int Waiting = 0;
    private const int JoinedState = 1;
    private const int Closing = 2;

    private readonly NetworkStream stream = client.GetStream();
    private readonly Channel<byte[]> outgoing = Channel.CreateBounded<byte[]>(new BoundedChannelOptions(server.SendQueue) { SingleReader = true });
    private volatile bool ending;
    private volatile bool dropped;
    private volatile bool closedHere;
    private volatile bool heard;
    private int standing;
    private bool disposed;

    /// <summary>Whether the server dropped this client for reading too slowly.</summary>
    protected bool Dropped => dropped;

    /// <summary>Whether the server ended this connection itself, closing it or stopping; a client it dropped ended its own.</summary>
    protected bool EndedByServer => closedHere;

    /// <summary>Whether the client has done what it connects for (entered a room, asked for a match); until then the join limit runs.</summary>
    public bool Joined => Volatile.Read(ref standing) == JoinedState;

    /// <summary>Whether the client is being closed for a newcomer or the join limit before it joined.</summary>
    protected bool IsClosing => Volatile.Read(ref standing) == Closing;

    /// <summary>Whether the client has sent anything: a frame read, or bytes that wait to be.</summary>
    public bool Heard
    {
        get
        {
            if (heard)
            {
                return true;
            }
            try
            {
                return client.Available > 0;
            }
            catch (Exception exception) when (exception is SocketException or ObjectDisposedException)
            {
                return false;
            }
        }
    }

    public async Task RunAsync(CancellationToken stopping)
    {
        var writer = WriteAsync();
        using var joining = new CancellationTokenSource(server.JoinTimeout);
        using var unjoined = joining.Token.Register(CloseUnjoined);
        try
        {
            while (!stopping.IsCancellationRequested && await PVPFrames.ReadAsync(stream, stopping).ConfigureAwait(false) is { } frame)
            {
                heard = true;
                await HandleAsync(frame.Id, frame.Body, stopping).ConfigureAwait(false);
            }
        }
        catch (InvalidDataException exception)
        {
            server.Log($"[{GetType().Name}] a malformed frame closes its connection: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away, or was closed from this side.
        }
        finally
        {
            // The client is gone: what still waits for it is let go.
            closedHere |= stopping.IsCancellationRequested;
            ending = true;
            outgoing.Writer.TryComplete();
            Closed();
            client.Close();
            await writer.ConfigureAwait(false);
            Dispose();
        }
    }

    /// <summary>Queues one packet; a client gone meanwhile is let go quietly.</summary>
    public void Send<T>(ushort id, T packet)
        where T : new()
    {
        using var converter = new PacketConverter<T>();
        SendBody(id, converter.Serialize(packet));
    }

    /// <summary>Queues one packet's body as it stands; a client whose queue is full is dropped.</summary>
    public void SendBody(ushort id, byte[] body)
    {
        if (outgoing.Writer.TryWrite(PVPFrames.Frame(id, body)) || ending)
        {
            return;
        }
        ending = true;
        dropped = true;
        server.Log($"[{GetType().Name}] a client {server.SendQueue} packets behind is dropped");
        client.Close();
    }

    /// <summary>Closes the connection from the server's side once the packets queued for it are sent.</summary>
    public void Close()
    {
        closedHere = true;
        ending = true;
        outgoing.Writer.TryComplete();
    }

    /// <summary>
    /// Takes the client, while it has not joined, to be closed for a newcomer (<see cref="CloseEvicted"/>) or the join
    /// limit; false once it joined or when it is being closed already. Once taken it can no longer join.
    /// </summary>
    public bool TryEvict() => Interlocked.CompareExchange(ref standing, Closing, Waiting) == Waiting;

    /// <summary>Closes a client taken to make room for a newcomer.</summary>
    public void CloseEvicted()
    {
        closedHere = true;
        ending = true;
        client.Close();
    }

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Marks the client joined, for good: the join limit and newcomers no longer close it. False when it is being
    /// closed for either, when it must not join.
    /// </summary>
    protected bool Join() => Interlocked.CompareExchange(ref standing, JoinedState, Waiting) != Closing;

    protected static T Decode<T>(byte[] body)
        where T : new()
    {
        using var converter = new PacketConverter<T>();
        return converter.Deserialize(body);
    }

    protected abstract Task HandleAsync(ushort id, byte[] body, CancellationToken stopping);

    /// <summary>Runs once the connection has ended, whatever ended it.</summary>
    protected abstract void Closed();

    protected virtual void Dispose(bool disposing)
    {
        if (disposed || !disposing)
        {
            return;
        }
        disposed = true;
        client.Dispose();
    }

    private async Task WriteAsync()
    {
        try
        {
            await foreach (var frame in outgoing.Reader.ReadAllAsync().ConfigureAwait(false))
            {
                await stream.WriteAsync(frame).ConfigureAwait(false);
            }
            client.Close();
        }
        catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException)
        {
            if (!ending)
            {
                server.Log($"[{GetType().Name}] a client left before its packets were sent");
            }
        }
    }

    private void CloseUnjoined()
    {
        if (!ending && TryEvict())
        {
            server.Log($"[{GetType().Name}] a client that did not join within {server.JoinTimeout.TotalSeconds} s is closed");
            client.Close();
        }
    }
}
