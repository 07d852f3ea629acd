namespace PVPBase.InGameNet;

public enum EchoTrafficTaskType
{
    /// <summary>An own message to send.</summary>
    Post = 0,

    /// <summary>A peer request that was held back and still has to be accepted.</summary>
    Reply = 1,
}
