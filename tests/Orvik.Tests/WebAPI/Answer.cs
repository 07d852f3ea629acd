namespace Orvik.Tests.WebAPI;

/// <summary>What the fake server does with one attempt: the status and body of its answer, or a transport failure, after some frames.</summary>
public sealed record Answer(int Status, byte[]? Body, bool TransportFailure = false, int Frames = 1)
{
    public static Answer Ok(params (string Key, object? Value)[] changes) => new(200, Envelope.Of(changes));

    public static Answer Http(int status) => new(status, [0xc0]);

    public static Answer Unreachable => new(0, null, TransportFailure: true);
}
