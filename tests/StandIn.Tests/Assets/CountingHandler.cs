namespace StandIn.Tests.Assets;

/// <summary>
/// The HTTP handler under the bundle downloads, recording every request in the order it started and how many ran at
/// once; it can hold requests back until enough of them are in flight.
/// </summary>
public sealed class CountingHandler() : DelegatingHandler(new SocketsHttpHandler())
{
    private readonly Lock gate = new();
    private readonly List<string> started = [];
    private int inFlight;
    private int gathered;
    private TaskCompletionSource gathering = new(TaskCreationOptions.RunContinuationsAsynchronously);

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

    /// <summary>Holds the next requests until <paramref name="count"/> of them are in flight, then lets them all go on.</summary>
    public void Gather(int count)
    {
        lock (gate)
        {
            gathered = count;
            gathering = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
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
        Task held;
        lock (gate)
        {
            started.Add(request.RequestUri?.Segments[^1] ?? string.Empty);
            inFlight++;
            MaxInFlight = Math.Max(MaxInFlight, inFlight);
            if (inFlight >= gathered)
            {
                gathered = 0;
                gathering.TrySetResult();
            }
            held = gathering.Task;
        }
        try
        {
            await held.WaitAsync(cancellationToken);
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
