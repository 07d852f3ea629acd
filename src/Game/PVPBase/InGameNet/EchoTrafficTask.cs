namespace PVPBase.InGameNet;

/// <summary>One piece of work of the relay's queue.</summary>
public sealed record EchoTrafficTask(EchoTrafficTaskType Type, EchoPayload Payload);
