namespace StandIn.Tests.Assets;

/// <summary>The HTTP handler under the bundle downloads, recording every request in the order it started and how many ran at once.</summary>
public sealed class CountingHandler() : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly Lock gate = new();
    private readonly List<string> started = [];
    private int inFlight;

    public int MaxInFlight { get; private set; }

    /// <summary>The file names asked for, in the order the requests started.</summary>
    public IReadOnlyList<string> Started
    {
        get
        {
            lock (gate)
            {
                return [.. started];
            }
        }
    }

    public void Clear()
    {
        lock (gate)
        {
            started.Clear();
            MaxInFlight = 0;
        }
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        lock (gate)
        {
            started.Add(request.RequestUri?.Segments[^1] ?? string.Empty);
            inFlight++;
            MaxInFlight = Math.Max(MaxInFlight, inFlight);
        }
        try
        {
            var response = await base.SendAsync(request, cancellationToken);
            await response.Content.LoadIntoBufferAsync(cancellationToken);
            return response;
        }
        finally
        {
            lock (gate)
            {
                inFlight--;
            }
        }
    }
}
