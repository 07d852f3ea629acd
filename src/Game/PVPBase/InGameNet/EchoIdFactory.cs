namespace PVPBase.InGameNet;

/// <summary>Numbers one side's own messages: the host 1, 2, …, 63, 0, 1, …; the guest the same plus 64.</summary>
public sealed class EchoIdFactory(bool isHost)
{
    private const int Span = 64;

    private int lastId;

    public int GetNextId()
    {
        lastId = (lastId + 1) % Span;
        return isHost ? lastId : lastId + Span;
    }
}
