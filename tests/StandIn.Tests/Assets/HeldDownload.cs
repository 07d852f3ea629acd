namespace StandIn.Tests.Assets;

/// <summary>The HTTP handler under the bundle downloads, holding the request for one file until the test lets it go.</summary>
public sealed class HeldDownload(HttpMessageHandler inner, string fileName) : DelegatingHandler(inner)
{
    private readonly TaskCompletionSource released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private volatile bool arrived;

    /// <summary>Whether the held file has been asked for and is not let go yet.</summary>
    public bool IsHolding => arrived && !released.Task.IsCompleted;

    public void Release() => released.TrySetResult();

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        if (request.RequestUri?.Segments[^1] == fileName)
        {
            arrived = true;
            await released.Task.WaitAsync(cancellationToken);
        }
        return await base.SendAsync(request, cancellationToken);
    }
}
