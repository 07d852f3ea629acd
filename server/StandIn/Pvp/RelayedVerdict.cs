using Orvik.MsgPackEasy;

namespace StandIn.Pvp;

/// <summary>
/// Reads the battle's verdict out of a peer message the host relays: the one value the host settles with its guest
/// that is a bare boolean (true: the host won) is the end of the battle's. Other messages, and any message that is no
/// peer message at all, carry no verdict; they are relayed all the same.
/// </summary>
public static class RelayedVerdict
{
    /// <summary>The tag of a value the host settles with its guest.</summary>
    public const int SyncDataTag = 4;

    private const byte False = 0xc2;
    private const byte True = 0xc3;

    /// <summary>True or false when <paramref name="echo"/> carries the host's verdict; null otherwise.</summary>
    public static bool? HostWon(byte[]? echo)
    {
        if (echo is null)
        {
            return null;
        }
        Message message;
        try
        {
            message = MsgPack.Deserialize<Message>(echo);
        }
        catch (Exception exception) when (exception is InvalidOperationException or IndexOutOfRangeException or ArgumentException)
        {
            return null;
        }
        return message is { EchoTag: SyncDataTag, Data: [var value] } && value is False or True ? value == True : null;
    }

    /// <summary>What the server reads of a peer message: its tag and carried value.</summary>
    public sealed class Message
    {
        public int EchoTag { get; set; }

        public byte[]? Data { get; set; }
    }
}
