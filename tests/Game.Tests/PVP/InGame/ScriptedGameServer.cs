using System.Buffers.Binary;
using System.Diagnostics;
using System.Text;
using Game.Tests.PVP.Net;
using MessagePack;

namespace Game.Tests.PVP.InGame;

/// <summary>
/// The far end of one client's game connection, played by the test: frames read and written by hand and peer
/// messages built and read with an independent MessagePack library, never the game's own codec.
/// </summary>
internal sealed class ScriptedGameServer : IDisposable
{
    private readonly LoopbackPeer peer = new();

    public int Port => peer.Port;

    /// <summary>Every frame read so far, in order.</summary>
    public List<(ushort Id, byte[] Body)> Received { get; } = [];

    public static byte[] Int(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }

    public static byte[] Field(string text, int width)
    {
        var field = new byte[width];
        Encoding.ASCII.GetBytes(text).CopyTo(field, 0);
        return field;
    }

    public static string Text(byte[] body, int start, int width) => Encoding.ASCII.GetString(body, start, width).TrimEnd('\0');

    /// <summary>A peer message read from an echo packet's body: the map's keys in order and its three values.</summary>
    public static (string[] Keys, int EchoId, int Tag, byte[]? Data) ReadEcho(byte[] body)
    {
        var length = BinaryPrimitives.ReadInt32BigEndian(body);
        var map = MessagePackSerializer.Deserialize<Dictionary<string, object?>>(body.AsMemory(4, length));
        return ([.. map.Keys], Convert.ToInt32(map["EchoId"], System.Globalization.CultureInfo.InvariantCulture),
            Convert.ToInt32(map["EchoTag"], System.Globalization.CultureInfo.InvariantCulture), map["Data"] as byte[]);
    }

    /// <summary>Reads what the client sent within <paramref name="waitSeconds"/> into <see cref="Received"/>; the frames read now.</summary>
    public IReadOnlyList<(ushort Id, byte[] Body)> Drain(double waitSeconds = 0.05)
    {
        var read = new List<(ushort Id, byte[] Body)>();
        while (peer.TryReadFrame(TimeSpan.FromSeconds(waitSeconds)) is { } frame)
        {
            read.Add((BinaryPrimitives.ReadUInt16BigEndian(frame.AsSpan(2)), frame[4..^2]));
            waitSeconds = 0.01;
        }
        Received.AddRange(read);
        return read;
    }

    /// <summary>
    /// Reads what the client sent, stepping no frame, until <see cref="Received"/> holds <paramref name="count"/>
    /// frames of <paramref name="id"/>; false when they did not come within the delivery guard, so what the frames
    /// stepped so far sent is told apart from what a later frame would send, however long the machine takes to deliver
    /// it.
    /// </summary>
    public bool ReceiveUntil(ushort id, int count)
    {
        var clock = Stopwatch.StartNew();
        while (Received.Count(frame => frame.Id == id) < count)
        {
            if (clock.Elapsed > LoopbackPeer.DeliveryGuard)
            {
                return false;
            }
            Drain(0.01);
        }
        return true;
    }

    /// <summary>The peer messages among <see cref="Received"/>, in order.</summary>
    public List<(int EchoId, int Tag, byte[]? Data)> Echoes() =>
        [.. Received.Where(frame => frame.Id == 9).Select(frame => ReadEcho(frame.Body)).Select(echo => (echo.EchoId, echo.Tag, echo.Data))];

    public void SendEcho(int echoId, int tag, byte[]? data) =>
        SendEchoBody(MessagePackSerializer.Serialize(new Dictionary<string, object?> { ["EchoId"] = echoId, ["EchoTag"] = tag, ["Data"] = data }));

    /// <summary>An echo packet around any bytes at all.</summary>
    public void SendEchoBody(byte[] payload) => Send(9, [.. Int(payload.Length), .. payload]);

    public void Send(ushort id, byte[] body) => peer.Write(LoopbackPeer.Frame(id, body));

    public void Close() => peer.Close();

    public void Dispose() => peer.Dispose();
}
