using System.Net.Sockets;
using PVPBase.RealNet;

namespace StandIn.Pvp;

/// <summary>
/// One client of a PVP server: reads its frames one after another and hands each to <see cref="HandleAsync"/>;
/// writes are taken in turn, so another client's task may send to it. A malformed frame, or one the handler refuses
/// with <see cref="InvalidDataException"/>, closes this connection alone.
/// </summary>
public abstract class PvpConnection(TcpClient client, Action<string> log) : IDisposable
{
    private readonly SemaphoreSlim writing = new(1, 1);
    private readonly NetworkStream stream = client.GetStream();
    private bool disposed;

    public async Task RunAsync(CancellationToken stopping)
    {
        try
        {
            while (!stopping.IsCancellationRequested && await PvpFrames.ReadAsync(stream, stopping).ConfigureAwait(false) is { } frame)
            {
                await HandleAsync(frame.Id, frame.Body, stopping).ConfigureAwait(false);
            }
        }
        catch (InvalidDataException exception)
        {
            log($"[{GetType().Name}] a malformed frame closes its connection: {exception.Message}");
        }
        catch (Exception exception) when (exception is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
        {
            // The client went away.
        }
        finally
        {
            Closed();
            Dispose();
        }
    }

    /// <summary>Sends one packet; a client gone meanwhile is let go quietly.</summary>
    public Task SendAsync<T>(ushort id, T packet)
        where T : new()
    {
        using var converter = new PacketConverter<T>();
        return SendBodyAsync(id, converter.Serialize(packet));
    }

    /// <summary>Sends one packet's body as it stands; a client gone meanwhile is let go quietly.</summary>
    public async Task SendBodyAsync(ushort id, byte[] body)
    {
        var frame = PvpFrames.Frame(id, body);
        try
        {
            await writing.WaitAsync().ConfigureAwait(false);
        }
        catch (ObjectDisposedException)
        {
            return;
        }
        try
        {
            await stream.WriteAsync(frame).ConfigureAwait(false);
        }
        catch (Exception exception) when (exception is IOException or ObjectDisposedException)
        {
            log($"[{GetType().Name}] a client left before its packet was sent");
        }
        finally
        {
            writing.Release();
        }
    }

    /// <summary>Closes the connection from the server's side.</summary>
    public void Close() => client.Close();

    public void Dispose()
    {
        Dispose(true);
        GC.SuppressFinalize(this);
    }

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
        writing.Dispose();
    }
}
