using Orvik.MsgPackEasy;

namespace StandIn.PVP;

/// <summary>
/// Reads what the game server needs of a peer message a player relays: its tag, which tells when a side reached the
/// battle's end (it sends its end marker rate), and the host's verdict, the one value the host settles with its guest
/// that is a bare boolean (true: the host won). Only a verdict sent once both sides reached the end is the battle's;
/// a message that is no peer message at all carries nothing. Every message is relayed all the same.
/// </summary>
public static class RelayedVerdict
{
    /// <summary>The tag of a value the host settles with its guest.</summary>
    public const int SyncDataTag = 4;

    /// <summary>The tag of the marker rate each side sends as its battle's end begins.</summary>
    public const int EndMarkerRateTag = 19;

    private const byte False = 0xc2;
    private const byte True = 0xc3;

    /// <summary>True or false when <paramref name="echo"/> carries a settled boolean; null otherwise.</summary>
    public static bool? HostWon(byte[]? echo) => HostWon(Read(echo));

    /// <summary>True or false when <paramref name="message"/> carries a settled boolean; null otherwise.</summary>
    public static bool? HostWon(Message? message) =>
        message is { EchoTag: SyncDataTag, Data: [var value] } && value is False or True ? value == True : null;

    /// <summary>The peer message in an echo's data, or null when it holds none.</summary>
    public static Message? Read(byte[]? echo)
    {
        if (echo is null)
        {
            return null;
        }
        try
        {
            return MsgPack.Deserialize<Message>(echo);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            return null;
        }
    }

    /// <summary>What the server reads of a peer message: its tag and carried value.</summary>
    public sealed class Message
    {
        public int EchoTag { get; set; }

        public byte[]? Data { get; set; }
    }
}
