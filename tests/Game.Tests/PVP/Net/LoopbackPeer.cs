using System.Buffers.Binary;
using System.Net;
using System.Net.Sockets;

namespace Game.Tests.PVP.Net;

/// <summary>The server end of a test connection on a free loopback port: takes one client, writes frames and reads them whole.</summary>
internal sealed class LoopbackPeer : IDisposable
{
    /// <summary>
    /// How long a test waits in real time for what one end wrote to reach the other: a hang guard only. The client's
    /// reads complete on thread-pool threads, which the tests running beside it hold while they wait in real time, so
    /// on a loaded machine a frame written in a millisecond can take well over ten seconds to reach the frame loop.
    /// </summary>
    public static readonly TimeSpan DeliveryGuard = TimeSpan.FromSeconds(60);

    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private TcpClient? accepted;

    public LoopbackPeer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    private NetworkStream Stream => (accepted ??= listener.AcceptTcpClient()).GetStream();

    /// <summary>One frame: the 16-bit length of the whole frame, the 16-bit id, the body and CR LF.</summary>
    public static byte[] Frame(ushort id, byte[] body)
    {
        var frame = new byte[body.Length + 6];
        BinaryPrimitives.WriteUInt16BigEndian(frame, (ushort)frame.Length);
        BinaryPrimitives.WriteUInt16BigEndian(frame.AsSpan(2), id);
        body.CopyTo(frame, 4);
        frame[^2] = 13;
        frame[^1] = 10;
        return frame;
    }

    public void Write(params byte[][] frames)
    {
        Stream.Write([.. frames.SelectMany(frame => frame)]);
        Stream.Flush();
    }

    /// <summary>The next frame the client sent, read by its length field.</summary>
    public byte[] ReadFrame()
    {
        Stream.ReadTimeout = 5000;
        var header = new byte[2];
        Stream.ReadExactly(header);
        var frame = new byte[BinaryPrimitives.ReadUInt16BigEndian(header)];
        header.CopyTo(frame, 0);
        Stream.ReadExactly(frame.AsSpan(2));
        return frame;
    }

    /// <summary>The next frame when one arrives within <paramref name="wait"/>, else null.</summary>
    public byte[]? TryReadFrame(TimeSpan wait) =>
        (accepted ??= listener.AcceptTcpClient()).Client.Poll(wait, System.Net.Sockets.SelectMode.SelectRead) ? ReadFrame() : null;

    public void Close() => (accepted ??= listener.AcceptTcpClient()).Close();

    public void Dispose()
    {
        accepted?.Dispose();
        listener.Stop();
        listener.Dispose();
    }
}
