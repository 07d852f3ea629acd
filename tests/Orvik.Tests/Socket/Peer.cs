using System.Net;
using System.Net.Sockets;

namespace Orvik.Tests.Socket;

/// <summary>The other end of a test connection: a loopback listener that takes one client and writes raw bytes to it.</summary>
internal sealed class Peer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private TcpClient? accepted;

    public Peer() => listener.Start();

    public int Port => ((IPEndPoint)listener.LocalEndpoint).Port;

    private NetworkStream Stream => (accepted ??= listener.AcceptTcpClient()).GetStream();

    public void Write(string hex) => Write(Convert.FromHexString(hex));

    public void Write(byte[] bytes)
    {
        Stream.Write(bytes);
        Stream.Flush();
    }

    public byte[] Read(int count)
    {
        var bytes = new byte[count];
        Stream.ReadTimeout = 5000;
        Stream.ReadExactly(bytes);
        return bytes;
    }

    /// <summary>Closes the connection from this side.</summary>
    public void Close() => (accepted ??= listener.AcceptTcpClient()).Close();

    public void Dispose()
    {
        accepted?.Dispose();
        listener.Stop();
        listener.Dispose();
    }
}
