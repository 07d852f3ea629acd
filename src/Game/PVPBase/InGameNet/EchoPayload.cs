namespace PVPBase.InGameNet;

/// <summary>One peer message, carried as MessagePack in an echo packet's data.</summary>
public sealed class EchoPayload
{
    /// <summary>0 to 127: the host numbers its messages 0 to 63, the guest 64 to 127.</summary>
    public int EchoId { get; set; }

    /// <summary>An <see cref="InGameNet.EchoTag"/> value.</summary>
    public int EchoTag { get; set; }

    /// <summary>The carried value as MessagePack; nil in the relay's replies.</summary>
    public byte[]? Data { get; set; }
}
