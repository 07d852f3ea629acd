using System.Net;
using System.Net.Sockets;
using StandIn.PVP;

namespace StandIn.Tests.PVP;

/// <summary>
/// Idle raw connections to PVP servers, a number from each of some loopback addresses to each server, held open on a
/// thread of their own: one the server closes is opened again at once. Meanwhile it notes the most clients each
/// server held, and the most sockets the servers had open on their ports, as the system lists them.
/// </summary>
internal sealed class IdleFlood : IDisposable
{
    // The system's state of a listening socket.
    private const string Listening = "0A";

    private readonly PVPServer[] servers;
    private readonly List<(int Port, IPAddress From, Socket Socket)> held = [];
    private readonly Thread thread;
    private volatile bool stopping;
    private int reopened;
    private int mostHeld;
    private int mostOpen;

    /// <param name="from">the addresses the flood comes from, and how many connections it holds from each to each server</param>
    public IdleFlood(IReadOnlyList<PVPServer> servers, IReadOnlyList<(IPAddress Address, int Count)> from)
    {
        this.servers = [.. servers];
        foreach (var server in servers)
        {
            foreach (var (address, count) in from)
            {
                held.AddRange(Enumerable.Range(0, count).Select(_ => (server.Port, address, Connect(address, server.Port))));
            }
        }
        thread = new Thread(Hold) { IsBackground = true, Name = "idle flood" };
        thread.Start();
    }

    /// <summary>How many of the flood's connections the servers closed and the flood opened again.</summary>
    public int Reopened => Volatile.Read(ref reopened);

    /// <summary>The most clients one server held at once, as far as the flood saw.</summary>
    public int MostHeld => Volatile.Read(ref mostHeld);

    /// <summary>The most sockets the servers had open on their ports at once, as far as the flood saw.</summary>
    public int MostOpen => Volatile.Read(ref mostOpen);

    /// <summary>A connection to <paramref name="port"/> on the loopback interface from <paramref name="from"/>.</summary>
    public static Socket Connect(IPAddress from, int port)
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        socket.Bind(new IPEndPoint(from, 0));
        socket.Connect(IPAddress.Loopback, port);
        return socket;
    }

    /// <summary>The sockets the servers have open: those the system lists on a server's address and port, not listening, still held by a file handle.</summary>
    public static int OpenSockets(IEnumerable<PVPServer> servers)
    {
        var local = servers.Select(server => $"0100007F:{server.Port:X4}").ToHashSet();
        return File.ReadLines("/proc/net/tcp").Skip(1).Select(line => line.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            .Count(fields => local.Contains(fields[1]) && fields[3] != Listening && fields[9] != "0");
    }

    public void Dispose()
    {
        stopping = true;
        thread.Join();
        foreach (var (_, _, socket) in held)
        {
            socket.Dispose();
        }
    }

    private void Hold()
    {
        var lastLook = 0L;
        while (!stopping)
        {
            var readable = held.Select(entry => entry.Socket).ToList();
            Socket.Select(readable, null, null, 10_000);
            // A socket readable with nothing to read has reached its end: the server closed it.
            var closed = readable.Where(Ended).ToHashSet();
            for (var i = 0; i < held.Count && closed.Count > 0; i++)
            {
                if (closed.Contains(held[i].Socket))
                {
                    held[i].Socket.Dispose();
                    held[i] = (held[i].Port, held[i].From, Connect(held[i].From, held[i].Port));
                    Interlocked.Increment(ref reopened);
                }
            }
            Raise(ref mostHeld, servers.Max(server => server.Slots.Count));
            if (Environment.TickCount64 - lastLook >= 50)
            {
                lastLook = Environment.TickCount64;
                Raise(ref mostOpen, OpenSockets(servers));
            }
            // The flood reopens at a pace the shared machine bears; a server closing faster still meets it at once.
            Thread.Sleep(1);
        }
    }

    private static bool Ended(Socket socket)
    {
        try
        {
            return socket.Available == 0;
        }
        catch (SocketException)
        {
            return true;
        }
    }

    private static void Raise(ref int most, int seen)
    {
        // Only the flood's thread writes it.
        if (seen > most)
        {
            Volatile.Write(ref most, seen);
        }
    }
}
