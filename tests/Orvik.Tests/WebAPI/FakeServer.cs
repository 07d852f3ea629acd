using Orvik.WebAPI;

namespace Orvik.Tests.WebAPI;

/// <summary>A client factory that answers from a script (then with <see cref="Default"/>) and records every attempt.</summary>
public sealed class FakeServer(LockCounter locks) : IClientFactory
{
    private int inFlight;

    public Queue<Answer> Script { get; } = new();

    public Answer Default { get; set; } = Answer.Ok();

    public List<SentRequest> Sent { get; } = [];

    /// <summary>The most attempts that were ever in flight at once.</summary>
    public int MostInFlight { get; private set; }

    public void Enqueue(params Answer[] answers)
    {
        foreach (var answer in answers)
        {
            Script.Enqueue(answer);
        }
    }

    public IClient BuildClient(string url, byte[] uploadData, string contentType, string hash)
    {
        Sent.Add(new SentRequest(url, uploadData.ToArray(), contentType, hash, locks.Held));
        return new FakeClient(this, url, uploadData, Script.Count > 0 ? Script.Dequeue() : Default);
    }

    internal void Started() => MostInFlight = Math.Max(MostInFlight, ++inFlight);

    internal void Ended() => inFlight--;
}
