using System.Buffers.Binary;
using System.Net.Sockets;
using System.Text;
using StandIn.PVP;

namespace StandIn.Tests.PVP;

/// <summary>A raw client of a PVP server: frames and bodies built and read by hand, nothing of the game's codec.</summary>
internal sealed class PVPWire : IDisposable
{
    private readonly TcpClient client = new() { NoDelay = true };

    /// <param name="receiveBuffer">The system's receive buffer of this client in bytes; by default the system's own choice.</param>
    public PVPWire(int port, int? receiveBuffer = null)
    {
        if (receiveBuffer is { } size)
        {
            client.ReceiveBufferSize = size;
        }
        client.Connect("127.0.0.1", port);
        client.GetStream().ReadTimeout = 10_000;
    }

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

    /// <summary>A text in a zero-padded field of <paramref name="width"/> bytes.</summary>
    public static byte[] Field(string text, int width)
    {
        var field = new byte[width];
        Encoding.UTF8.GetBytes(text).AsSpan(0, Math.Min(width, Encoding.UTF8.GetByteCount(text))).CopyTo(field);
        return field;
    }

    public static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    public static byte[] Start(int playerId, string token) =>
        [.. Int(1), .. Field(Id(playerId), 32), .. Int(1), .. Int(0), .. Int(10), .. Int(100001), .. Field(string.Empty, 32), .. Field(token, 27)];

    public static byte[] Timeout(int playerId, string token) => [.. Field(Id(playerId), 32), .. Field(token, 27)];

    public static string Text(byte[] body, int start, int width) => Encoding.UTF8.GetString(body, start, width).Trim('\0');

    public static string Id(int playerId) => playerId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public void Write(byte[] bytes) => client.GetStream().Write(bytes);

    public void Send(ushort id, byte[] body) => Write(Frame(id, body));

    /// <summary>The next frame's id and body.</summary>
    public (ushort Id, byte[] Body) Read()
    {
        var stream = client.GetStream();
        var header = new byte[4];
        stream.ReadExactly(header);
        var length = BinaryPrimitives.ReadUInt16BigEndian(header);
        var rest = new byte[length - 4];
        stream.ReadExactly(rest);
        Assert.Equal((13, 10), (rest[^2], rest[^1]));
        return (BinaryPrimitives.ReadUInt16BigEndian(header.AsSpan(2)), rest[..^2]);
    }

    /// <summary>The next frame when one starts within <paramref name="wait"/>, else null.</summary>
    public (ushort Id, byte[] Body)? TryRead(TimeSpan wait) =>
        client.Client.Poll(wait, SelectMode.SelectRead) ? Read() : null;

    /// <summary>True once the server has closed this connection (it reads the end of the stream within twice the server's incomplete-frame time-out).</summary>
    public bool IsClosedByServer()
    {
        try
        {
            var stream = client.GetStream();
            stream.ReadTimeout = (int)(PVPFrames.IncompleteFrameTimeout * 2).TotalMilliseconds;
            var buffer = new byte[256];
            while (true)
            {
                if (stream.Read(buffer) == 0)
                {
                    return true;
                }
            }
        }
        catch (IOException)
        {
            return false;
        }
    }

    public void Dispose() => client.Dispose();
}
