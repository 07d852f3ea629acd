using System.Net;
using System.Net.Sockets;

namespace TestSupport;

/// <summary>
/// A loopback port held bound but not listening: connections to it are refused, and no other socket of the machine
/// (another test's server or an outgoing connection) takes it. The server meant to answer there is handed the socket
/// itself (<see cref="HandOver"/>), so the port is never free between the two.
/// </summary>
public sealed class ReservedPort : IDisposable
{
    private const int Backlog = 64;

    private Socket? socket;

    public ReservedPort()
    {
        socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
    }

    public int Port { get; }

    /// <summary>Starts listening on the port and hands the socket's handle to a server, which owns it from then on.</summary>
    public ulong HandOver()
    {
        var held = socket ?? throw new InvalidOperationException($"Port {Port} was handed over already.");
        held.Listen(Backlog);
        var handle = (ulong)held.SafeHandle.DangerousGetHandle();
        held.SafeHandle.SetHandleAsInvalid();
        socket = null;
        return handle;
    }

    public void Dispose()
    {
        socket?.Dispose();
        socket = null;
    }
}
