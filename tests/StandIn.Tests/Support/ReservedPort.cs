using System.Net;
using System.Net.Sockets;

namespace StandIn.Tests.Support;

/// <summary>
/// A loopback port held bound but not listening: connections to it are refused, and no other socket of the machine
/// (another test's server or an outgoing connection) takes it until it is released for the server meant to answer there.
/// </summary>
public sealed class ReservedPort : IDisposable
{
    private Socket? socket;

    public ReservedPort(int port = 0)
    {
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, port));
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>Lets the port go, just before a server starts on it.</summary>
    public void Release()
    {
        socket?.Dispose();
        socket = null;
    }

    public void Dispose() => Release();
}
