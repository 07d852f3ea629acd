namespace Orvik.SocketAPI;

/// <summary>What a buffered session tells its owner: a frame was queued, an unexpected error ended it, or it closed.</summary>
public enum NetEventType
{
    Receive = 0,
    Error = 1,
    Close = 2,
}
