using PVPBase.RealNet;

namespace PVPBase.Packets;

/// <summary>A server's refusal, on either connection: its code and text.</summary>
public sealed class ErrorResponse
{
    [DataMember(1)]
    public int ErrorCode { get; set; }

    [DataMember(2, Size = 64)]
    public string ErrorMessage { get; set; } = string.Empty;
}
