using System.Net.Sockets;
using Engine;

namespace Orvik.SocketAPI;

/// <summary>
/// A TCP connection with one asynchronous read outstanding at a time. Connecting, sending and an explicit disconnect run
/// on the caller's thread; reads complete, and are handed on, on thread-pool threads. Every end of a connection goes
/// through <see cref="Disconnect"/>, so the owner always hears of it; an unexpected error is reported first.
/// </summary>
public class TcpClientSession : ClientSession
{
    private readonly Lock gate = new();
    private readonly TcpClient client = new() { NoDelay = true };
    private readonly byte[] readBuffer = new byte[MaxPacketSize];
    private NetworkStream? stream;
    private Action<byte[], int>? onReceive;
    private Action<Exception>? onError;
    private Action? onClose;
    private bool isDisposed;

    /// <summary>Adds the callbacks to those set before (one added twice runs twice).</summary>
    public void SetCallback(Action<byte[], int> onReceive, Action<Exception> onError, Action onClose)
    {
        this.onReceive += onReceive;
        this.onError += onError;
        this.onClose += onClose;
    }

    /// <summary>Connects, blocking the caller; a failure is thrown unchanged. A session serves one connection.</summary>
    public override void Connect(string host, int port)
    {
        NetworkStream connected;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, nameof(TcpClientSession));
            if (IsConnected)
            {
                Log.Warning("[TcpClientSession] This session is already connecting.");
                return;
            }
            client.Connect(host, port);
            connected = stream = client.GetStream();
            IsConnected = true;
        }
        Log.Info($"[TcpClientSession] Connect to {host}:{port}");
        _ = ReadLoopAsync(connected);
    }

    public override void Disconnect(bool isAbort)
    {
        Log.Info("[TcpClientSession] Disconnect");
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, nameof(TcpClientSession));
        }
        if (!Close())
        {
            Log.Warning("[TcpClientSession] This session is not connected.");
        }
    }

    /// <summary>Writes the first <paramref name="size"/> bytes; a failure is logged and closes the session, never thrown.</summary>
    public override void Send(byte[] buffer, int size)
    {
        NetworkStream? target;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(isDisposed, nameof(TcpClientSession));
            target = IsConnected ? stream : null;
        }
        if (target is null)
        {
            Log.Warning("[TcpClientSession] This session is not connected.");
            return;
        }
        try
        {
            target.Write(buffer, 0, size);
        }
        catch (Exception exception)
        {
            Fail(exception);
        }
    }

    /// <summary>Frames are read by the read loop; a plain TCP session has no queue to take them from.</summary>
    public override int Receive(ref byte[] buffer, int size) =>
        throw new NotSupportedException("a plain TCP session delivers its data through its receive callback");

    protected override void Dispose(bool disposing)
    {
        Log.Info("[TcpClientSession] Dispose");
        lock (gate)
        {
            if (isDisposed)
            {
                return;
            }
            IsConnected = false;
            isDisposed = true;
            stream?.Dispose();
            stream = null;
            client.Dispose();
            onReceive = null;
            onError = null;
            onClose = null;
        }
    }

    /// <summary>How long the next read may wait before the connection is given up; null waits for ever.</summary>
    protected virtual TimeSpan? ReadDeadline() => null;

    private async Task ReadLoopAsync(NetworkStream source)
    {
        var resetBefore = false;
        while (IsConnected)
        {
            int count;
            try
            {
                using var deadline = ReadDeadline() is { } wait ? new CancellationTokenSource(wait) : null;
                try
                {
                    count = await source.ReadAsync(readBuffer, deadline?.Token ?? CancellationToken.None).ConfigureAwait(false);
                }
                catch (OperationCanceledException) when (deadline is { IsCancellationRequested: true })
                {
                    throw new TimeoutException("the peer left a frame incomplete for too long");
                }
            }
            catch (Exception) when (!IsConnected)
            {
                return;
            }
            catch (IOException exception) when (exception.InnerException is SocketException { SocketErrorCode: SocketError.ConnectionReset } && !resetBefore)
            {
                // A reset reported once is logged and read past; a second in a row ends the connection.
                Log.Warning("[TcpClientSession] SocketError.ConnectionReset thrown.");
                resetBefore = true;
                continue;
            }
            catch (Exception exception)
            {
                Fail(exception);
                return;
            }
            resetBefore = false;
            if (!IsConnected)
            {
                return;
            }
            if (count <= 0)
            {
                Log.Info($"[TcpClientSession] read {count} size buffer. disconnect from other.");
                Close();
                return;
            }
            try
            {
                onReceive?.Invoke(readBuffer, count);
            }
            catch (Exception exception)
            {
                Fail(exception);
                return;
            }
        }
    }

    /// <summary>Socket errors close quietly with a warning; anything else is reported to the owner first.</summary>
    private void Fail(Exception exception)
    {
        if (!IsConnected)
        {
            return;
        }
        var socketError = exception as SocketException ?? exception.InnerException as SocketException;
        if (socketError is not null)
        {
            Log.Warning($"[TcpClientSession] session to be close by SocketException. errorCode={socketError.SocketErrorCode} message={socketError.Message}\n---\n{socketError}");
        }
        else
        {
            Log.Error($"[TcpClientSession] unexpected error({exception.GetType().Name}) occurerd.\n---\n{exception}");
            onError?.Invoke(exception);
        }
        Close();
    }

    /// <summary>Ends the connection once, whichever thread gets there first; false when it was not connected.</summary>
    private bool Close()
    {
        Action? closed;
        lock (gate)
        {
            if (!IsConnected)
            {
                return false;
            }
            IsConnected = false;
            client.Close();
            stream?.Dispose();
            stream = null;
            closed = onClose;
        }
        closed?.Invoke();
        return true;
    }
}
